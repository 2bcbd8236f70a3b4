using System.Globalization;
using Quirra.Platform.Input;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;
using Raylib_cs;

namespace Quirra.Desktop.Input;

/// <summary>
/// Which keys of the keyboard give which of the game's keys. The defaults can be changed in "controls.ini" in
/// the data folder, read at start: one action a line, "up=Up, W", its keys by their names (raylib's names:
/// Enter, KpEnter, Space, Tab, Up, A, Zero, F8 ...), "Shift+" before one that needs Shift held. An action the file
/// leaves out keeps its default keys; a line the game cannot read is named in the log and changes nothing.
/// </summary>
public sealed class KeyBindings
{
    public const string FileName = "controls.ini";

    /// <summary>Each action's name in the file, the game's key it gives and its keys unless the file says otherwise.</summary>
    public static readonly IReadOnlyList<(string Name, GameKeys Key, string Keys)> Actions =
    [
        ("back", GameKeys.Escape, "Escape"),
        ("press", GameKeys.Enter, "Enter, KpEnter"),
        ("up", GameKeys.Up, "Up"),
        ("down", GameKeys.Down, "Down"),
        ("left", GameKeys.Left, "Left"),
        ("right", GameKeys.Right, "Right"),
        ("next", GameKeys.Next, "Tab"),
        ("previous", GameKeys.Previous, "Shift+Tab"),
        ("pause", GameKeys.Pause, "P"),
        ("screenshot", GameKeys.Space, "Space"),
        ("screenshots-every-language", GameKeys.LanguageCaptures, "F9"),
        ("next-background", GameKeys.BackgroundSwap, "F8"),
    ];

    /// <summary>The game's keys that repeat while their key is held, as a list is gone down.</summary>
    private const GameKeys Repeating = GameKeys.Up | GameKeys.Down | GameKeys.Left | GameKeys.Right | GameKeys.Next | GameKeys.Previous;

    private const int KeyCount = 512;

    private readonly GameKeys[] plain = new GameKeys[KeyCount];
    private readonly GameKeys[] shifted = new GameKeys[KeyCount];
    private readonly List<KeyboardKey> repeatKeys = [];

    private KeyBindings()
    {
    }

    /// <summary>The bindings with every action at its default keys.</summary>
    public static KeyBindings Default => Parse([], _ => { });

    /// <summary>Reads "controls.ini" in the data folder; the defaults when there is none.</summary>
    public static KeyBindings Load(string dataFolder, IDebugLog log)
    {
        var (status, lines, _) = TextFileLines.Read(Path.Combine(dataFolder, FileName));
        return Parse(status == FileReadStatus.Read ? lines : [], log.LogWarning);
    }

    /// <summary>The bindings a file's lines give, each line the game cannot read told to <paramref name="warn"/>.</summary>
    public static KeyBindings Parse(IReadOnlyList<string> lines, Action<string> warn)
    {
        var chosen = new Dictionary<string, List<(KeyboardKey Key, bool Shift)>>(StringComparer.Ordinal);
        for (var n = 0; n < lines.Count; n++)
        {
            var line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#') || line.StartsWith(';'))
            {
                continue;
            }

            var where = $"{FileName}, line {(n + 1).ToString(CultureInfo.InvariantCulture)}";
            var equals = line.IndexOf('=', StringComparison.Ordinal);
            if (equals <= 0)
            {
                warn($"{where}: \"{line}\" is not \"action=keys\"; it is left out.");
                continue;
            }

            var action = line[..equals].Trim().ToLowerInvariant();
            if (!IsAction(action))
            {
                warn($"{where}: \"{action}\" is no action of the game (they are {string.Join(", ", Actions.Select(a => a.Name))}); it is left out.");
                continue;
            }

            var keys = new List<(KeyboardKey, bool)>();
            var unknown = new List<string>();
            foreach (var name in line[(equals + 1)..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                if (TryParseKey(name, out var key, out var shift))
                {
                    keys.Add((key, shift));
                }
                else
                {
                    unknown.Add(name);
                }
            }

            var outcome = keys.Count == 0 ? $"{action} keeps its default keys" : $"{action} goes without it";
            foreach (var name in unknown)
            {
                warn($"{where}: \"{name}\" is no key name the game knows (such as Enter, KpEnter, Space, Tab, Up, P, F8); {outcome}.");
            }

            if (keys.Count == 0)
            {
                if (unknown.Count == 0)
                {
                    warn($"{where}: {action} names no key; it keeps its default keys.");
                }

                continue;
            }

            chosen[action] = keys;
        }

        var bindings = new KeyBindings();
        foreach (var (name, gameKey, defaults) in Actions)
        {
            if (!chosen.TryGetValue(name, out var keys))
            {
                keys = [];
                foreach (var key in defaults.Split(',', StringSplitOptions.TrimEntries))
                {
                    TryParseKey(key, out var k, out var shift);
                    keys.Add((k, shift));
                }
            }

            foreach (var (key, shift) in keys)
            {
                bindings.Bind(key, shift, gameKey);
            }
        }

        return bindings;
    }

    /// <summary>The game's keys a key that went down gives, with Shift held or not.</summary>
    public GameKeys Map(KeyboardKey key, bool shift)
    {
        var i = (int)key;
        if (i <= 0 || i >= KeyCount)
        {
            return GameKeys.None;
        }

        return shift && shifted[i] != GameKeys.None ? shifted[i] : plain[i];
    }

    /// <summary>The keys whose held repeats count again (those bound to a direction, Tab's or Shift+Tab's action).</summary>
    public IReadOnlyList<KeyboardKey> RepeatKeys => repeatKeys;

    /// <summary>A key's name as the file writes it ("Shift+Tab"), or false for a name that is no key.</summary>
    public static bool TryParseKey(string name, out KeyboardKey key, out bool shift)
    {
        key = KeyboardKey.Null;
        shift = false;
        var rest = name.Trim();
        const string shiftPrefix = "shift+";
        if (rest.StartsWith(shiftPrefix, StringComparison.OrdinalIgnoreCase))
        {
            shift = true;
            rest = rest[shiftPrefix.Length..].Trim();
        }

        // Names only (the digits are Zero to Nine): raylib's numbers would make any figure a key.
        if (rest.Length == 0 || char.IsDigit(rest[0]) || rest[0] == '-' || rest[0] == '+')
        {
            return false;
        }

        return Enum.TryParse(rest, ignoreCase: true, out key) && key != KeyboardKey.Null && Enum.IsDefined(key);
    }

    private static bool IsAction(string name)
    {
        foreach (var action in Actions)
        {
            if (action.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    private void Bind(KeyboardKey key, bool shift, GameKeys gameKey)
    {
        var i = (int)key;
        if (i <= 0 || i >= KeyCount)
        {
            return;
        }

        (shift ? shifted : plain)[i] |= gameKey;
        if ((gameKey & Repeating) != 0 && !repeatKeys.Contains(key))
        {
            repeatKeys.Add(key);
        }
    }
}
