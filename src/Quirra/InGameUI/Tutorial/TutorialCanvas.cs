using System.Numerics;
using Quirra.Gameplay.Tutorial;
using Quirra.Model;
using Quirra.Platform.Events;
using Quirra.Platform.Input;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;
using Quirra.Widgets.Screen;

namespace Quirra.InGameUI.Tutorial;

/// <summary>
/// The tutorial's screen: it shows and removes the texts, pointer, skip button and item panels as the flow
/// asks (its <see cref="ITutorialScreen"/>), deciding nothing itself, and fades away when the tutorial ends.
/// </summary>
/// <remarks>
/// Every text keeps its index in <see cref="Texts"/> for good, so the flow can name a text by its number. The
/// screen holds the back key (<see cref="BackKeyPressed"/>), so a press moves a text on and never reaches the game.
/// </remarks>
public sealed class TutorialCanvas : Component, IBackKeyHandler, ITutorialScreen
{
    /// <summary>Gap between item panels, in layout units.</summary>
    public const float PanelSeparation = 20f;

    /// <summary>Bottom-left texts stand just above the HUD's bottom panel.</summary>
    public static readonly Vector2 LeftBottomPosition = new(14f, 167f);

    /// <summary>Top-centre texts hang below the HUD's top panel, clear of the bubble in the middle.</summary>
    public static readonly Vector2 TopCenterPosition = new(0f, -260f);

    static TutorialCanvas() => World.RegisterStaticReset(() => Instance = null);

    /// <summary>The single live tutorial canvas, or null.</summary>
    public static TutorialCanvas? Instance { get; private set; }

    /// <summary>The player's model, whose items the tutorial's panels show.</summary>
    public required PlayerModel Player { get; init; }

    public required Template TutorialTextTemplate { get => field ?? throw Wiring.Missing(this, nameof(TutorialTextTemplate)); set; }
    public required Template SkipButtonTemplate { get => field ?? throw Wiring.Missing(this, nameof(SkipButtonTemplate)); set; }

    /// <summary>The pointer; it is built standing at the bubble to match.</summary>
    public required Template PointerTemplate { get => field ?? throw Wiring.Missing(this, nameof(PointerTemplate)); set; }

    public required Template ItemInfoPanelTemplate { get => field ?? throw Wiring.Missing(this, nameof(ItemInfoPanelTemplate)); set; }

    /// <summary>
    /// Where a screen too small for all the item panels at a readable size shows them a few rows at a time:
    /// an element with <see cref="ItemPanelPages"/>. None puts the panels straight under the text.
    /// </summary>
    public Template? ItemPanelPagesTemplate { get; set; }

    /// <summary>
    /// Where the pointer stands to show the hearts. The bubble to match sits in the bottom panel and the
    /// hearts in the top one, so the pointer moves to another corner rather than along its row.
    /// </summary>
    public PointerPlace HeartsPointerPlace { get; set; }

    /// <summary>The box of a bottom-left text (the title), which is one short word; none keeps the template's.</summary>
    public Vector2? LeftBottomSize { get; set; }

    public TutorialPointer? Pointer { get; private set; }
    public bool IsEnding { get; private set; }
    public List<TutorialText>? Texts { get; private set; }
    public TutorialText? SkipText { get; private set; }

    /// <summary>The safe area the texts, the skip button and the pointer are created in.</summary>
    public SceneObject? SafeAreaPanel { get; set; }

    /// <summary>Raised when the back key reaches the tutorial's screen.</summary>
    public GameAction BackKeyPressed { get; } = new();

    private Action? onTextDeleted;

    /// <summary>Shows an already translated text at a position and answers its index.</summary>
    public int ShowTutorialText(string text, TutorialTextPosition position)
    {
        var tutText = CreateText(TutorialTextTemplate);
        tutText.SetText(text);
        LayOut(tutText, position);

        return Texts!.Count - 1;
    }

    /// <summary>Fades out and removes the text with this index. An index never given out is a caller's mistake.</summary>
    public void DeleteTutorialText(int index)
    {
        var list = Texts ?? [];
        if (index < 0 || index >= list.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "No tutorial text was given this index.");
        }

        var text = list[index];
        if (Exists(text))
        {
            text.Delete();
        }
    }

    /// <summary>Shows the pointer at a target unless one is shown.</summary>
    public void ShowPointer(PointerTarget target)
    {
        if (Exists(Pointer))
        {
            return;
        }

        var obj = World.Instantiate(PointerTemplate, SafeArea);
        Pointer = obj.GetComponent<TutorialPointer>();
        var rect = obj.GetComponent<RectTransform>();
        if (target == PointerTarget.Hearts && rect is not null)
        {
            HeartsPointerPlace.ApplyTo(rect);
        }
    }

    public void DeletePointer()
    {
        if (Exists(Pointer))
        {
            Pointer!.Delete();
        }

        Pointer = null;
    }

    public void ShowSkipButton() => SkipText = CreateText(SkipButtonTemplate);

    public void DeleteSkipButton()
    {
        if (Exists(SkipText))
        {
            SkipText!.Delete();
        }
    }

    /// <summary>
    /// One panel per item under the text shown last, in two columns with a gap between them; an odd
    /// one out at the end sits alone in the middle of the last row. The panels fade and go with the text.
    /// With <see cref="ItemPanelPagesTemplate"/> they stand the same way on a sheet that shows a few rows at a time.
    /// </summary>
    public void ShowItemDescriptions()
    {
        var list = Texts;
        if (list is null || list.Count == 0)
        {
            throw new InvalidOperationException("The item panels hang from a text: show one first.");
        }

        var parent = list[^1].PanelParent;
        var pages = ItemPanelPagesTemplate is null ? null : World.Instantiate(ItemPanelPagesTemplate, parent).GetComponent<ItemPanelPages>();
        var panelParent = pages?.Sheet ?? parent;
        var count = Player.Items.GetCount();
        var panels = new List<ItemInfoPanel>(count);
        for (var i = 0; i < count; i++)
        {
            var panel = World.Instantiate(ItemInfoPanelTemplate, panelParent).GetComponent<ItemInfoPanel>()!;
            panel.Rect.PositionInParent = PanelPosition(i, count, panel.GetWidth(), panel.GetHeight());
            panel.Transform.LocalZ = 0f;
            panel.SetName(Player.Items.GetItemTranslatedName(i));
            panel.SetSprite(Player.Items.GetItemSprite(i));
            panel.SetDescription(Player.Items.GetItemDescription(i));
            panels.Add(panel);
        }

        if (pages is not null)
        {
            pages.Room ??= SafeArea.GetComponent<RectTransform>();
            pages.Arrange(panels);
        }
    }

    /// <summary>
    /// Where item panel <paramref name="i"/> of <paramref name="count"/> stands from the point it hangs from:
    /// left column for even items, right for odd, a row every two, and an odd last one alone in the middle.
    /// </summary>
    public static Vector2 PanelPosition(int i, int count, float w, float h)
    {
        // With an even count the last item has a partner and keeps its column.
        var alone = i == count - 1 && count % 2 == 1;
        var side = i % 2 == 0 ? -1f : 1f;
        var x = alone ? 0f : side * ((w * 0.5f) + (PanelSeparation / 2f));
        var y = (-PanelSeparation / 2f) - ((h + PanelSeparation) * (i / 2));
        return new Vector2(x, y);
    }

    /// <summary>Fades out every text still there, the skip button too; the first to finish ends the canvas.</summary>
    public void EndTutorial()
    {
        IsEnding = true;
        this.ReleaseBackKey();
        if (Texts is null)
        {
            return;
        }

        foreach (var text in Texts)
        {
            if (Exists(text))
            {
                text.Delete();
            }
        }
    }

    /// <summary>A text finished fading out. Once the tutorial is ending that closes the canvas for good.</summary>
    public void OnTutorialTextDeleted()
    {
        if (!IsEnding)
        {
            return;
        }

        World.Services.Preferences.SetInt(PreferenceKeys.TutorialSeen, 1);
        World.Destroy(SceneObject);
    }

    protected internal override void OnCreate()
    {
        if (Instance is not null && Instance != this && Instance.IsAlive)
        {
            World.Destroy(SceneObject);
            return;
        }

        Instance = this;
        FindSafeArea();
    }

    protected internal override void OnStart() => FindSafeArea();

    protected internal override void OnEnable()
    {
        if (Instance == this && !IsEnding)
        {
            this.TakeBackKey();
        }
    }

    protected internal override void OnDisable() => this.ReleaseBackKey();

    /// <summary>The back key on the tutorial's screen, passed on to the tutorial.</summary>
    public void OnBackKey() => BackKeyPressed.Invoke();

    /// <summary>
    /// Pivot and anchors on the same point of the safe area and the text's place from there. The words
    /// stand in the middle of their panel's height; a bottom-left title starts at the panel's left edge.
    /// </summary>
    private void LayOut(TutorialText text, TutorialTextPosition position)
    {
        var (point, offset, alignment) = position switch
        {
            TutorialTextPosition.LeftBottom => (Anchors.BottomLeft, LeftBottomPosition, TextAlign.Left),
            TutorialTextPosition.TopCenter => (Anchors.TopCentre, TopCenterPosition, TextAlign.Center),
            _ => (Anchors.Centre, Vector2.Zero, TextAlign.Center),
        };
        text.SetAlignment(alignment);

        // The title in the corner asks for nothing: it shows no key to press.
        if (text.GetComponent<DevicePrompt>() is { } prompt)
        {
            prompt.Off = position == TutorialTextPosition.LeftBottom;
        }

        var rect = text.GetComponent<RectTransform>();
        if (rect is null)
        {
            return;
        }

        rect.Pivot = point;
        rect.SetAnchors(point, point);
        rect.AnchoredPosition = offset;
        if (position == TutorialTextPosition.LeftBottom && LeftBottomSize is { } size)
        {
            rect.SizeDelta = size;
        }
    }

    /// <summary>The flow may ask for its first texts before this canvas has had its start step.</summary>
    private SceneObject SafeArea => SceneObject.Exists(SafeAreaPanel) ? SafeAreaPanel! : FindSafeArea();

    private SceneObject FindSafeArea()
    {
        SafeAreaPanel = SceneObject.GetComponentInChildren<SafeArea>(includeInactive: true)?.SceneObject ?? SceneObject;
        return SafeAreaPanel;
    }

    private TutorialText CreateText(Template template)
    {
        var text = World.Instantiate(template, SafeArea).GetComponent<TutorialText>()
            ?? throw new InvalidOperationException($"The template {template} makes no tutorial text.");
        onTextDeleted ??= OnTutorialTextDeleted;
        text.Deleted.AddListener(onTextDeleted);
        (Texts ??= []).Add(text);
        return text;
    }
}
