namespace Quirra.Platform.Storage;

/// <summary>
/// The one rule every file the game writes goes through: a path whose links lead to something that
/// exists and is not a regular file (a device, a named pipe, a socket, a folder) is never opened for
/// writing, replaced, renamed over, renamed or deleted. A path with nothing at its end, or an ordinary
/// file there (through links or not), may be written.
/// </summary>
/// <remarks>
/// Renaming a new file over a link's target turns a device into a small file, and opening a named
/// pipe for writing waits for a reader for ever; the rule is asked before anything of the kind is done.
/// </remarks>
public static class WriteTargets
{
    private static IFileKinds kinds = ManagedFileKinds.Instance;

    /// <summary>How a path's kind is found out: set once by the host at start-up (a native call).</summary>
    public static IFileKinds Kinds
    {
        get => kinds;
        set => kinds = value ?? ManagedFileKinds.Instance;
    }

    /// <summary>Why <paramref name="path"/> must not be written, or null when it may be.</summary>
    public static string? Refusal(string path)
    {
        var full = Path.GetFullPath(path);
        string target;
        try
        {
            target = FinalTarget(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A loop of links, say: where it leads cannot be known, so it is not known to be a file.
            return $"\"{full}\" is a link that cannot be followed ({e.Message}); nothing is written there";
        }

        return RefusalOf(full, target);
    }

    /// <summary>Throws <see cref="RefusedWriteTargetException"/> when <paramref name="path"/> must not be written.</summary>
    public static void Ensure(string path)
    {
        if (Refusal(path) is { } refusal)
        {
            throw new RefusedWriteTargetException(refusal);
        }
    }

    /// <summary>Why the <paramref name="path"/> leading to <paramref name="target"/> must not be written, or null.</summary>
    internal static string? RefusalOf(string path, string target)
    {
        var kind = kinds.KindOf(target);
        if (kind is FileKind.Missing or FileKind.Regular)
        {
            return null;
        }

        var where = target == path ? $"\"{path}\" is {Describe(kind)}" : $"\"{path}\" leads to {Describe(kind)} (\"{target}\")";
        return where + ", not a regular file; nothing is written there";
    }

    /// <summary>The file a write to <paramref name="path"/> reaches: the path itself, or where its links lead.</summary>
    /// <exception cref="IOException">The links cannot be followed (a loop of them).</exception>
    internal static string FinalTarget(string path)
    {
        var full = Path.GetFullPath(path);
        if (new FileInfo(full).LinkTarget is null)
        {
            return full;
        }

        var target = File.ResolveLinkTarget(full, returnFinalTarget: true);
        return target is null ? full : Path.GetFullPath(target.FullName);
    }

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.Device => "a device",
        FileKind.Pipe => "a named pipe",
        FileKind.Socket => "a socket",
        _ => "something that could not be examined",
    };
}
