namespace Quirra.Desktop.Input;

/// <summary>One mapping of the process's address space: where it lies, what may be done with it, what file it maps.</summary>
public readonly record struct MemoryRegion(nint Start, nint End, bool Readable, bool Writable, bool Executable, string Path)
{
    public bool Contains(nint address) => address >= Start && address < End;
}
