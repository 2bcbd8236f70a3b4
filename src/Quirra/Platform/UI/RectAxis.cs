/*
 * Selects whether RectTransform.SetSizeWithCurrentAnchors sets the width or the height, leaving
 * the other unchanged.
 */
namespace Quirra.Platform.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
