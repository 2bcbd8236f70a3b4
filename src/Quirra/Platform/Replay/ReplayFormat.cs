namespace Quirra.Platform.Replay;

/// <summary>
/// The replay file's fixed marks and bounds (the layout is written down in docs/REPLAY-FORMAT.md). Every
/// length the reader meets is checked against these before anything is read or made of that size.
/// </summary>
public static class ReplayFormat
{
    /// <summary>The file's first four bytes.</summary>
    public static ReadOnlySpan<byte> Magic => "QRPL"u8;

    /// <summary>The layout's version; a file of another one is refused, not guessed at.</summary>
    public const ushort LayoutVersion = 2;

    /// <summary>The extension of a replay file.</summary>
    public const string Extension = ".qrp";

    /// <summary>Longest text the header holds (the game's version, the language).</summary>
    public const int MaxTextBytes = 64;

    /// <summary>Largest player record a replay carries: as large as a save file may be.</summary>
    public const int MaxRecordBytes = 16 * 1024 * 1024;

    /// <summary>Most bytes of frames a replay carries: days of play at a byte a frame.</summary>
    public const int MaxFrameBytes = 48 * 1024 * 1024;

    /// <summary>Largest replay file read at all.</summary>
    public const long MaxFileBytes = 4096L + MaxRecordBytes + MaxFrameBytes;

    /// <summary>Widest or tallest screen a frame may say it has.</summary>
    public const int MaxScreenSide = 1 << 15;

    /// <summary>The adverts' modes a replay may name (0 to this, less one).</summary>
    public const byte AdvertModes = 3;

    /// <summary>The pace a game may have been played at, in percent of the standard one (the slowest is the game clock's).</summary>
    public const int MinPace = 50;
    public const int MaxPace = 100;

    /// <summary>The interface scale a game may have been played at, in percent.</summary>
    public const int MinInterfaceScale = 50;
    public const int MaxInterfaceScale = 250;

    /// <summary>The length of the record hash at the end.</summary>
    public const int HashBytes = 32;
}
