using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.InGameUI.Tutorial;

/// <summary>
/// The item panels in pages of <see cref="RowsPerPage"/> rows, for a screen with no room for all of them at
/// a size that reads: a window over a sheet of panels that slides on every <see cref="PageSeconds"/>, with dots for the page.
/// </summary>
/// <remarks>
/// The panels are as wide as two columns can be in <see cref="Room"/>, up to <see cref="WidestPanel"/>, so a
/// small window keeps as many words on a line as a large one; a resize fits them again.
/// </remarks>
public sealed class ItemPanelPages : Component
{
    /// <summary>Rows of panels on view at once.</summary>
    public int RowsPerPage { get; set; } = 2;

    /// <summary>Seconds a page stays before the next slides in.</summary>
    public float PageSeconds { get; set; } = 7.5f;

    public float SlideSeconds { get; set; } = 0.6f;

    /// <summary>The widest a panel is made; 0 keeps the template's width.</summary>
    public float WidestPanel { get; set; }

    /// <summary>Kept free between the outer panels and the sides of <see cref="Room"/>.</summary>
    public float SideMargin { get; set; } = 10f;

    /// <summary>What the panels hang from; this element clips it to the rows on view.</summary>
    public required SceneObject Sheet { get => field ?? throw Wiring.Missing(this, nameof(Sheet)); set; }

    /// <summary>The area whose width the two columns share (the tutorial's safe area).</summary>
    public RectTransform? Room { get; set; }

    /// <summary>A dot per page, laid in a row at <see cref="DotsPosition"/> from this element's parent.</summary>
    public Sprite? DotSprite { get; set; }
    public Vector2 DotsPosition { get; set; }
    public float DotSize { get; set; } = 10f;
    public float DotSpacing { get; set; } = 20f;
    public ColorF DotOnColor { get; set; } = ColorF.White;
    public ColorF DotOffColor { get; set; } = new(1f, 1f, 1f, 0.35f);

    private readonly List<ItemInfoPanel> panels = [];
    private readonly List<Image> dots = [];
    private RectTransform rect = null!;
    private float fittedTo = -1f;
    private float shownFor;

    /// <summary>The page on view (or sliding in), from 0.</summary>
    public int Page { get; private set; }

    public int PageCount { get; private set; }

    public IReadOnlyList<ItemInfoPanel> Panels => panels;

    /// <summary>Takes the panels (in item order), fits and places them, and shows the first page.</summary>
    public void Arrange(IReadOnlyList<ItemInfoPanel> items)
    {
        panels.Clear();
        panels.AddRange(items);
        var rows = (panels.Count + 1) / 2;
        PageCount = RowsPerPage <= 0 ? 1 : Math.Max(1, (rows + RowsPerPage - 1) / RowsPerPage);
        Fit();
        MakeDots();
        ShowPage(0, slide: false);
    }

    protected internal override void OnCreate() => rect = GetComponent<RectTransform>()!;

    protected internal override void OnUpdate()
    {
        if (panels.Count == 0)
        {
            return;
        }

        if (Room is not null && Room.Rect.Width != fittedTo)
        {
            Fit();
        }

        if (PageCount < 2)
        {
            return;
        }

        shownFor += World.Time.FrameDeltaTime;
        if (shownFor >= PageSeconds)
        {
            ShowPage((Page + 1) % PageCount, slide: true);
        }
    }

    /// <summary>Panel width for the room, the panels' places on the sheet, and the window over them.</summary>
    private void Fit()
    {
        var separation = TutorialCanvas.PanelSeparation;
        if (Room is not null)
        {
            fittedTo = Room.Rect.Width;
            var fitting = (fittedTo - (2f * SideMargin) - separation) * 0.5f;
            var width = WidestPanel > 0f ? Math.Min(WidestPanel, fitting) : panels[0].GetWidth();
            foreach (var panel in panels)
            {
                panel.SetWidth(width);
            }
        }

        var w = panels[0].GetWidth();
        var h = panels[0].GetHeight();
        for (var i = 0; i < panels.Count; i++)
        {
            panels[i].Rect.PositionInParent = TutorialCanvas.PanelPosition(i, panels.Count, w, h);
            panels[i].Transform.LocalZ = 0f;
        }

        var rows = Math.Min(RowsPerPage <= 0 ? int.MaxValue : RowsPerPage, (panels.Count + 1) / 2);
        rect.SizeDelta = new Vector2((2f * w) + separation, (separation / 2f) + (rows * h) + ((rows - 1) * separation));
        World.Tweens.CancelAll(Sheet);
        Sheet.Transform.LocalY = SheetY(Page);
    }

    private void ShowPage(int page, bool slide)
    {
        Page = page;
        shownFor = 0f;
        World.Tweens.CancelAll(Sheet);
        if (slide)
        {
            World.Tweens.MoveLocalY(Sheet, SheetY(page), SlideSeconds).SetEase(Ease.SineInOut);
        }
        else
        {
            Sheet.Transform.LocalY = SheetY(page);
        }

        for (var i = 0; i < dots.Count; i++)
        {
            dots[i].Color = i == page ? DotOnColor : DotOffColor;
        }
    }

    /// <summary>The sheet moves up by a page's rows to bring them under the window.</summary>
    private float SheetY(int page) =>
        panels.Count == 0 ? 0f : page * RowsPerPage * (panels[0].GetHeight() + TutorialCanvas.PanelSeparation);

    private void MakeDots()
    {
        foreach (var dot in dots)
        {
            World.Destroy(dot.SceneObject);
        }

        dots.Clear();
        var parent = SceneObject.Parent;
        if (PageCount < 2 || parent is null)
        {
            return;
        }

        var first = -(PageCount - 1) * DotSpacing * 0.5f;
        for (var i = 0; i < PageCount; i++)
        {
            var obj = World.CreateObject("PageDot", parent);
            var dotRect = obj.AddComponent(new RectTransform { SizeDelta = new Vector2(DotSize, DotSize) });
            dotRect.AnchoredPosition = DotsPosition + new Vector2(first + (i * DotSpacing), 0f);
            dots.Add(obj.AddComponent(new Image { Sprite = DotSprite, RaycastTarget = false }));
        }
    }
}
