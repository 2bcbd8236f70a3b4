using Quirra.Platform.UI;

namespace Quirra.Backgrounds;

/// <summary>
/// The two copies of one background layer's image, side by side: while one leads, the other follows
/// right behind it, so a drifting layer never shows its end.
/// </summary>
public readonly record struct LayerCopies(RectTransform First, RectTransform Second);
