namespace Quirra.Content.Art.Raster;

/// <summary>A rectangle of pixels, right and bottom exclusive.</summary>
public readonly record struct PixelTile(int Left, int Top, int Right, int Bottom);
