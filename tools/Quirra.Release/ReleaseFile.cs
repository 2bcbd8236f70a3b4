namespace Quirra.Release;

/// <summary>One file of a release as an archive holds it: its path inside, its bytes, and whether it runs.</summary>
public sealed record ReleaseFile(string Path, byte[] Content, bool Executable)
{
    public string Name => System.IO.Path.GetFileName(Path);
}
