using Quirra.Platform.Storage;

namespace Quirra.Tests.Model.Support;

/// <summary>A file that is there but refuses to open, as one without permission or behind another program's lock does.</summary>
public sealed class RefusingFileReader : IFileReader
{
    public int Attempts { get; private set; }

    public FileReadResult ReadAll(string path, long maxBytes)
    {
        Attempts++;
        return File.Exists(path)
            ? FileReadResult.Failed(FileReadStatus.CannotOpen, "UnauthorizedAccessException: Access to the path is denied.")
            : FileReadResult.Missing;
    }
}
