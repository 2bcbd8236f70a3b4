using Quirra.Platform.Rendering;
using Raylib_cs;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// The textures made from the game's generated sprites: uploaded the first time a sprite is drawn,
/// uploaded again when its <see cref="Sprite.Version"/> changes, and released after a while unused.
/// Sprites larger than a few pixels get mipmaps, since the game shrinks and grows its images.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before it is released.</summary>
    public const int UnusedFramesBeforeRelease = 600;

    private const int MinMipmapSide = 16;

    private readonly Dictionary<Sprite, TextureEntry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> stale = [];
    private long frame;

    public int Count => entries.Count;

    /// <summary>Textures uploaded so far, counting each upload again.</summary>
    public int Uploads { get; private set; }

    public Texture2D Get(Sprite sprite)
    {
        if (entries.TryGetValue(sprite, out var entry))
        {
            if (entry.Version != sprite.Version)
            {
                Raylib.UnloadTexture(entry.Texture);
                entry.Texture = Upload(sprite);
                entry.Version = sprite.Version;
            }

            entry.LastUsed = frame;
            return entry.Texture;
        }

        entry = new TextureEntry { Texture = Upload(sprite), Version = sprite.Version, LastUsed = frame };
        entries.Add(sprite, entry);
        return entry.Texture;
    }

    /// <summary>Counts a frame; now and then releases textures that went unused for long.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeRelease != 0)
        {
            return;
        }

        foreach (var (sprite, entry) in entries)
        {
            if (frame - entry.LastUsed > UnusedFramesBeforeRelease)
            {
                stale.Add(sprite);
            }
        }

        foreach (var sprite in stale)
        {
            Raylib.UnloadTexture(entries[sprite].Texture);
            entries.Remove(sprite);
        }

        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        entries.Clear();
    }

    private Texture2D Upload(Sprite sprite)
    {
        Uploads++;
        Texture2D texture;
        fixed (byte* pixels = sprite.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        if (sprite.Width >= MinMipmapSide && sprite.Height >= MinMipmapSide)
        {
            Raylib.GenTextureMipmaps(&texture);
        }

        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        // Repeating (raylib's default) would blend each edge with the opposite one when filtering.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
