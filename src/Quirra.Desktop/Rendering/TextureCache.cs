using Quirra.Platform.Rendering;
using Raylib_cs;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// The game's generated sprites on the graphics card. Sprites share atlas pages, so a frame of many
/// different pictures draws from few textures (raylib starts a new draw call whenever the texture
/// changes); a large sprite (a background layer) keeps a texture of its own. Each sprite is uploaded
/// once, the first time a frame draws it (again only if its <see cref="Sprite.Version"/> changes), and
/// kept for the run: nothing is dropped and uploaded again. Once uploaded, a sprite's pixel array is
/// released. Plain fills are drawn from a white patch of the first page, so they need no texture switch
/// of their own either. A large picture of white light (<see cref="Sprite.OpacityOnly"/>) keeps its
/// opacity alone.
/// </summary>
public sealed unsafe class TextureCache : IDisposable, ISpriteOpacity
{
    /// <summary>
    /// Side of an atlas page: 16 MiB, 21 MiB with its mipmaps. Smaller pages would cost less memory
    /// each but spread a frame's sprites over more of them, and every change of page is a draw call.
    /// </summary>
    public const int PageSize = 2048;

    /// <summary>
    /// The first page starts at this side (5 MiB with its mipmaps) and grows to <see cref="PageSize"/>
    /// when it is full: the menu's pictures fit in it, and the game's join them on the grown page.
    /// </summary>
    public const int FirstPageSize = 1024;

    /// <summary>A sprite joins the atlas when its slot is at most this many pixels on a side...</summary>
    public const int MaxAtlasSide = PageSize / 2;

    /// <summary>...and covers at most this share of a page; larger ones get a texture of their own.</summary>
    public const float MaxPageShare = 1f / 8f;

    private const int MinMipmapSide = 16;

    private readonly Dictionary<Sprite, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<AtlasPage> pages = [];
    private readonly List<Texture2D> own = [];
    private readonly List<int> ownWithoutMipmaps = [];
    private byte[] scratch = new byte[256 * 256 * 4];
    private bool deferMipmaps;

    public TextureCache(bool releasePixels = true, PixelParking? parking = null)
    {
        ReleasePixels = releasePixels;
        Parking = parking;
        var first = AddPage();
        Raylib.SetShapesTexture(first.Texture, first.White);
    }

    /// <summary>Sprites with a texture.</summary>
    public int Count => entries.Count;

    /// <summary>Uploads so far: each sprite's first, and any for a changed version.</summary>
    public int Uploads { get; private set; }

    public int PageCount => pages.Count;

    /// <summary>The side of the first page: <see cref="FirstPageSize"/> until it grows.</summary>
    public int FirstPageSide => pages.Count > 0 ? pages[0].Side : 0;

    /// <summary>
    /// While set, pages written to are drawn without their mipmaps (plain bilinear filtering) until
    /// <see cref="EndFrame"/> makes them: the first frame then reaches the screen without waiting for
    /// mipmaps that a software renderer takes tens of milliseconds to make for a page.
    /// </summary>
    public bool DeferMipmaps
    {
        get => deferMipmaps;
        set
        {
            deferMipmaps = value;
            if (value)
            {
                foreach (var page in pages)
                {
                    page.PutOffMipmaps();
                }
            }
        }
    }

    public int OwnTextureCount => own.Count;

    /// <summary>Whether a sprite's pixel array is let go once it is on the graphics card.</summary>
    public bool ReleasePixels { get; }

    /// <summary>Where the pixels of sprites not drawn yet may wait compressed.</summary>
    public PixelParking? Parking { get; }

    /// <summary>Uploads every sprite of the frame not uploaded yet, then makes the pages' mipmaps once.</summary>
    public void Prepare(DrawList list)
    {
        var added = false;
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Sprite is { } sprite && NeedsUpload(sprite))
            {
                Upload(sprite);
                added = true;
            }
        }

        if (added)
        {
            FinishWrites();
        }
    }

    /// <summary>Makes the mipmaps that <see cref="DeferMipmaps"/> held back; after the frame is on its way to the screen.</summary>
    public void EndFrame()
    {
        if (!DeferMipmaps)
        {
            return;
        }

        DeferMipmaps = false;
        FinishWrites();
        foreach (var index in ownWithoutMipmaps)
        {
            // The texture keeps its id; only the count of levels in the cache's copy changes.
            own[index] = MakeMipmaps(own[index]);
        }

        ownWithoutMipmaps.Clear();
    }

    /// <summary>A white patch on an atlas page with this texture id, for drawing plain fills from it; false for other textures.</summary>
    public bool TryGetWhite(uint textureId, out Texture2D page, out Rectangle white)
    {
        foreach (var candidate in pages)
        {
            if (candidate.Texture.Id == textureId)
            {
                page = candidate.Texture;
                white = candidate.White;
                return true;
            }
        }

        page = default;
        white = default;
        return false;
    }

    /// <summary>The sprite's texture and rectangle; uploads it first if the frame was not prepared for it.</summary>
    public SpriteTexture Get(Sprite sprite)
    {
        if (NeedsUpload(sprite))
        {
            Upload(sprite);
            FinishWrites();
        }

        return entries[sprite].Texture;
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }

        foreach (var texture in own)
        {
            Raylib.UnloadTexture(texture);
        }

        pages.Clear();
        own.Clear();
        entries.Clear();
    }

    /// <summary>True for a sprite small enough to share a page.</summary>
    public static bool FitsAtlas(int width, int height)
    {
        var (slotWidth, slotHeight) = AtlasSlot.SizeFor(width, height);
        return slotWidth <= MaxAtlasSide && slotHeight <= MaxAtlasSide
            && (long)slotWidth * slotHeight <= (long)(PageSize * (float)PageSize * MaxPageShare);
    }

    /// <summary>
    /// Whether the sprite, as uploaded, has no see-through pixel (so filtering and mipmaps, made from its own
    /// pixels and edge, never show anything behind it); false for one not uploaded yet.
    /// </summary>
    public bool IsOpaque(Sprite sprite) => entries.TryGetValue(sprite, out var entry) && entry.Opaque;

    /// <summary>The texels of an uploaded sprite that have any opacity; false for one not uploaded yet.</summary>
    public bool TryGetContent(Sprite sprite, out ContentBounds content)
    {
        if (entries.TryGetValue(sprite, out var entry))
        {
            content = entry.Content;
            return true;
        }

        content = default;
        return false;
    }

    private bool NeedsUpload(Sprite sprite) =>
        !entries.TryGetValue(sprite, out var entry) || (entry.Version != sprite.Version && sprite.Pixels.Length > 0);

    private void Upload(Sprite sprite)
    {
        Uploads++;
        var pixels = Parking?.PixelsOf(sprite) ?? sprite.Pixels;
        if (entries.TryGetValue(sprite, out var entry))
        {
            // A new version of a picture already placed: same size, same place.
            if (entry.Page is { } page)
            {
                page.Rewrite(pixels, entry.Texture.Source, Scratch(sprite));
            }
            else
            {
                var upload = OwnPixels(sprite, pixels);
                fixed (byte* data = upload)
                {
                    Raylib.UpdateTexture(entry.Texture.Texture, data);
                }

                if (sprite.Mipmaps)
                {
                    MakeMipmaps(entry.Texture.Texture);
                }
            }

            entry.Version = sprite.Version;
            entry.Opaque = AllOpaque(pixels);
            entry.Content = ContentBounds.Of(pixels, sprite.Width, sprite.Height);
        }
        else
        {
            // The pages have mipmaps; a picture that wants none keeps a texture of its own.
            var added = sprite.Mipmaps && FitsAtlas(sprite.Width, sprite.Height) ? PlaceOnPage(sprite, pixels) : OwnTexture(sprite, pixels);
            added.Opaque = AllOpaque(pixels);
            added.Content = ContentBounds.Of(pixels, sprite.Width, sprite.Height);
            entries.Add(sprite, added);
        }

        if (ReleasePixels)
        {
            sprite.ReleasePixels();
        }
    }

    private Entry PlaceOnPage(Sprite sprite, byte[] pixels)
    {
        var scratchBuffer = Scratch(sprite);
        foreach (var page in pages)
        {
            if (page.TryAdd(pixels, sprite.Width, sprite.Height, scratchBuffer, out var source))
            {
                return new Entry(new SpriteTexture(page.Texture, source), sprite.Version, page);
            }
        }

        if (pages.Count == 1 && pages[0].Side < PageSize)
        {
            GrowFirstPage();
            if (pages[0].TryAdd(pixels, sprite.Width, sprite.Height, scratchBuffer, out var room))
            {
                return new Entry(new SpriteTexture(pages[0].Texture, room), sprite.Version, pages[0]);
            }
        }

        var fresh = AddPage();
        fresh.TryAdd(pixels, sprite.Width, sprite.Height, scratchBuffer, out var placed);
        return new Entry(new SpriteTexture(fresh.Texture, placed), sprite.Version, fresh);
    }

    private Entry OwnTexture(Sprite sprite, byte[] pixels)
    {
        Texture2D texture;
        var upload = OwnPixels(sprite, pixels);
        fixed (byte* data = upload)
        {
            var image = new Image
            {
                Data = data,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = sprite.OpacityOnly ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        if (sprite.Mipmaps && DeferMipmaps)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            ownWithoutMipmaps.Add(own.Count);
        }
        else if (sprite.Mipmaps)
        {
            texture = MakeMipmaps(texture);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }

        // Repeating (raylib's default) would blend each edge with the opposite one when filtering.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        own.Add(texture);
        return new Entry(new SpriteTexture(texture, new Rectangle(0, 0, sprite.Width, sprite.Height)), sprite.Version, null);
    }

    /// <summary>
    /// A texture of its own in the form it is kept in: a picture of white light as its opacity alone
    /// (raylib's gray and alpha, drawn as white with that opacity), half the memory of full colour;
    /// any other as it is. The array is the upload's alone, so no memory stays held for the next.
    /// </summary>
    private static byte[] OwnPixels(Sprite sprite, byte[] pixels)
    {
        if (!sprite.OpacityOnly)
        {
            return pixels;
        }

        var count = sprite.Width * sprite.Height;
        var grayAlpha = GC.AllocateUninitializedArray<byte>(count * 2);
        for (var i = 0; i < count; i++)
        {
            grayAlpha[2 * i] = 255;
            grayAlpha[(2 * i) + 1] = pixels[(4 * i) + 3];
        }

        return grayAlpha;
    }

    private static Texture2D MakeMipmaps(Texture2D texture)
    {
        if (texture.Width >= MinMipmapSide && texture.Height >= MinMipmapSide)
        {
            Raylib.GenTextureMipmaps(&texture);
        }

        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return texture;
    }

    private AtlasPage AddPage()
    {
        var side = pages.Count == 0 ? FirstPageSize : PageSize;
        var page = new AtlasPage(side, side, scratch);
        if (deferMipmaps)
        {
            page.PutOffMipmaps();
        }

        pages.Add(page);
        return page;
    }

    // The page's slots stay where they are; the sprites on it, and the plain fills, take its new texture.
    private void GrowFirstPage()
    {
        var page = pages[0];
        var wasShapes = Raylib.GetShapesTexture().Id == page.Texture.Id;
        page.Grow(PageSize);
        foreach (var entry in entries.Values)
        {
            if (entry.Page == page)
            {
                entry.Texture = entry.Texture with { Texture = page.Texture };
            }
        }

        if (wasShapes)
        {
            Raylib.SetShapesTexture(page.Texture, page.White);
        }
    }

    private void FinishWrites()
    {
        foreach (var page in pages)
        {
            if (DeferMipmaps)
            {
                page.DrawWithoutMipmapsUntilFinished();
            }
            else
            {
                page.FinishWrites();
            }
        }
    }

    private byte[] Scratch(Sprite sprite)
    {
        var (slotWidth, slotHeight) = AtlasSlot.SizeFor(sprite.Width, sprite.Height);
        var needed = slotWidth * slotHeight * 4;
        if (scratch.Length < needed)
        {
            scratch = new byte[needed];
        }

        return scratch;
    }

    /// <summary>Every pixel's opacity (the fourth byte of each) is full; an empty picture is not opaque.</summary>
    internal static bool AllOpaque(ReadOnlySpan<byte> pixels)
    {
        if (pixels.Length < 4)
        {
            return false;
        }

        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    private sealed class Entry(SpriteTexture texture, int version, AtlasPage? page)
    {
        public bool Opaque { get; set; }

        public ContentBounds Content { get; set; }

        public SpriteTexture Texture { get; set; } = texture;

        public int Version { get; set; } = version;

        public AtlasPage? Page { get; } = page;
    }
}
