using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// One texture that many sprites share, with mipmaps. A sprite's slot is written once, when it is
/// placed; the mipmaps are made again once after a batch of placements, before the page is drawn.
/// </summary>
internal sealed unsafe class AtlasPage : IDisposable
{
    private SkylinePacker packer;
    private Texture2D texture;
    private bool mipmapsStale;

    public AtlasPage(int width, int height, byte[] scratch)
    {
        packer = new SkylinePacker(width, height);
        texture = Blank(width, height);
        // A white patch for raylib's shape drawing: a fill next to this page's sprites needs no switch.
        TryAdd([255, 255, 255, 255], 1, 1, scratch, out var white);
        White = white;
    }

    public Texture2D Texture => texture;

    public int Side => packer.Width;

    /// <summary>
    /// Makes the page <paramref name="side"/> pixels square, keeping every slot where it is: its pixels
    /// are copied into the top-left corner of the larger texture, whose id then replaces the old one
    /// (a holder of the old <see cref="Texture"/> must take the new one). Draws already batched with the
    /// old texture are drawn first.
    /// </summary>
    public void Grow(int side)
    {
        Rlgl.DrawRenderBatchActive();
        var old = Raylib.LoadImageFromTexture(texture);
        try
        {
            var grown = Blank(side, side);
            Raylib.UpdateTextureRec(grown, new Rectangle(0, 0, old.Width, old.Height), old.Data);
            Raylib.UnloadTexture(texture);
            texture = grown;
        }
        finally
        {
            Raylib.UnloadImage(old);
        }

        packer = packer.Widened(side, side);
        mipmapsStale = true;
    }

    /// <summary>One white pixel with a white border: where plain fills take their colour from.</summary>
    public Rectangle White { get; }

    public long UsedArea => packer.UsedArea;

    /// <summary>Places a sprite's pixels on the page; false when there is no room left for it.</summary>
    public bool TryAdd(ReadOnlySpan<byte> pixels, int width, int height, byte[] scratch, out Rectangle source)
    {
        var (slotWidth, slotHeight) = AtlasSlot.SizeFor(width, height);
        if (!packer.TryPlace(slotWidth, slotHeight, out var x, out var y))
        {
            source = default;
            return false;
        }

        Write(pixels, width, height, x, y, scratch);
        source = new Rectangle(x + AtlasSlot.Border, y + AtlasSlot.Border, width, height);
        return true;
    }

    /// <summary>Writes a sprite's pixels again into the slot it was given.</summary>
    public void Rewrite(ReadOnlySpan<byte> pixels, Rectangle source, byte[] scratch) =>
        Write(pixels, (int)source.Width, (int)source.Height, (int)source.X - AtlasSlot.Border, (int)source.Y - AtlasSlot.Border, scratch);

    /// <summary>Makes the mipmaps again when a slot was written since the last time.</summary>
    public void FinishWrites()
    {
        if (!mipmapsStale)
        {
            return;
        }

        fixed (Texture2D* t = &texture)
        {
            Raylib.GenTextureMipmaps(t);
        }

        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        mipmapsStale = false;
    }

    /// <summary>Until the next <see cref="FinishWrites"/>, the page is filtered from its full-size pixels only (its mipmaps are stale).</summary>
    public void DrawWithoutMipmapsUntilFinished()
    {
        if (mipmapsStale)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
    }

    public void Dispose() => Raylib.UnloadTexture(texture);

    // Cleared to transparent: the smallest mipmap levels mix the whole page, empty parts included.
    // (Zeroed memory from the system rather than a filled image: the system hands it out cleared.)
    private static Texture2D Blank(int width, int height)
    {
        var bytes = (nuint)width * (nuint)height * 4;
        var blank = new Image { Data = NativeMemory.AllocZeroed(bytes), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        try
        {
            var made = Raylib.LoadTextureFromImage(blank);
            Raylib.SetTextureWrap(made, TextureWrap.Clamp);
            return made;
        }
        finally
        {
            NativeMemory.Free(blank.Data);
        }
    }

    private void Write(ReadOnlySpan<byte> pixels, int width, int height, int x, int y, byte[] scratch)
    {
        var (slotWidth, slotHeight) = AtlasSlot.SizeFor(width, height);
        var slot = scratch.AsSpan(0, slotWidth * slotHeight * 4);
        AtlasSlot.Fill(pixels, width, height, slot, slotWidth, slotHeight);
        fixed (byte* data = slot)
        {
            Raylib.UpdateTextureRec(texture, new Rectangle(x, y, slotWidth, slotHeight), data);
        }

        mipmapsStale = true;
    }
}
