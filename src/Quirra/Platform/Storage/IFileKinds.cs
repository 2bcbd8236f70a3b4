namespace Quirra.Platform.Storage;

/// <summary>
/// Tells what a path leads to. Knowing a device or a named pipe from an empty file takes a native call,
/// so the host provides it (<see cref="WriteTargets.Kinds"/>); until it does, <see cref="ManagedFileKinds"/>
/// answers from what the runtime shows.
/// </summary>
public interface IFileKinds
{
    /// <summary>The kind of what <paramref name="path"/> leads to, its links followed; never throws.</summary>
    FileKind KindOf(string path);
}
