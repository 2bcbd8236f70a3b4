using Quirra.Platform.Scene;

namespace Quirra.Platform.UI;

/// <summary>
/// Clips everything under its element to the element's rectangle as it lands on the screen (its upright
/// bounds), both for drawing and for presses: a scrolled list shows, and takes presses on, only the part
/// inside its window. Masks inside masks clip to the overlap of both.
/// </summary>
public sealed class RectMask : Component
{
}
