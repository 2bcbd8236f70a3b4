using System.Globalization;

namespace Quirra.Desktop.Input;

/// <summary>
/// The process's memory mappings as Linux lists them in /proc/self/maps, one line per mapping:
/// "start-end perms offset dev inode [path]", addresses in hexadecimal.
/// </summary>
public static class ProcessMemoryMap
{
    public const string SelfMapsPath = "/proc/self/maps";

    /// <summary>This process's mappings, or none where the system does not list them.</summary>
    public static IReadOnlyList<MemoryRegion> ReadSelf()
    {
        try
        {
            return File.Exists(SelfMapsPath) ? Parse(File.ReadAllLines(SelfMapsPath)) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>The mappings of a listing; lines that do not read as a mapping are left out.</summary>
    public static IReadOnlyList<MemoryRegion> Parse(IEnumerable<string> lines)
    {
        var regions = new List<MemoryRegion>();
        foreach (var line in lines)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 5)
            {
                continue;
            }

            var dash = fields[0].IndexOf('-', StringComparison.Ordinal);
            if (dash <= 0
                || !long.TryParse(fields[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                || !long.TryParse(fields[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
                || fields[1].Length < 3)
            {
                continue;
            }

            var perms = fields[1];
            var path = fields.Length == 6 ? fields[5].Trim() : string.Empty;
            regions.Add(new MemoryRegion((nint)start, (nint)end, perms[0] == 'r', perms[1] == 'w', perms[2] == 'x', path));
        }

        return regions;
    }
}
