using Quirra.Content.Art.Raster;

namespace Quirra.Content.Art;

/// <summary>
/// The bubble colours. They start from the Okabe–Ito set, which stays apart for the common kinds of
/// colour blindness, tuned brighter for glossy art and spread in lightness, so that even where two hues
/// collapse into one for a player their light and dark still differ (the colour-vision tests measure it).
/// Shapes carry the match as well, so colour is never the only cue. The order matters to the game: the
/// last colour is unlocked last and never drawn for the menu bubble, so the pair that stays closest under
/// protanopia (blue and purple) meets only late in a long game. The glossy body lifts every colour towards
/// white, which draws them closer, so the green is a deep sea green (apart from the sky under tritanopia as
/// drawn) and the purple leans a little to violet; the colour-vision tests measure the drawn bubbles too.
/// </summary>
public static class Palette
{
    public static readonly BubbleColour Red = new("Red", Tone.Hex(0xE0301E));
    public static readonly BubbleColour Yellow = new("Yellow", Tone.Hex(0xFFE53B));
    public static readonly BubbleColour Green = new("Green", Tone.Hex(0x1C897A));
    public static readonly BubbleColour Sky = new("Sky", Tone.Hex(0x5CF0FF));
    public static readonly BubbleColour Blue = new("Blue", Tone.Hex(0x0A1FB8));
    public static readonly BubbleColour Purple = new("Purple", Tone.Hex(0xE045FF));

    /// <summary>Immune bubbles all turn gold, shimmering white: one colour that reads as "safe".</summary>
    public static readonly BubbleColour Immunity = new("Gold", Tone.Hex(0xF07C00), Shimmer: true);

    /// <summary>The common colours, indexed by colour id.</summary>
    public static IReadOnlyList<BubbleColour> Common { get; } = [Red, Yellow, Green, Sky, Blue, Purple];
}
