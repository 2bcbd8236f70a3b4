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
/// The tutorial's screen: it shows and removes the texts, the pointer, the skip button and the item
/// panels when the tutorial flow asks (as its <see cref="ITutorialScreen"/>), and decides nothing itself. When the tutorial ends it fades
/// everything out, remembers that the tutorial has been seen and removes itself.
/// </summary>
/// <remarks>
/// Every text is created inside the safe area, and every text created (the skip button too) keeps its
/// index in <see cref="tutTextList"/> for good, so the flow can name a text by the number it was given.
/// </remarks>
/// <remarks>
/// While the tutorial shows, its screen holds the back key (<see cref="onBackKey"/> tells the tutorial), so
/// a press moves an explaining text on and never reaches the game beneath.
/// </remarks>
public sealed class TutorialCanvas : Component, IBackKeyHandler, ITutorialScreen
{
    /// <summary>Gap between item panels, in layout units.</summary>
    public const float PANELSEPARATION = 20f;

    /// <summary>Bottom-left texts stand just above the HUD's bottom panel.</summary>
    public static readonly Vector2 LeftBottomPosition = new(14f, 167f);

    /// <summary>Top-centre texts hang below the HUD's top panel, clear of the bubble in the middle.</summary>
    public static readonly Vector2 TopCenterPosition = new(0f, -260f);

    static TutorialCanvas() => World.RegisterStaticReset(() => instance = null);

    /// <summary>The single live tutorial canvas, or null.</summary>
    public static TutorialCanvas? instance;

    /// <summary>The player's model, whose items the tutorial's panels show.</summary>
    public required PlayerModel Player { get; init; }

    public Template tutorialText = null!;
    public Template skipButton = null!;

    /// <summary>The pointer; it is built standing at the bubble to match.</summary>
    public Template pointer = null!;

    public Template itemInfoPanelTemplate = null!;

    /// <summary>
    /// Where a screen too small for all the item panels at a readable size shows them a few rows at a time:
    /// an element with <see cref="ItemPanelPages"/>. None puts the panels straight under the text.
    /// </summary>
    public Template? itemPanelPages;

    /// <summary>
    /// Where the pointer stands to show the hearts. The bubble to match sits in the bottom panel and the
    /// hearts in the top one, so the pointer moves to another corner rather than along its row.
    /// </summary>
    public PointerPlace heartsPointerPlace;

    /// <summary>The box of a bottom-left text (the title), which is one short word; none keeps the template's.</summary>
    public Vector2? leftBottomSize;

    public TutorialPointer? pointerInstance;
    public bool ending;
    public List<TutorialText>? tutTextList;
    public TutorialText? skipText;

    /// <summary>The safe area the texts, the skip button and the pointer are created in.</summary>
    public SceneObject? safeArea;

    /// <summary>Raised when the back key reaches the tutorial's screen.</summary>
    public readonly GameAction onBackKey = new();

    private Action? onTextDeleted;

    /// <summary>Shows an already translated text at a position and answers its index.</summary>
    public int ShowTutorialText(string text, TutorialTextPosition position)
    {
        var tutText = CreateText(tutorialText);
        tutText.SetText(text);
        LayOut(tutText, position);

        return tutTextList!.Count - 1;
    }

    /// <summary>Fades out and removes the text with this index. An index never given out is a caller's mistake.</summary>
    public void DeleteTutorialText(int index)
    {
        var list = tutTextList ?? [];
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
        if (Exists(pointerInstance))
        {
            return;
        }

        var obj = World.Instantiate(pointer, SafeArea);
        pointerInstance = obj.GetComponent<TutorialPointer>();
        var rect = obj.GetComponent<RectTransform>();
        if (target == PointerTarget.Hearts && rect is not null)
        {
            heartsPointerPlace.ApplyTo(rect);
        }
    }

    public void DeletePointer()
    {
        if (Exists(pointerInstance))
        {
            pointerInstance!.Delete();
        }

        pointerInstance = null;
    }

    public void ShowSkipButton() => skipText = CreateText(skipButton);

    public void DeleteSkipButton()
    {
        if (Exists(skipText))
        {
            skipText!.Delete();
        }
    }

    /// <summary>
    /// One panel per item under the text shown last, in two columns with a gap between them; an odd
    /// one out at the end sits alone in the middle of the last row. The panels fade and go with the text.
    /// With <see cref="itemPanelPages"/> they stand the same way on a sheet that shows a few rows at a time.
    /// </summary>
    public void ShowItemDescriptions()
    {
        var list = tutTextList;
        if (list is null || list.Count == 0)
        {
            throw new InvalidOperationException("The item panels hang from a text: show one first.");
        }

        var parent = list[^1].PanelParent;
        var pages = itemPanelPages is null ? null : World.Instantiate(itemPanelPages, parent).GetComponent<ItemPanelPages>();
        var panelParent = pages?.sheet ?? parent;
        var count = Player.GetItemCount();
        var panels = new List<ItemInfoPanel>(count);
        for (var i = 0; i < count; i++)
        {
            var panel = World.Instantiate(itemInfoPanelTemplate, panelParent).GetComponent<ItemInfoPanel>()!;
            panel.rectTransform.PositionInParent = PanelPosition(i, count, panel.GetWidth(), panel.GetHeight());
            panel.Transform.LocalZ = 0f;
            panel.SetName(Player.GetItemTranslatedName(i));
            panel.SetSprite(Player.GetItemSprite(i));
            panel.SetDescription(Player.GetItemDescription(i));
            panels.Add(panel);
        }

        if (pages is not null)
        {
            pages.room ??= SafeArea.GetComponent<RectTransform>();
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
        var x = alone ? 0f : side * ((w * 0.5f) + (PANELSEPARATION / 2f));
        var y = (-PANELSEPARATION / 2f) - ((h + PANELSEPARATION) * (i / 2));
        return new Vector2(x, y);
    }

    /// <summary>Fades out every text still there, the skip button too; the first to finish ends the canvas.</summary>
    public void EndTutorial()
    {
        ending = true;
        this.ReleaseBackKey();
        if (tutTextList is null)
        {
            return;
        }

        foreach (var text in tutTextList)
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
        if (!ending)
        {
            return;
        }

        World.Services.Preferences.SetInt(PreferenceKeys.TutorialSeen, 1);
        World.Destroy(SceneObject);
    }

    protected internal override void OnCreate()
    {
        if (instance is not null && instance != this && instance.IsAlive)
        {
            World.Destroy(SceneObject);
            return;
        }

        instance = this;
        FindSafeArea();
    }

    protected internal override void OnStart() => FindSafeArea();

    protected internal override void OnEnable()
    {
        if (instance == this && !ending)
        {
            this.TakeBackKey();
        }
    }

    protected internal override void OnDisable() => this.ReleaseBackKey();

    /// <summary>The back key on the tutorial's screen, passed on to the tutorial.</summary>
    public void OnBackKey() => onBackKey.Invoke();

    /// <summary>
    /// Pivot and anchors on the same point of the safe area and the text's place from there. The words
    /// stand in the middle of their panel's height; a bottom-left title starts at the panel's left edge.
    /// </summary>
    private void LayOut(TutorialText text, TutorialTextPosition position)
    {
        var (point, offset, alignment) = position switch
        {
            TutorialTextPosition.LeftBottom => (Vector2.Zero, LeftBottomPosition, TextAlign.Left),
            TutorialTextPosition.TopCenter => (new Vector2(0.5f, 1f), TopCenterPosition, TextAlign.Center),
            _ => (new Vector2(0.5f, 0.5f), Vector2.Zero, TextAlign.Center),
        };
        text.SetAlignment(alignment);
        var rect = text.GetComponent<RectTransform>();
        if (rect is null)
        {
            return;
        }

        rect.Pivot = point;
        rect.SetAnchors(point, point);
        rect.AnchoredPosition = offset;
        if (position == TutorialTextPosition.LeftBottom && leftBottomSize is { } size)
        {
            rect.SizeDelta = size;
        }
    }

    /// <summary>The flow may ask for its first texts before this canvas has had its start step.</summary>
    private SceneObject SafeArea => SceneObject.Exists(safeArea) ? safeArea! : FindSafeArea();

    private SceneObject FindSafeArea()
    {
        safeArea = SceneObject.GetComponentInChildren<SafeArea>(includeInactive: true)?.SceneObject ?? SceneObject;
        return safeArea;
    }

    private TutorialText CreateText(Template template)
    {
        var text = World.Instantiate(template, SafeArea).GetComponent<TutorialText>()
            ?? throw new InvalidOperationException($"The template {template} makes no tutorial text.");
        onTextDeleted ??= OnTutorialTextDeleted;
        text.onTutorialTextDeleted.AddListener(onTextDeleted);
        (tutTextList ??= []).Add(text);
        return text;
    }
}
