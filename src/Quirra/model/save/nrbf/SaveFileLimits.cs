namespace Quirra.Model.Save.Nrbf;

/// <summary>
/// Bounds on what the reader accepts. A real record is a few kilobytes: seven items, thirteen
/// statistics, eleven achievements and nine perks. The file cap lies far above any record a
/// device could write, so it never refuses one, and keeps a hostile file from making the game
/// allocate much.
/// </summary>
internal static class SaveFileLimits
{
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>Most elements of any list's backing array (capacity included).</summary>
    public const int MaxListCapacity = 4096;

    /// <summary>Type names of the record have at most four parts (an array of a generic with two arguments).</summary>
    public const int MaxTypeNameNodes = 8;
}
