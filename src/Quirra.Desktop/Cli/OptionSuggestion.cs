namespace Quirra.Desktop.Cli;

/// <summary>
/// Finds the option a player most likely meant when they typed one that does not exist: a slip of one
/// or two letters ("--frmes"), a single dash ("-seed"), or the start of a name ("--screen").
/// </summary>
public static class OptionSuggestion
{
    /// <summary>Typing slips further than this are not guessed at: the guess would mislead more often than help.</summary>
    private const int MaxDistance = 2;

    public static string? Nearest(string typed, IEnumerable<string> names)
    {
        var bare = typed.TrimStart('-').ToLowerInvariant();
        if (bare.Length == 0)
        {
            return null;
        }

        string? best = null;
        var bestDistance = int.MaxValue;
        string? prefixMatch = null;
        var prefixMatches = 0;
        foreach (var name in names)
        {
            var candidate = name.TrimStart('-');
            if (candidate.StartsWith(bare, StringComparison.Ordinal))
            {
                prefixMatch = name;
                prefixMatches++;
            }

            var distance = Distance(bare, candidate);
            if (distance < bestDistance)
            {
                best = name;
                bestDistance = distance;
            }
        }

        if (bestDistance <= Math.Min(MaxDistance, Math.Max(1, bare.Length / 3)))
        {
            return best;
        }

        // An unambiguous beginning of a name is as good a clue as a slip.
        return prefixMatches == 1 ? prefixMatch : null;
    }

    /// <summary>Edit distance counting an exchange of two neighbouring letters as one slip.</summary>
    private static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
        {
            d[i, 0] = i;
        }

        for (var j = 0; j <= b.Length; j++)
        {
            d[0, j] = j;
        }

        for (var i = 1; i <= a.Length; i++)
        {
            for (var j = 1; j <= b.Length; j++)
            {
                var cost = a[i - 1] == b[j - 1] ? 0 : 1;
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                {
                    d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
                }
            }
        }

        return d[a.Length, b.Length];
    }
}
