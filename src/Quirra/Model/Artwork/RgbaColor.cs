namespace Quirra.Model.Artwork;

/// <summary>A colour as the catalogues hold it: red, green, blue and opacity from 0 to 1.</summary>
public readonly record struct RgbaColor(float R, float G, float B, float A)
{
    public static readonly RgbaColor White = new(1f, 1f, 1f, 1f);

    /// <summary>All zero: what a background's colour slot holds to keep its layer untinted.</summary>
    public static readonly RgbaColor Zero = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Equal within rounding: the sum of the squared component differences is below 1e-10, so
    /// colours typed in an editor compare as the artist meant.
    /// </summary>
    public bool ApproximatelyEquals(RgbaColor other)
    {
        var dr = R - other.R;
        var dg = G - other.G;
        var db = B - other.B;
        var da = A - other.A;
        return (dr * dr) + (dg * dg) + (db * db) + (da * da) < 1e-10f;
    }
}
