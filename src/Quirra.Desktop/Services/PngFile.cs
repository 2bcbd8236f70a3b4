using Quirra.Platform.Storage;
using Raylib_cs;

namespace Quirra.Desktop.Services;

/// <summary>
/// Writes a raylib image as a PNG file the way the game writes every file: encoded in memory, then
/// put in place atomically, and never over a device, a named pipe or a link to one
/// (<see cref="WriteTargets"/>). raylib's own export opens the path and writes through whatever is there.
/// </summary>
internal static unsafe class PngFile
{
    private static readonly sbyte[] PngType = [(sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0];

    /// <summary>True when the file holds the picture; otherwise false and why.</summary>
    public static bool TryWrite(Image image, string path, out string failure)
    {
        var size = 0;
        byte* encoded;
        fixed (sbyte* type = PngType)
        {
            encoded = Raylib.ExportImageToMemory(image, type, &size);
        }

        if (encoded is null || size <= 0)
        {
            failure = "raylib could not encode the picture as PNG";
            return false;
        }

        try
        {
            return AtomicFileWriter.Instance.TryWriteAll(path, new ReadOnlySpan<byte>(encoded, size), out failure);
        }
        finally
        {
            Raylib.MemFree(encoded);
        }
    }
}
