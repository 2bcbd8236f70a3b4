using Raylib_cs;

namespace Quirra.Desktop.Rendering;

/// <summary>Where a sprite's pixels are on the graphics card: a texture (an atlas page, or one of its own) and the rectangle in it.</summary>
public readonly record struct SpriteTexture(Texture2D Texture, Rectangle Source);
