using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.Settings;

/// <summary>
/// Lays the settings card out for the room it has. A card as wide as it was made puts each row's label
/// beside its control; a card made narrower (a narrow window, a large interface scale) puts the label
/// above its control, so neither has to shrink, and the list grows longer and scrolls. The title's plaque
/// keeps clear of the close button whatever the card's width.
/// </summary>
public sealed class SettingsCardLayout : Component
{
    /// <summary>Below this width of the list, in layout units, a row's label goes above its control.</summary>
    public const float StackBelow = 400f;

    /// <summary>The card's face, whose width the plaque follows.</summary>
    public RectTransform Face { get => field ?? throw new InvalidOperationException("SettingsCardLayout has no Face: its template wires it."); set; }

    /// <summary>The title's plaque, and the words on it.</summary>
    public RectTransform Plaque { get => field ?? throw new InvalidOperationException("SettingsCardLayout has no Plaque: its template wires it."); set; }

    public RectTransform Title { get => field ?? throw new InvalidOperationException("SettingsCardLayout has no Title: its template wires it."); set; }

    /// <summary>The list's content, whose children are the rows and the note, top to bottom.</summary>
    public RectTransform Rows { get => field ?? throw new InvalidOperationException("SettingsCardLayout has no Rows: its template wires it."); set; }

    private float laidFace = -1f;
    private float laidRows = -1f;
    private int laidRowCount = -1;

    /// <summary>Whether the rows stack their labels above their controls in a list this wide.</summary>
    public bool Stacked { get; private set; }

    protected internal override void OnStart() => LayOut();

    protected internal override void OnUpdate() => LayOut();

    private void LayOut()
    {
        var face = Face.Size.X;
        var width = Rows.Size.X;
        // Read every frame: an index loop, as a list seen through its interface would make an enumerator each time.
        var children = Rows.SceneObject.Children;
        var shown = 0;
        for (var i = 0; i < children.Count; i++)
        {
            shown += children[i].ActiveSelf ? 1 : 0;
        }

        if (face == laidFace && width == laidRows && shown == laidRowCount)
        {
            return;
        }

        (laidFace, laidRows, laidRowCount) = (face, width, shown);
        FitPlaque(face);
        Stacked = width < StackBelow;
        var y = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                y -= Place(children[i], y, width);
            }
        }

        Rows.SizeDelta = new Vector2(0f, -y);
    }

    private void FitPlaque(float face)
    {
        var room = face - (2f * (SettingsLayout.CloseSize + SettingsLayout.PlaqueClearance));
        var width = MathF.Max(SettingsLayout.PlaqueSize.Y * 1.5f, MathF.Min(SettingsLayout.PlaqueSize.X, room));
        Plaque.SizeDelta = Plaque.SizeDelta with { X = width };
        Title.SizeDelta = Title.SizeDelta with { X = width - SettingsLayout.PlaqueSize.Y };
    }

    /// <summary>Places one row (or the note) with its top at <paramref name="y"/>; answers the room it takes.</summary>
    private float Place(SceneObject child, float y, float width)
    {
        var rect = child.GetComponent<RectTransform>()!;
        var label = child.FindChild("Label")?.GetComponent<RectTransform>();
        var control = (child.FindChild("Stepper") ?? child.FindChild("Switch"))?.GetComponent<RectTransform>();
        if (label is null || control is null)
        {
            // The note: taller when narrow, as its words take more lines.
            var noteHeight = Stacked ? SettingsLayout.NoteHeight * 1.6f : SettingsLayout.NoteHeight;
            rect.AnchoredPosition = new Vector2(0f, y - SettingsLayout.NoteGap);
            rect.SizeDelta = new Vector2(0f, noteHeight);
            return noteHeight + (2f * SettingsLayout.NoteGap);
        }

        var controlWidth = MathF.Min(control.SizeDelta.X == 0f ? SettingsLayout.StepperWidth : Designed(control), width);
        var gap = (SettingsLayout.RowSpacing - SettingsLayout.RowHeight) * 0.5f;
        if (!Stacked)
        {
            rect.AnchoredPosition = new Vector2(0f, y - gap);
            rect.SizeDelta = new Vector2(0f, SettingsLayout.RowHeight);
            label.AnchorMin = Vector2.Zero;
            label.AnchorMax = new Vector2(SettingsLayout.LabelShare, 1f);
            label.Pivot = SettingsLayout.RowStart;
            label.AnchoredPosition = new Vector2(SettingsLayout.LabelInset, 0f);
            label.SizeDelta = new Vector2(-SettingsLayout.LabelInset, 0f);
            control.AnchorMin = control.AnchorMax = control.Pivot = SettingsLayout.RowEnd;
            control.SizeDelta = control.SizeDelta with { X = controlWidth };
            return SettingsLayout.RowSpacing;
        }

        var height = SettingsLayout.StackedLabelHeight + SettingsLayout.RowHeight;
        rect.AnchoredPosition = new Vector2(0f, y - gap);
        rect.SizeDelta = new Vector2(0f, height);
        label.AnchorMin = new Vector2(0f, 1f);
        label.AnchorMax = Vector2.One;
        label.Pivot = new Vector2(0.5f, 1f);
        label.AnchoredPosition = Vector2.Zero;
        label.SizeDelta = new Vector2(0f, SettingsLayout.StackedLabelHeight);
        control.AnchorMin = control.AnchorMax = control.Pivot = new Vector2(0.5f, 0f);
        control.AnchoredPosition = Vector2.Zero;
        control.SizeDelta = control.SizeDelta with { X = controlWidth };
        return height + (2f * gap);
    }

    /// <summary>A control's own width: the stepper's or the switch's, as the template made it.</summary>
    private static float Designed(RectTransform control) =>
        control.SceneObject.Name == "Stepper" ? SettingsLayout.StepperWidth : SettingsLayout.SwitchSize.X;
}
