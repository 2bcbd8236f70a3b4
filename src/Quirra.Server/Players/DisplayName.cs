using System.Globalization;
using System.Text;

namespace Quirra.Server.Players;

/// <summary>
/// A player's name on the boards: trimmed, 1 to 20 characters (as a reader counts them, so an accented
/// letter written in two code points is one), with no control or formatting characters, which could hide
/// text or turn it around on the page.
/// </summary>
public static class DisplayName
{
    public const int MaxLength = 20;

    /// <summary>The trimmed name, or null with the reason it cannot be used.</summary>
    public static string? Validate(string? raw, out string reason)
    {
        reason = string.Empty;
        var name = (raw ?? string.Empty).Trim();
        if (name.Length == 0)
        {
            reason = "the name is empty";
            return null;
        }

        foreach (var rune in name.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned)
            {
                reason = $"the name holds a control or invisible character (U+{rune.Value:X4})";
                return null;
            }
        }

        var length = new StringInfo(name).LengthInTextElements;
        if (length > MaxLength)
        {
            reason = $"the name is {length} characters long; at most {MaxLength}";
            return null;
        }

        return name;
    }
}
