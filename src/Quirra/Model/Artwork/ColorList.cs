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
    public required string colorName { get; init; }

    public Sprite? title { get; init; }

    /// <summary>The colour itself, for the content layer; the model does not read it.</summary>
    public RgbaColor color { get; init; }

    public Template? popParticle { get; init; }

    public required Sprite[] list { get; init; }

    /// <summary>The bubble's body in this colour, behind the shape; none keeps the bubble's own picture.</summary>
    public Sprite? body { get; init; }
}
