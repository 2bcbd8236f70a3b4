using System.Runtime.InteropServices;
using Quirra.Platform.Storage;

namespace Quirra.Desktop.Storage;

/// <summary>
/// What a path leads to on Linux, from the system's statx: the one call whose record has the same
/// layout on every processor, so no per-architecture stat structure has to be described here.
/// </summary>
public sealed partial class LinuxFileKinds : IFileKinds
{
    public static readonly LinuxFileKinds Instance = new();

    private const int CurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int RecordBytes = 256;
    private const int ModeOffset = 28;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    private const int TypeBits = 0xF000;
    private const int RegularBits = 0x8000;
    private const int FolderBits = 0x4000;
    private const int CharacterDeviceBits = 0x2000;
    private const int BlockDeviceBits = 0x6000;
    private const int PipeBits = 0x1000;
    private const int SocketBits = 0xC000;

    /// <summary>
    /// Hands the game's writes this system's answer, where it is there to give one (a kernel or a sandbox
    /// without statx leaves the runtime's own answer); once, at start-up.
    /// </summary>
    public static void Install()
    {
        if (OperatingSystem.IsLinux() && Instance.KindOf("/") == FileKind.Folder)
        {
            WriteTargets.Kinds = Instance;
        }
    }

    public FileKind KindOf(string path)
    {
        Span<byte> record = stackalloc byte[RecordBytes];
        int result;
        try
        {
            result = StatX(CurrentFolder, path, 0, WantType, ref MemoryMarshal.GetReference(record));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return ManagedFileKinds.Instance.KindOf(path);
        }

        if (result != 0)
        {
            return Marshal.GetLastPInvokeError() is NoSuchEntry or NotAFolder ? FileKind.Missing : FileKind.Unknown;
        }

        var mode = MemoryMarshal.Read<ushort>(record[ModeOffset..]);
        return (mode & TypeBits) switch
        {
            RegularBits => FileKind.Regular,
            FolderBits => FileKind.Folder,
            CharacterDeviceBits or BlockDeviceBits => FileKind.Device,
            PipeBits => FileKind.Pipe,
            SocketBits => FileKind.Socket,
            _ => FileKind.Unknown,
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int StatX(int folder, string path, int flags, uint mask, ref byte record);
}
