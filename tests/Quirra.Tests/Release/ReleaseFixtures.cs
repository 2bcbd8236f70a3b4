using System.Buffers.Binary;
using Quirra.Release.Checking;
using Quirra.Tests.Desktop;

namespace Quirra.Tests.Release;

/// <summary>
/// Small stand-ins for a published release: real headers where the checker reads them (the Windows
/// program is the game's own compiled assembly, whose subsystem byte a test may flip), a few bytes elsewhere.
/// </summary>
internal static class ReleaseFixtures
{
    /// <summary>The version the game's assemblies carry, as the releases name it.</summary>
    public static string Version => typeof(Quirra.Desktop.Text.GameFont).Assembly.GetName().Version!.ToString(3);

    /// <summary>
    /// The game's executable assembly as the tests build it: a console program (no system was named, so no
    /// window subsystem), with the version resource the compiler writes from the project's properties.
    /// </summary>
    public static byte[] WindowsProgram(ushort subsystem)
    {
        var image = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Quirra.Desktop.dll"));
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(PeImage.SubsystemFileOffset(image)), subsystem);
        return image;
    }

    /// <summary>
    /// A 64-bit Mach-O header with a build-version command saying the oldest macOS it runs on and, unless
    /// told otherwise, a code-signature command (what the checker reads; the signature itself is not there).
    /// </summary>
    public static byte[] MachO(int major, int minor = 0, bool signed = true)
    {
        var image = new byte[32 + 24 + 16];
        BinaryPrimitives.WriteUInt32LittleEndian(image, 0xFEEDFACF);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(16), signed ? 2 : 1); // load commands
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(20), signed ? 40 : 24); // their bytes
        BinaryPrimitives.WriteUInt32LittleEndian(image.AsSpan(32), 0x32);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(36), 24);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(40), 1); // macOS
        BinaryPrimitives.WriteUInt32LittleEndian(image.AsSpan(44), (uint)((major << 16) | (minor << 8)));
        if (signed)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(image.AsSpan(56), 0x1D);
            BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(60), 16);
        }

        return image;
    }

    public static readonly byte[] Elf = [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1, 1, 0];

    /// <summary>An icns file holding no pictures: the header and its length are what the checker reads.</summary>
    public static readonly byte[] EmptyIcns = [(byte)'i', (byte)'c', (byte)'n', (byte)'s', 0, 0, 0, 8];

    /// <summary>Writes a folder laid out as dotnet publish leaves a release of this system.</summary>
    public static string PublishFolder(TempFolder temp, string rid)
    {
        var folder = Path.Combine(temp.Path, "publish-" + rid);
        void Put(string path, byte[] content)
        {
            var full = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, content);
        }

        foreach (var (notice, phrase) in ReleaseChecker.RequiredNotices)
        {
            Put($"licenses/{notice}", System.Text.Encoding.UTF8.GetBytes($"notice: {phrase}\n"));
        }

        Put("Quirra.Desktop.dll", [1, 2, 3]);
        if (rid.StartsWith("win", StringComparison.Ordinal))
        {
            Put("Quirra.exe", WindowsProgram(PeImage.WindowsGui));
            Put("raylib.dll", [1]);
        }
        else if (rid.StartsWith("osx", StringComparison.Ordinal))
        {
            Put("Quirra", MachO(13));
            Put("libraylib.dylib", MachO(15));
            Put("quirra.icns", EmptyIcns);
        }
        else
        {
            Put("Quirra", Elf);
            Put("libraylib.so", Elf);
            Put("quirra.desktop", "[Desktop Entry]\n"u8.ToArray());
            Put("install-desktop-entry.sh", "#!/bin/sh\n"u8.ToArray());
            Put("icons/hicolor/256x256/apps/quirra.png", [0x89]);
        }

        return folder;
    }
}
