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

    /// <summary>
    /// Most elements of any array of the message. Declared lengths are otherwise bounded by the bytes
    /// left in the file (the decoder refuses a length the rest of the file cannot hold), but a run of
    /// empty elements is a few bytes for any count; 16 million elements is past what a phone could
    /// hold for a record, and far past any real one.
    /// </summary>
    public const int MaxArrayElements = 16 * 1024 * 1024;

    /// <summary>Type names of the record have at most four parts (an array of a generic with two arguments).</summary>
    public const int MaxTypeNameNodes = 8;
}
