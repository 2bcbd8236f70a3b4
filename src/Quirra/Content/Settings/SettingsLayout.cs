using System.Numerics;
using Quirra.Widgets;

namespace Quirra.Content.Settings;

/// <summary>Sizes and places of the settings card, in the shop's layout units (a 540 × 960 window).</summary>
public static class SettingsLayout
{
    /// <summary>The card's size where the window has room for it; a smaller window or a larger interface makes it smaller, and its rows scroll.</summary>
    public static readonly Vector2 CardSize = new(500f, 790f);

    public const float TitleTop = 24f;
    public const float TitleHeight = 56f;
    public const float CloseSize = 52f;

    /// <summary>The title's plaque, as the information card's: centred, ending short of the close button.</summary>
    public static readonly Vector2 PlaqueSize = new(356f, TitleHeight + 6f);
    public const float PlaqueTop = TitleTop - 6f;

    /// <summary>The close button's place below and left of the card's top right corner.</summary>
    public static readonly Vector2 CloseOffset = new(-14f, -14f);

    /// <summary>The scrolling list of rows: its distance from the card's top, sides and bottom.</summary>
    public const float ListTop = TitleTop + TitleHeight + 18f;
    public const float ListSide = 22f;
    public const float ListBottom = 34f;

    public const float RowHeight = 62f;
    public const float RowSpacing = 76f;
    public const float RowFontSize = 28f;

    /// <summary>The share of a row its label takes; the control takes the rest, from the right.</summary>
    public const float LabelShare = 0.5f;

    /// <summary>The room between the list's left edge and the labels.</summary>
    public const float LabelInset = 8f;

    /// <summary>A stepper's "-" and "+" buttons and the value between them.</summary>
    public static readonly Vector2 StepButtonSize = new(60f, 54f);
    public const float StepperWidth = 212f;
    public const float StepFontSize = 34f;
    public const float ValueFontSize = 28f;

    /// <summary>A switch's button, its caption the value.</summary>
    public static readonly Vector2 SwitchSize = new(212f, 54f);
    public const float SwitchFontSize = 26f;

    /// <summary>The note under the pace row, and the room above and below it.</summary>
    public const float NoteHeight = 66f;
    public const float NoteFontSize = 19f;
    public const float NoteGap = 5f;

    /// <summary>A label's height above its control, in a card too narrow to put them side by side.</summary>
    public const float StackedLabelHeight = 40f;

    /// <summary>The room between the plaque's ends and the close button's place, on both sides so it stays centred.</summary>
    public const float PlaqueClearance = 14f;

    public static readonly Vector2 RowStart = Anchors.MiddleLeft;
    public static readonly Vector2 RowEnd = new(1f, 0.5f);
}
