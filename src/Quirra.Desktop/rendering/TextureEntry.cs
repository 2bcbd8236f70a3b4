using Raylib_cs;

namespace Quirra.Desktop.Rendering;

/// <summary>A sprite's texture, the sprite version it was made from, and the frame it was last drawn.</summary>
internal sealed class TextureEntry
{
    public Texture2D Texture;
    public int Version;
    public long LastUsed;
}
