namespace Quirra.Services.Desktop;

/// <summary>
/// The name the local profile shows for the computer's user: the account's full name where the system
/// keeps one, else the login name, but never an administrator's or a service's account name ("root"
/// reads as nobody's name). Without a person's name the screens say "Player" in the game's language.
/// </summary>
public static class PlayerNames
{
    /// <summary>Longest name shown; a longer one is cut at a word where it can be.</summary>
    public const int MaxLength = 24;

    private static readonly HashSet<string> AccountWords = new(StringComparer.OrdinalIgnoreCase)
    {
        "root", "toor", "admin", "administrator", "administrador", "superuser", "nobody", "daemon", "system", "user", "guest", "default",
    };

    /// <summary>
    /// The person's name to show, from the account's full name (a "GECOS" field: the name, then comma-separated
    /// office details) or its login name; null when neither is a person's name.
    /// </summary>
    public static string? PersonName(string? fullName, string? loginName)
    {
        var full = Clean(fullName is null ? null : fullName.Split(',')[0]);
        if (IsPersonName(full))
        {
            return Shorten(full!);
        }

        var login = Clean(loginName);
        return IsPersonName(login) ? Shorten(login!) : null;
    }

    private static string? Clean(string? name)
    {
        if (name is null)
        {
            return null;
        }

        // Control characters have no place in a name on screen.
        var kept = new string(name.Where(c => !char.IsControl(c)).ToArray()).Trim();
        return kept.Length == 0 ? null : kept;
    }

    private static bool IsPersonName(string? name) =>
        name is not null && name.Any(char.IsLetter) && !AccountWords.Contains(name);

    private static string Shorten(string name)
    {
        if (name.Length <= MaxLength)
        {
            return name;
        }

        var cut = name.LastIndexOf(' ', MaxLength);
        return (cut > 0 ? name[..cut] : name[..MaxLength]).TrimEnd();
    }
}
