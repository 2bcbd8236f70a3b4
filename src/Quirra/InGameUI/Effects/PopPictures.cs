using Quirra.Platform.Rendering;

namespace Quirra.InGameUI.Effects;

/// <summary>
/// The pieces a pop is made of, per colour (indexed by colour id): glossy droplets, sparkles and the ring
/// where the skin was; and the gold set, which the immunity colouring pops with and the flourishes shine in.
/// </summary>
public sealed class PopPictures
{
    public required IReadOnlyList<Sprite> Droplets { get; init; }

    public required IReadOnlyList<Sprite> Sparkles { get; init; }

    public required IReadOnlyList<Sprite> Rings { get; init; }

    public required Sprite GoldDroplet { get; init; }

    public required Sprite GoldSparkle { get; init; }

    public required Sprite GoldRing { get; init; }

    public int ColorCount => Droplets.Count;
}
