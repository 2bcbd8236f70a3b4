using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
namespace Quirra.Model.Artwork;

/// <summary>
/// One bubble colour: its name, the title artwork the main menu shows in it, its pop effect and
/// one bubble image per shape (indexed by shape id). Images and the effect template are handles
/// the content layer supplies.
/// </summary>
public sealed class ColorList
{
    public required string ColorName { get; init; }

    public Sprite? Title { get; init; }

    /// <summary>The colour itself, for the content layer; the model does not read it.</summary>
    public RgbaColor Color { get; init; }

    public Template? PopParticle { get; init; }

    public required Sprite[] ShapeSprites { get; init; }

    /// <summary>The bubble's body in this colour, behind the shape; none keeps the bubble's own picture.</summary>
    public Sprite? Body { get; init; }
}
