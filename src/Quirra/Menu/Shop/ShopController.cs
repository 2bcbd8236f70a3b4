using System.Globalization;
using System.Numerics;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Events;
using Quirra.Platform.Input;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;
using Quirra.Widgets;
using Quirra.Widgets.PopUps;

namespace Quirra.Menu.Shop;

/// <summary>
/// The shop, opened from the menu: coins buy item upgrades and perks. The items tab lists every item of the
/// catalogue, built when the shop opens; the perks tab lists what the perk rules allow, built when it is
/// first chosen. The model makes each purchase by its own rules (price, coins spent, achievements, one
/// save); the shop shows what came of it. The shop closes with its close button or the back key and then
/// tells the menu.
/// </summary>
public sealed partial class ShopController : Component, IUpgradeButtonReceiver, IInfoButtonReceiver, IBuyPerkButtonReceiver, IMenuPopUp, IBackKeyHandler
{
    public const float FirstPanelY = -20f;

    /// <summary>Space between two panels: 10 and 20 units, as two margins meet.</summary>
    public const float PanelGap = 30f;

    /// <summary>A container grows by each panel's height and this much.</summary>
    public const float ContainerGrowth = 25f;

    /// <summary>The perks container's height before its list is built.</summary>
    public const float PerkContainerHeight = 47f;

    public const float PerkPitch = 2f;

    /// <summary>Real seconds before the other tab's button takes clicks again.</summary>
    public const float TabWait = 0.2f;

    public const float CloseTime = 0.15f;

    /// <summary>The item information pop-up, inactive while closed.</summary>
    public SceneObject InfoPopUp { get => Wired(infoPopUp, "item information"); set => infoPopUp = value; }

    public Text CoinsText { get => Wired(coinsText, "coins text"); set => coinsText = value; }
    public RectTransform ItemContainer { get => Wired(itemContainer, "items list"); set => itemContainer = value; }
    public required Template ItemPanelTemplate { get; init; }
    public Button ItemsTabButton { get => Wired(itemsTabButton, "items tab"); set => itemsTabButton = value; }
    public required SoundSlot LevelUpSound { get; init; }

    /// <summary>How a purchase is answered (the coins counting down, bounces, a refusal's shake); without it the values just change.</summary>
    public PurchaseAnswer? Answer { get; init; }
    public ItemUpgradePanel[] ItemPanels { get; private set; } = [];
    public RectTransform PerkContainer { get => Wired(perkContainer, "perks list"); set => perkContainer = value; }
    public required Template PerkPanelTemplate { get; init; }
    public Button PerksTabButton { get => Wired(perksTabButton, "perks tab"); set => perksTabButton = value; }
    public PerkPanel?[] PerkPanels { get; private set; } = [];
    public bool PerksLoaded { get; private set; }

    /// <summary>Raised once the shop has closed; the menu comes back on it.</summary>
    public readonly GameAction OnShopBacked = new();

    /// <summary>The player's model, which makes the purchases.</summary>
    public required PlayerModel Player { get; init; }

    /// <summary>The shop's own dimming behind its card, when it has one.</summary>
    public PopUpBackground? Background { get; init; }

    /// <summary>
    /// A clear layer over the shop, on while the item information is open, so that the press that closes
    /// the information does not also buy what lies under it.
    /// </summary>
    public SceneObject? InfoBlocker { get; set; }

    // Parts the shop's template adds after the controller is made, named on first use when it did not.
    private SceneObject? infoPopUp;
    private Text? coinsText;
    private RectTransform? itemContainer;
    private Button? itemsTabButton;
    private RectTransform? perkContainer;
    private Button? perksTabButton;

    private Action? onClosed;
    private bool closing;
    private bool infoHiding;
    private long infoOpenedFrame = -1;

    public GameAction OnBacked => OnShopBacked;

    /// <summary>The shop is shrinking away.</summary>
    public bool Closing => closing;

    public void OnCloseButton() => Exit();

    /// <summary>
    /// The back key, while the shop is the topmost screen: an open item information closes first (it holds
    /// the key above the shop while it is open), then the shop.
    /// </summary>
    public void OnEscapePressed()
    {
        if (InfoPopUp.ActiveSelf)
        {
            HideInfo();
            return;
        }

        Exit();
    }

    /// <summary>The perks tab was chosen: its list is built the first time.</summary>
    public void OnChangeToPerks()
    {
        if (PerksLoaded)
        {
            return;
        }

        LoadPerks();
        PerksLoaded = true;
    }

    public void OnItemTabSelected()
    {
        StartRoutine(WaitAndEnable(PerksTabButton));
        FocusPageAfterTab(ItemsTabButton, ItemPanels.Length > 0 ? FirstChoice(ItemPanels[0]) : null);
    }

    public void OnPerksTabSelected()
    {
        StartRoutine(WaitAndEnable(ItemsTabButton));
        Button? first = null;
        foreach (var panel in PerkPanels)
        {
            if (panel?.BuyButton is { Interactable: true } buy)
            {
                first = buy;
                break;
            }
        }

        // Nothing to buy among the perks: the keys wait on the other tab, which takes them once it wakes.
        FocusPageAfterTab(PerksTabButton, first ?? ItemsTabButton);
    }

    public void OnInfoCloseButtonClick() => HideInfo();

    public void OnInfoButtonClick(int id) => StartRoutine(ShowInfoPanel(id));

    protected internal override void OnStart()
    {
        ShowCoins();
        LoadItems();
        PerksLoaded = false;
        Background?.FadeIn();
        FocusFirstItem();
    }

    /// <summary>The keys start on the first item: its upgrade when the coins buy it, else its information.</summary>
    private void FocusFirstItem()
    {
        var scope = GetComponent<FocusScope>();
        if (scope is null || ItemPanels.Length == 0)
        {
            return;
        }

        scope.Main = FirstChoice(ItemPanels[0]);
        scope.Refocus();
    }

    private static Button FirstChoice(ItemUpgradePanel panel) => panel.BuyButton.Interactable ? panel.BuyButton : panel.InfoButton;

    /// <summary>A tab pressed from the keys greys itself: the keys go on to the first entry of the page it shows.</summary>
    private void FocusPageAfterTab(Button tab, Button? first)
    {
        var navigator = FocusNavigator.For(World);
        if (first is not null && navigator.Focused == tab)
        {
            navigator.Focus(first);
        }
    }

    public void OnBackKey() => OnEscapePressed();

    // Held from the moment the shop opens until it starts to close.
    protected internal override void OnEnable()
    {
        if (!closing)
        {
            this.TakeBackKey();
        }
    }

    protected internal override void OnDisable() => this.ReleaseBackKey();

    protected internal override void OnUpdate()
    {
        var open = InfoPopUp.ActiveSelf;
        if (InfoBlocker is not null && InfoBlocker.ActiveSelf != open)
        {
            InfoBlocker.SetActive(open);
        }

        if (!open)
        {
            infoHiding = false;
        }
        else if ((World.Input.PointerPressed || World.Input.PointerHeld || World.Input.IsKeyPressed(GameKeys.Enter))
            && !infoHiding && World.Time.FrameCount > infoOpenedFrame)
        {
            // Any press anywhere (or Enter) closes the information; not the click that opened it, which may have
            // gone down and come up within the very frame the information opened in.
            HideInfo();
        }
    }

    /// <summary>
    /// Shows an item's description over the item's row (where the pointer is, for an item without one); a
    /// request made while the previous one is still closing waits for it to finish.
    /// </summary>
    private IEnumerator<Wait> ShowInfoPanel(int id)
    {
        while (InfoPopUp.ActiveSelf)
        {
            yield return Wait.EndOfFrame;
        }

        infoHiding = false;
        infoOpenedFrame = World.Time.FrameCount;
        InfoPopUp.SetActive(true);
        var panel = InfoPopUp.GetComponentInChildren<ItemInfoPanel>(includeInactive: true);
        if (panel is null)
        {
            yield break;
        }

        panel.SetName(Player.Items.GetItemTranslatedName(id));
        panel.SetDescription(Player.Items.GetItemDescription(id));
        panel.SetSprite(Player.Items.GetItemSprite(id));

        // The pop-up grows from where the pointer is. It is placed as it will stand once grown: at the
        // start of its growth it has no size, and nothing can be placed through it.
        var y = World.Input.PointerPosition.Y;
        var popUpRect = InfoPopUp.GetComponent<RectTransform>();
        if (popUpRect is not null)
        {
            popUpRect.WorldPosition = popUpRect.WorldPosition with { Y = y };
        }

        var scale = InfoPopUp.Transform.LocalScale;
        InfoPopUp.Transform.LocalScale = Vector3.One;
        panel.SetYPosition(y);
        if (id >= 0 && id < ItemPanels.Length && ItemPanels[id] is { } row && Exists(row))
        {
            OverRow(panel.Rect, row.Rect);
        }

        KeepOnScreen(panel.Rect);
        InfoPopUp.Transform.LocalScale = scale;
    }

    /// <summary>
    /// The information, with the word on how to close it under it, stands in the middle of the item's own
    /// row, so it covers the row it tells about and none of its neighbours.
    /// </summary>
    private static void OverRow(RectTransform panel, RectTransform row)
    {
        var (rowBottom, rowTop) = Span(row);
        var (bottom, top) = Span(panel);
        var parts = new List<RectTransform>();
        panel.SceneObject.GetComponentsInChildren(parts);
        foreach (var part in parts)
        {
            var (b, t) = Span(part);
            (bottom, top) = (MathF.Min(bottom, b), MathF.Max(top, t));
        }

        var shift = ((rowBottom + rowTop) * 0.5f) - ((bottom + top) * 0.5f);
        panel.WorldPosition = panel.WorldPosition with { Y = panel.WorldPosition.Y + shift };
    }

    /// <summary>The bottom and top of an element on the screen.</summary>
    private static (float Bottom, float Top) Span(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        return (MathF.Min(corners[1].Y, corners[0].Y), MathF.Max(corners[1].Y, corners[0].Y));
    }

    /// <summary>
    /// The information stays wholly inside the window, wherever the pointer was: the panel and what hangs
    /// from it (the hint under it).
    /// </summary>
    private void KeepOnScreen(RectTransform panel)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        var top = float.MinValue;
        var bottom = float.MaxValue;
        var parts = new List<RectTransform>();
        panel.SceneObject.GetComponentsInChildren(parts);
        foreach (var part in parts)
        {
            if (!part.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            part.GetScreenCorners(corners);
            for (var i = 0; i < corners.Length; i++)
            {
                top = MathF.Max(top, corners[i].Y);
                bottom = MathF.Min(bottom, corners[i].Y);
            }
        }

        var height = World.Screen.Height;
        var y = panel.WorldPosition.Y;
        if (top - bottom >= height)
        {
            return;
        }

        if (top > height)
        {
            panel.WorldPosition = panel.WorldPosition with { Y = y - (top - height) };
        }
        else if (bottom < 0f)
        {
            panel.WorldPosition = panel.WorldPosition with { Y = y - bottom };
        }
    }

    private void HideInfo()
    {
        if (!InfoPopUp.ActiveSelf || infoHiding)
        {
            return;
        }

        infoHiding = true;
        var popUp = InfoPopUp.GetComponent<PopUp>();
        if (popUp is null)
        {
            InfoPopUp.SetActive(false);
        }
        else
        {
            popUp.Hide();
        }
    }

    private static IEnumerator<Wait> WaitAndEnable(Button button)
    {
        yield return Wait.RealSeconds(TabWait);
        if (Exists(button))
        {
            button.Interactable = true;
        }
    }

    private void ShowCoins() => ShowCoins(Player.GetPlayerCoins());

    private void ShowCoins(int coins)
    {
        if (Answer is not null)
        {
            Answer.SetCoins(coins);
            return;
        }

        CoinsText.Value = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>After a purchase: the coins count down to what is left, where the shop answers purchases.</summary>
    private void CountCoins(int from, int to)
    {
        if (Answer is not null)
        {
            Answer.CountCoins(from, to);
            return;
        }

        ShowCoins(to);
    }

    private void PlayLevelUp(float pitch)
    {
        var clip = LevelUpSound?.Clip;
        if (clip is not null)
        {
            World.Services.Sound.PlaySound(clip, 1f, pitch);
        }
    }

    /// <summary>Shrinks the shop's card away, then tells the menu and goes. Asked again while closing, it does nothing.</summary>
    private void Exit()
    {
        this.CloseCard(ref closing, Background, CloseTime, Ease.SineOut, onClosed ??= OnClosed);
    }

    private PopUp? FirstActivePopUp() => SceneObject.GetComponentInChildren<PopUp>();

    private void OnClosed()
    {
        OnShopBacked.Invoke();
        World.Destroy(SceneObject);
    }

    private static T Wired<T>(T? value, string what)
        where T : class =>
        value ?? throw new InvalidOperationException($"The shop's template wires no {what}.");
}
