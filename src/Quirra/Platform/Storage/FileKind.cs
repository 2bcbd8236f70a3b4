namespace Quirra.Platform.Storage;

/// <summary>What a path leads to once its links are followed: the question asked before any file is written.</summary>
public enum FileKind
{
    /// <summary>Nothing is there (a link leading nowhere too): writing makes a new file.</summary>
    Missing,

    /// <summary>An ordinary file: the only kind of thing the game ever writes over.</summary>
    Regular,

    Folder,

    /// <summary>A character or block device.</summary>
    Device,

    /// <summary>A named pipe: opening it for writing waits for a reader that may never come.</summary>
    Pipe,

    Socket,

    /// <summary>Something is there, but what it is could not be found out: treated as anything but a file.</summary>
    Unknown,
}
