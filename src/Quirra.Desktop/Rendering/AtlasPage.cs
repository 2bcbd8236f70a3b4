using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// One texture that many sprites share, with mipmaps. A sprite's slot is written once, when it is placed.
/// Its mipmaps are made slot by slot on the processor: a slot is aligned to 16 and bordered, so its
/// first four smaller levels come from its own pixels alone and are written where the slot lies in
/// each level. The levels smaller than that mix slots; they are made from a copy of the whole page's
/// fourth level, which is small (a 16th of the side). A page therefore never has its mipmaps made
/// again whole, which a software renderer takes 50 to 200 ms to do for a 2048x2048 page, each time
/// the game shows a picture for the first time. Where OpenGL's level functions cannot be found, the
/// mipmaps are made whole by raylib once after a batch of placements, as before.
/// </summary>
internal sealed unsafe class AtlasPage : IDisposable
{
    /// <summary>Levels made from a slot alone: 16 = 2^4 is the slots' alignment.</summary>
    public const int SlotLevels = 4;

    private static byte[] halfA = [];
    private static byte[] halfB = [];

    private readonly bool slotMipmaps = GlTextureLevels.Available;
    private SkylinePacker packer;
    private Texture2D texture;
    private bool mipmapsStale;

    // The whole page at level SlotLevels, on the processor: where the smaller levels are made from.
    private byte[] tail = [];
    private bool tailStale;

    // Slots written while mipmaps are put off (the first frame), with a copy of their pixels.
    private readonly List<(byte[] Pixels, int X, int Y, int Width, int Height)> putOff = [];
    private bool puttingOff;

    public AtlasPage(int width, int height, byte[] scratch)
    {
        packer = new SkylinePacker(width, height);
        texture = Blank(width, height);
        if (slotMipmaps)
        {
            tail = new byte[(width >> SlotLevels) * (height >> SlotLevels) * 4];
        }

        // A white patch for raylib's shape drawing: a fill next to this page's sprites needs no switch.
        TryAdd([255, 255, 255, 255], 1, 1, scratch, out var white);
        White = white;
    }

    public Texture2D Texture => texture;

    public int Side => packer.Width;

    /// <summary>One white pixel with a white border: where plain fills take their colour from.</summary>
    public Rectangle White { get; }

    public long UsedArea => packer.UsedArea;

    /// <summary>
    /// Makes the page <paramref name="side"/> pixels square, keeping every slot where it is: its pixels
    /// are copied into the top-left corner of the larger texture, whose id then replaces the old one
    /// (a holder of the old <see cref="Texture"/> must take the new one). Draws already batched with the
    /// old texture are drawn first.
    /// </summary>
    public void Grow(int side)
    {
        Rlgl.DrawRenderBatchActive();
        var oldSide = Side;
        var grown = Blank(side, side);
        if (slotMipmaps)
        {
            // Each level of the old page is the top-left corner of the same level of the new one.
            var buffer = (byte*)NativeMemory.Alloc((nuint)oldSide * (nuint)oldSide * 4);
            try
            {
                for (var level = 0; level <= SlotLevels; level++)
                {
                    var levelSide = oldSide >> level;
                    GlTextureLevels.Read(texture.Id, level, buffer);
                    GlTextureLevels.Write(grown.Id, level, 0, 0, levelSide, levelSide, buffer);
                }
            }
            finally
            {
                NativeMemory.Free(buffer);
            }

            var oldTailSide = oldSide >> SlotLevels;
            var newTailSide = side >> SlotLevels;
            var wider = new byte[newTailSide * newTailSide * 4];
            for (var row = 0; row < oldTailSide; row++)
            {
                tail.AsSpan(row * oldTailSide * 4, oldTailSide * 4).CopyTo(wider.AsSpan(row * newTailSide * 4));
            }

            tail = wider;
            tailStale = true;
        }
        else
        {
            var old = Raylib.LoadImageFromTexture(texture);
            Raylib.UpdateTextureRec(grown, new Rectangle(0, 0, old.Width, old.Height), old.Data);
            Raylib.UnloadImage(old);
            mipmapsStale = true;
        }

        Raylib.UnloadTexture(texture);
        texture = grown;
        packer = packer.Widened(side, side);
        if (puttingOff)
        {
            Raylib.SetTextureFilter(texture with { Mipmaps = 1 }, TextureFilter.Bilinear);
        }
    }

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

    /// <summary>Brings the mipmaps up to date after slots were written: the smallest levels, or all of them without slot mipmaps.</summary>
    public void FinishWrites()
    {
        if (slotMipmaps)
        {
            if (puttingOff)
            {
                puttingOff = false;
                foreach (var (pixels, x, y, width, height) in putOff)
                {
                    WriteSlotLevels(pixels, x, y, width, height);
                }

                putOff.Clear();
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            }

            if (tailStale)
            {
                WriteTailLevels();
            }

            return;
        }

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
        if (slotMipmaps)
        {
            // Put off already (PutOffMipmaps), before the slots were written.
            return;
        }

        if (mipmapsStale)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
    }

    /// <summary>
    /// Until the next <see cref="FinishWrites"/>, slots written get no smaller levels and the page is
    /// filtered from its full-size pixels only: the first frame reaches the screen sooner.
    /// </summary>
    public void PutOffMipmaps()
    {
        if (slotMipmaps && !puttingOff)
        {
            puttingOff = true;

            // Told of one level, raylib filters from the full size only (for a texture with levels its
            // "bilinear" still picks one).
            Raylib.SetTextureFilter(texture with { Mipmaps = 1 }, TextureFilter.Bilinear);
        }
    }

    public void Dispose() => Raylib.UnloadTexture(texture);

    private static byte[] Room(ref byte[] buffer, int bytes)
    {
        if (buffer.Length < bytes)
        {
            buffer = new byte[bytes];
        }

        return buffer;
    }

    private static int LevelCount(int side)
    {
        var levels = 1;
        while ((side >> levels) > 0)
        {
            levels++;
        }

        return levels;
    }

    // Cleared to transparent: the smallest mipmap levels mix the whole page, empty parts included.
    // (Zeroed memory from the system rather than a filled image: the system hands it out cleared.)
    private Texture2D Blank(int width, int height)
    {
        var bytes = (nuint)width * (nuint)height * 4;
        var zeros = NativeMemory.AllocZeroed(bytes);
        var blank = new Image { Data = zeros, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        try
        {
            var made = Raylib.LoadTextureFromImage(blank);
            Raylib.SetTextureWrap(made, TextureWrap.Clamp);
            if (slotMipmaps)
            {
                // Every level, cleared, so the texture is complete before any slot is written.
                var levels = LevelCount(Math.Max(width, height));
                for (var level = 1; level < levels; level++)
                {
                    GlTextureLevels.Define(made.Id, level, Math.Max(1, width >> level), Math.Max(1, height >> level), zeros);
                }

                made.Mipmaps = levels;
                Raylib.SetTextureFilter(made, TextureFilter.Trilinear);
            }

            return made;
        }
        finally
        {
            NativeMemory.Free(zeros);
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

        if (!slotMipmaps)
        {
            mipmapsStale = true;
            return;
        }

        if (puttingOff)
        {
            putOff.Add((slot.ToArray(), x, y, slotWidth, slotHeight));
            return;
        }

        WriteSlotLevels(slot, x, y, slotWidth, slotHeight);
    }

    // The slot's own levels, each half the one before, written where the slot lies in that level; its
    // last one also into the page's copy, where the smaller levels are made from.
    private void WriteSlotLevels(ReadOnlySpan<byte> slot, int x, int y, int slotWidth, int slotHeight)
    {
        ReadOnlySpan<byte> current = slot;
        var (w, h) = (slotWidth, slotHeight);
        for (var level = 1; level <= SlotLevels; level++)
        {
            var into = level % 2 == 1 ? Room(ref halfA, w * h) : Room(ref halfB, w * h);
            MipmapHalving.Halve(current, w, h, into);
            (w, h) = (w / 2, h / 2);
            fixed (byte* data = into)
            {
                GlTextureLevels.Write(texture.Id, level, x >> level, y >> level, w, h, data);
            }

            current = into.AsSpan(0, w * h * 4);
        }

        var tailSide = Side >> SlotLevels;
        var (tx, ty) = (x >> SlotLevels, y >> SlotLevels);
        for (var row = 0; row < h; row++)
        {
            current.Slice(row * w * 4, w * 4).CopyTo(tail.AsSpan((((ty + row) * tailSide) + tx) * 4));
        }

        tailStale = true;
    }

    private void WriteTailLevels()
    {
        var side = Side >> SlotLevels;
        ReadOnlySpan<byte> current = tail;
        var level = SlotLevels;
        while (side > 1)
        {
            var into = level % 2 == 0 ? Room(ref halfA, side * side) : Room(ref halfB, side * side);
            MipmapHalving.Halve(current, side, side, into);
            side /= 2;
            level++;
            fixed (byte* data = into)
            {
                GlTextureLevels.Write(texture.Id, level, 0, 0, side, side, data);
            }

            current = into.AsSpan(0, side * side * 4);
        }

        tailStale = false;
    }
}
