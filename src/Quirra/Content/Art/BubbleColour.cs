using Quirra.Platform.Rendering;

namespace Quirra.Content.Art;

/// <summary>
/// One colour a bubble can have: the name it goes by in the catalogue and the base tone its body,
/// shapes, title and pop effects are shaded from. <see cref="Shimmer"/> adds the moving-light bands
/// of the immunity colour.
/// </summary>
public sealed record BubbleColour(string Name, ColorF Base, bool Shimmer = false);
