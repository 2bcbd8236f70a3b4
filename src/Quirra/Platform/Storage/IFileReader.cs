namespace Quirra.Platform.Storage;

/// <summary>
/// Reads a file's whole content. The seam through which the game's files are read, so a test can
/// stand in a file that exists but cannot be opened.
/// </summary>
public interface IFileReader
{
    /// <summary>The file's bytes, or why there are none; never throws for what is on the disk.</summary>
    FileReadResult ReadAll(string path, long maxBytes);
}
