using System.Reflection;

namespace Quirra.Shell;

/// <summary>
/// The game's version as the build stamped it (the project's version, with the source revision when the build
/// knew it), so every place that names the build names the same one.
/// </summary>
public static class GameVersion
{
    /// <summary>The full version, for example "0.9.0+1a2b3c4d".</summary>
    public static string Current { get; } = Read();

    /// <summary>The version without the source revision, for example "0.9.0", as players see it.</summary>
    public static string Short
    {
        get
        {
            var plus = Current.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? Current : Current[..plus];
        }
    }

    private static string Read()
    {
        var assembly = typeof(GameVersion).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // A long source revision is cut to the usual short form.
            var plus = informational.IndexOf('+', StringComparison.Ordinal);
            return plus >= 0 && informational.Length - plus - 1 > 8 ? informational[..(plus + 9)] : informational;
        }

        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
