using Quirra.Platform.Rendering;

namespace Quirra.Platform.UI;

/// <summary>
/// A string laid out in the element's rectangle. Setting <see cref="Value"/> only stores the reference:
/// nothing is built until the frame is drawn, and a best-fit size is worked out again only when the
/// string, the rectangle or the sizes change.
/// </summary>
public sealed class Text : Graphic
{
    private string? fittedFor;
    private float fittedWidth;
    private float fittedHeight;
    private float fittedMax;
    private float fittedMin;
    private bool fittedWrap;
    private ITextMeasurer? fittedWith;
    private float fittedSize;

    public string? Value { get; set; }

    /// <summary>Font size in layout units; with <see cref="BestFit"/>, the largest size tried.</summary>
    public float FontSize { get; set; } = 14f;

    public TextAlign Alignment { get; set; } = TextAlign.TopLeft;

    /// <summary>Break lines at word boundaries to stay inside the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrink the font, down to <see cref="MinFontSize"/>, until the text fits its rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10f;

    /// <summary>
    /// Break a wrapped text into lines of even length rather than filling each line in turn, so no line is
    /// left with a lone word: the words are drawn with the breaks <see cref="TextFitter.Balance"/> chose.
    /// </summary>
    public bool BalanceLines { get; set; }

    /// <summary>
    /// Draws each occurrence of this string (less its leading spaces) at the start of a new line: with " (",
    /// a figure's record in brackets stands under it. <see cref="Value"/> is unchanged; the fit measures the
    /// text as drawn. None draws the value as it is.
    /// </summary>
    public string? LineBreakBefore { get; set; }

    /// <summary>Colour of a rim drawn round every letter; seen only with an <see cref="OutlineWidth"/>.</summary>
    public ColorF Outline { get; set; } = ColorF.Black;

    /// <summary>Thickness of the rim in layout units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Colour of a copy of the text drawn below and behind it; seen only with a <see cref="ShadowOffset"/>.</summary>
    public ColorF Shadow { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>How far below the text its shadow falls, in layout units; 0 draws none.</summary>
    public float ShadowOffset { get; set; }

    /// <summary>The font size used when the text was last drawn, in layout units.</summary>
    public float RenderedFontSize { get; private set; }

    /// <summary>
    /// The group whose members all draw at one size (see <see cref="TextSizeGroup"/>), or none. Join one
    /// with <see cref="TextSizeGroup.Add"/>.
    /// </summary>
    public TextSizeGroup? SizeGroup { get; internal set; }

    /// <summary>The size to draw at in a rectangle of this size (layout units): its own fit, or its group's.</summary>
    internal float ResolveFontSize(ITextMeasurer measurer, float width, float height, int pass)
    {
        var own = OwnFit(measurer, width, height);
        if (SizeGroup is { } group && BestFit && !string.IsNullOrEmpty(Value))
        {
            var shared = group.Resolve(measurer, pass);
            if (shared > 0f)
            {
                own = Math.Min(own, shared);
            }
        }

        RenderedFontSize = own;
        return own;
    }

    /// <summary>The best fit of this text alone in a rectangle of this size; worked out again only when something changed.</summary>
    internal float OwnFit(ITextMeasurer measurer, float width, float height)
    {
        if (!BestFit || string.IsNullOrEmpty(Value))
        {
            return FontSize;
        }

        var min = Math.Min(MinFontSize, FontSize);
        var drawn = Laid;
        if (!ReferenceEquals(fittedFor, drawn) || fittedWidth != width || fittedHeight != height || fittedMax != FontSize
            || fittedMin != min || fittedWrap != Wrap || !ReferenceEquals(fittedWith, measurer))
        {
            fittedFor = drawn;
            fittedWidth = width;
            fittedHeight = height;
            fittedMax = FontSize;
            fittedMin = min;
            fittedWrap = Wrap;
            fittedWith = measurer;
            fittedSize = TextFitter.LargestFittingSize(measurer, drawn!, min, FontSize, width, height, Wrap);
        }

        return fittedSize;
    }

    private string? balancedFor;
    private float balancedSize;
    private float balancedWidth;
    private string? balanced;

    private string? laidFor;
    private string? laidBreak;
    private string? laid;

    /// <summary>The value with the breaks <see cref="LineBreakBefore"/> asks for; made again only when either changes.</summary>
    private string? Laid
    {
        get
        {
            if (string.IsNullOrEmpty(LineBreakBefore) || string.IsNullOrEmpty(Value))
            {
                return Value;
            }

            if (!ReferenceEquals(laidFor, Value) || !ReferenceEquals(laidBreak, LineBreakBefore))
            {
                laidFor = Value;
                laidBreak = LineBreakBefore;
                laid = Value.Replace(LineBreakBefore, "\n" + LineBreakBefore.TrimStart(' '), StringComparison.Ordinal);
            }

            return laid;
        }
    }

    /// <summary>
    /// The string to draw: the value (with the breaks of <see cref="LineBreakBefore"/>), or with
    /// <see cref="BalanceLines"/> that with balanced breaks.
    /// </summary>
    internal string? DrawnValue(ITextMeasurer measurer, float size, float width)
    {
        var value = Laid;
        if (!BalanceLines || !Wrap || string.IsNullOrEmpty(value))
        {
            return value;
        }

        if (!ReferenceEquals(balancedFor, value) || balancedSize != size || balancedWidth != width)
        {
            balancedFor = value;
            balancedSize = size;
            balancedWidth = width;
            balanced = TextFitter.Balance(measurer, value, size, width);
        }

        return balanced;
    }

    protected internal override void OnDestroy() => SizeGroup?.Remove(this);
}
