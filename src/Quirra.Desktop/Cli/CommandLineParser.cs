/*
 * Turns the argument list into a DesktopOptions object, or into one line of error text. Parse
 * walks the arguments once from left to right, looks each name up in Table, works out where its
 * value comes from and hands that value to the row's setter. A setter either stores the converted
 * value and returns null, or returns a message that Parse prefixes with the option's name. The
 * first error ends the parse, and rules that involve two options wait until the loop is over.
 * Usage and the spelling suggestions read the same Table, so a row there is enough for parsing,
 * help and suggestions alike.
 */
using System.Globalization;
using System.Text;
using Quirra.Content.AutoPlay;
using Quirra.Services.Desktop;

namespace Quirra.Desktop.Cli;

/// <summary>
/// Reads the command line shared by players, tests and CI. Options come from one table, so a new
/// option is one more row. Values follow their option as the next argument or after "=". A mistyped
/// option is answered with the nearest real one, on the same single line as the error.
/// </summary>
public static class CommandLineParser
{
    /// <summary>The languages the game has tables for, as --lang accepts them.</summary>
    public static readonly IReadOnlyList<string> Languages = ["English", "Spanish"];

    /// <summary>Largest window side accepted, a guard against typing one digit too many.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// Row order is the order of the help text. A null value name marks a flag: Parse then accepts
    /// no value and passes an empty string, which the lambdas ignore. The value names and help
    /// strings are display text only, so a change to the words or range a setter accepts has to be
    /// repeated here by hand.
    /// </summary>
    public static readonly IReadOnlyList<CommandLineOption> Table =
    [
        new("--data-dir", "DIR", "keep the save file, preferences and log in DIR", SetDataDirectory),
        new("--headless", null, "run without a window, as fast as possible", (o, _) => Set(() => o.Headless = true)),
        new("--frames", "N", "stop after N frames", SetFrames),
        new("--seconds", "S", "stop after S seconds of game time", SetSeconds),
        new("--seed", "N", "seed every random generator with N (default: from the clock)", SetSeed),
        new("--screenshot", "FILE", "write a PNG of the last frame drawn when the run stops (window only)", SetScreenshot),
        new("--store-screenshots", "S", "after S seconds, save the screen in every language (Screenshots/ in the data folder) and exit", SetStoreScreenshots),
        new("--lang", "English|Spanish", "play in this language instead of the system's", SetLanguage),
        new("--window", "WxH", "open the window W by H in size (default: the last size, else 540x960)", SetWindow),
        new("--autoplay", null, "let the game play by itself (repeatable with --seed)", (o, _) => Set(() => o.Autoplay = true)),
        new("--autoplay-input", "pointer|keyboard|gamepad", "what the self-playing games are played with (implies --autoplay; default: pointer)", SetAutoplayInput),
        new("--replay", "FILE", "play a replay back in the window; with --headless, check that it ends as the file says", SetReplay),
        new("--server", "URL", "post finished games to this score server (http or https) and show its boards", SetServer),
        new("--name", "NAME", "the name the score server shows beside your scores (1 to 20 characters)", SetName),
        new("--ads", "ready|never|fail", "stand-in adverts load, never load or fail to play (default: ads.ini)", SetAds),
        new("--social", "ok|fail|post-fail", "the stand-in game services accept or refuse sign-in, or accept it and refuse score posts (default: ok)", SetSocial),
        new("--stats", null, "print frame rate, frame times, draw calls, texture switches, pixels covered and memory on exit", (o, _) => Set(() => o.PrintStats = true)),
        new("--version", null, "print the game's version and exit", (o, _) => Set(() => o.ShowVersion = true)),
        new("--help", null, "show this help and exit", (o, _) => Set(() => o.ShowHelp = true), ShortName: "-h"),
    ];

    /// <summary>
    /// Options may come in any order, and a repeated one overwrites what its earlier use stored.
    /// --help and --version do not cut the parse short, so a bad argument after them is still an
    /// error.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            // Only arguments starting with two dashes are split at "=": "--seed=5" gives the name
            // "--seed", while "-h=1" stays whole and matches no row. Without a split, name is the
            // very same string object as arg, which the ReferenceEquals tests below rely on to
            // tell the two forms apart.
            var name = arg.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? arg[..equals] : arg;
            var option = Find(name);
            if (option is null)
            {
                return ParseResult.Failure(arg.StartsWith('-')
                    ? UnknownOption(name)
                    : $"unexpected argument '{arg}' (see --help)");
            }

            string value;
            if (!option.TakesValue)
            {
                // A different object means an "=" was present, so "--headless=" is refused too,
                // even with nothing after the sign.
                if (!ReferenceEquals(name, arg))
                {
                    return ParseResult.Failure($"{option.Name} takes no value");
                }

                value = string.Empty;
            }
            else if (!ReferenceEquals(name, arg))
            {
                // The split is at the first "=", so later ones belong to the value:
                // "--data-dir=a=b" yields "a=b". "--name=" yields an empty string, which is left
                // to the setter to judge.
                value = arg[(equals + 1)..];
            }
            else if (i + 1 < args.Count)
            {
                // The next argument is taken whatever it looks like, so that "--seed -5" works.
                // Advancing i keeps the loop from reading the value as an option.
                value = args[++i];
            }
            else
            {
                return ParseResult.Failure($"{option.Name} needs a value: {option.Name} {option.ValueName}");
            }

            var error = option.Apply(options, value);
            if (error is not null)
            {
                return ParseResult.Failure($"{option.Name}: {error}");
            }
        }

        // Checked only after the loop because --headless may stand before or after the option it
        // conflicts with.
        if (options.Headless && options.ScreenshotPath is not null && !options.ShowHelp && !options.ShowVersion)
        {
            return ParseResult.Failure("--screenshot needs a window: drop --headless");
        }

        if (options.Headless && options.StoreScreenshotsAfter is not null && !options.ShowHelp)
        {
            return ParseResult.Failure("--store-screenshots needs a window: drop --headless");
        }

        return ParseResult.Success(options);
    }

    /// <summary>The help text, built from the table.</summary>
    public static string Usage()
    {
        var text = new StringBuilder();
        text.AppendLine("Usage: Quirra [options]");
        text.AppendLine();
        text.AppendLine("Options:");
        // The widest left column is measured first, so that the second pass can line up the help
        // texts two spaces beyond it.
        var width = 0;
        foreach (var option in Table)
        {
            width = Math.Max(width, Left(option).Length);
        }

        foreach (var option in Table)
        {
            text.Append("  ").Append(Left(option).PadRight(width + 2)).AppendLine(option.Help);
        }

        return text.ToString();
    }

    /// <summary>
    /// Builds the left column of the help, such as "--frames N" or "-h, --help". Usage calls it for
    /// both measuring and printing, so the two cannot disagree.
    /// </summary>
    private static string Left(CommandLineOption option)
    {
        var names = option.ShortName is null ? option.Name : option.ShortName + ", " + option.Name;
        return option.TakesValue ? names + " " + option.ValueName : names;
    }

    /// <summary>
    /// The match is exact and case-sensitive: "--Seed" is not found here and goes on to the
    /// suggestion.
    /// </summary>
    private static CommandLineOption? Find(string name)
    {
        foreach (var option in Table)
        {
            if (option.Name == name || option.ShortName == name)
            {
                return option;
            }
        }

        return null;
    }

    private static string UnknownOption(string name)
    {
        // Only long names are offered as candidates. For "--frmes" the five bare letters allow a
        // distance of 1, and "frames" is one insertion away, so --frames is suggested.
        var nearest = OptionSuggestion.Nearest(name, Table.Select(o => o.Name));
        return nearest is null
            ? $"unknown option '{name}' (see --help)"
            : $"unknown option '{name}'; did you mean {nearest}? (see --help)";
    }

    /// <summary>
    /// Gives a plain assignment the shape of a setter, with null for success, because a flag has no
    /// value that could be wrong.
    /// </summary>
    private static string? Set(Action set)
    {
        set();
        return null;
    }

    private static string? SetDataDirectory(DesktopOptions o, string value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return "the folder name is empty";
        }

        o.DataDirectory = value;
        return null;
    }

    private static string? SetFrames(DesktopOptions o, string value)
    {
        // NumberStyles.None admits digits alone, so "+5", "-5", " 5" and "1,000" are refused. A
        // number too big for an int also fails to parse and gets the same message.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
        {
            return $"'{value}' is not a whole number of frames of at least 1";
        }

        o.Frames = frames;
        return null;
    }

    private static string? SetSeconds(DesktopOptions o, string value)
    {
        // The invariant culture makes "2.5" mean the same on every system; signs and exponents are
        // not admitted. The finite check is needed because TryParse accepts "NaN", which would
        // slip past the comparison with 0, and turns an overlong number into infinity.
        if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            || !float.IsFinite(seconds) || seconds <= 0f)
        {
            return $"'{value}' is not a number of seconds above 0 (like 2.5)";
        }

        o.Seconds = seconds;
        return null;
    }

    private static string? SetStoreScreenshots(DesktopOptions o, string value)
    {
        // Parsed as in SetSeconds, except that 0 is allowed here.
        if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            || !float.IsFinite(seconds) || seconds < 0f)
        {
            return $"'{value}' is not a number of seconds (like 4 or 2.5)";
        }

        o.StoreScreenshotsAfter = seconds;
        return null;
    }

    private static string? SetSeed(DesktopOptions o, string value)
    {
        // A leading sign is admitted, so the whole int range can be used, negative seeds included.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            return $"'{value}' is not a whole number from {int.MinValue} to {int.MaxValue}";
        }

        o.Seed = seed;
        return null;
    }

    private static string? SetReplay(DesktopOptions o, string value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return "the file name is empty";
        }

        o.ReplayPath = value;
        return null;
    }

    private static string? SetServer(DesktopOptions o, string value)
    {
        // On failure this stores null, which does no harm because Parse then returns the error and
        // drops the options object.
        o.ServerUrl = ParseServer(value);
        return o.ServerUrl is null ? "not an http or https address" : null;
    }

    private static string? SetName(DesktopOptions o, string value)
    {
        o.PlayerName = ParseName(value);
        return o.PlayerName is null ? "a name is 1 to 20 characters, none of them control characters" : null;
    }

    /// <summary>A score server's address: an absolute http or https one; null for anything else.</summary>
    public static Uri? ParseServer(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var url) && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps) ? url : null;

    /// <summary>A name for the boards, trimmed: 1 to 20 characters, no control characters (the server checks it fully); null otherwise.</summary>
    public static string? ParseName(string value)
    {
        // Trimming comes before the count, so outer spaces do not use up the 20 characters and a
        // name of spaces alone becomes empty and is refused. A tab at either end is trimmed away,
        // while one in the middle counts as a control character.
        var name = value.Trim();
        return name.Length is 0 or > 20 || name.Any(char.IsControl) ? null : name;
    }

    private static string? SetScreenshot(DesktopOptions o, string value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return "the file name is empty";
        }

        // Case is ignored, so "shot.PNG" passes.
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"'{value}' must end in .png";
        }

        o.ScreenshotPath = value;
        return null;
    }

    private static string? SetLanguage(DesktopOptions o, string value)
    {
        foreach (var language in Languages)
        {
            if (string.Equals(language, value, StringComparison.OrdinalIgnoreCase))
            {
                // Stores the spelling from Languages, not the typed one: "spanish" becomes
                // "Spanish", so readers of the option can compare exactly.
                o.Language = language;
                return null;
            }
        }

        return $"'{value}' is not one of {string.Join(", ", Languages)}";
    }

    private static string? SetAds(DesktopOptions o, string value)
    {
        if (!AdvertisingSettings.TryParse(value, out var mode))
        {
            return $"'{value}' is not one of ready, never, fail";
        }

        o.Ads = mode;
        return null;
    }

    private static string? SetAutoplayInput(DesktopOptions o, string value)
    {
        // The null arm marks an unknown word. The result is nullable so that a mistake cannot pass
        // for one of the real inputs.
        AutoPlayInput? input = value.ToLowerInvariant() switch
        {
            "pointer" => AutoPlayInput.Pointer,
            "keyboard" => AutoPlayInput.Keyboard,
            "gamepad" => AutoPlayInput.Gamepad,
            _ => null,
        };
        if (input is null)
        {
            return $"'{value}' is not one of pointer, keyboard, gamepad";
        }

        // Choosing an input turns self-play on, so --autoplay need not be given as well.
        o.Autoplay = true;
        o.AutoplayInput = input.Value;
        return null;
    }

    private static string? SetSocial(DesktopOptions o, string value)
    {
        // Each accepted word sets both flags, so the last --social wins completely: "fail"
        // followed by "post-fail" leaves only SocialPostFails true.
        switch (value.ToLowerInvariant())
        {
            case "ok":
                (o.SocialSignInFails, o.SocialPostFails) = (false, false);
                return null;
            case "fail":
                (o.SocialSignInFails, o.SocialPostFails) = (true, false);
                return null;
            case "post-fail":
                (o.SocialSignInFails, o.SocialPostFails) = (false, true);
                return null;
            default:
                return $"'{value}' is not one of ok, fail, post-fail";
        }
    }

    private static string? SetWindow(DesktopOptions o, string value)
    {
        var x = value.IndexOfAny(['x', 'X']);
        // This test must come first: it catches a missing separator (-1), which would make AsSpan
        // throw, and an empty width as in "x960". For "540x960" x is 3, leaving "540" and "960".
        // "540x" fails on its empty height, and "1x2x3" because "2x3" is not a number.
        if (x <= 0
            || !int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width < 1 || height < 1 || width > MaxWindowSide || height > MaxWindowSide)
        {
            return $"'{value}' is not a size like 540x960 (each side 1 to {MaxWindowSide})";
        }

        // Both sides are stored only after both have passed, so one is never set without the
        // other.
        o.WindowWidth = width;
        o.WindowHeight = height;
        return null;
    }
}
