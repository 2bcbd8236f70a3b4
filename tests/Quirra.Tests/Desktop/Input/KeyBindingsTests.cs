/*
 * Checks how keyboard keys become GameKeys through KeyBindings: the built-in defaults, lines
 * parsed over them, and a file loaded from a data folder. Parse takes its lines and a warning
 * callback directly, so just the two Load tests touch the disk. The rule behind the cases is that
 * an action given at least one readable key loses its default keys, while an action that is not
 * named, or whose line holds no readable key, retains them.
 */
using Quirra.Desktop.Input;
using Quirra.Platform.Hosting;
using Quirra.Platform.Input;
using Raylib_cs;

namespace Quirra.Tests.Desktop.Input;

public class KeyBindingsTests
{
    [Theory]
    [InlineData(KeyboardKey.Escape, false, GameKeys.Escape)]
    [InlineData(KeyboardKey.Enter, false, GameKeys.Enter)]
    [InlineData(KeyboardKey.KpEnter, false, GameKeys.Enter)]
    [InlineData(KeyboardKey.Space, false, GameKeys.Space)]
    [InlineData(KeyboardKey.Up, false, GameKeys.Up)]
    [InlineData(KeyboardKey.Down, true, GameKeys.Down)]
    [InlineData(KeyboardKey.Left, false, GameKeys.Left)]
    [InlineData(KeyboardKey.Right, false, GameKeys.Right)]
    [InlineData(KeyboardKey.Tab, false, GameKeys.Next)]
    [InlineData(KeyboardKey.Tab, true, GameKeys.Previous)]
    [InlineData(KeyboardKey.P, false, GameKeys.Pause)]
    [InlineData(KeyboardKey.F8, false, GameKeys.BackgroundSwap)]
    [InlineData(KeyboardKey.F9, false, GameKeys.LanguageCaptures)]
    [InlineData(KeyboardKey.Q, false, GameKeys.None)]
    public void The_defaults_give_each_key_its_action_shift_mattering_only_where_a_binding_asks_for_it(KeyboardKey key, bool shift, GameKeys expected)
    {
        // Down with Shift is still Down, but Tab with Shift is Previous alone, without Next.
        Assert.Equal(expected, KeyBindings.Default.Map(key, shift));
    }

    [Fact]
    public void A_file_rebinds_the_actions_it_names_and_leaves_the_others_at_their_defaults()
    {
        var warnings = new List<string>();
        // The lines also vary in form: a comment, spaces around the equals sign, a lower-case key
        // and an upper-case action. All must be read without a warning.
        var bindings = KeyBindings.Parse(
            [
                "# my keys",
                "up = W, Up",
                "down=s",
                "PRESS=Space, Enter",
                "previous=Shift+Tab, Q",
            ],
            warnings.Add);

        Assert.Empty(warnings);
        Assert.Equal(GameKeys.Up, bindings.Map(KeyboardKey.W, false));
        Assert.Equal(GameKeys.Up, bindings.Map(KeyboardKey.Up, false));
        Assert.Equal(GameKeys.Down, bindings.Map(KeyboardKey.S, false));
        // The file's keys replace the defaults and are not added to them: down=s takes the arrow
        // key away, as PRESS takes away the keypad's Enter below.
        Assert.Equal(GameKeys.None, bindings.Map(KeyboardKey.Down, false));

        // A key bound to two actions gives both: Space still takes the screenshot and now presses too.
        Assert.Equal(GameKeys.Space | GameKeys.Enter, bindings.Map(KeyboardKey.Space, false));
        Assert.Equal(GameKeys.None, bindings.Map(KeyboardKey.KpEnter, false));
        // Shift belongs to the one key it is written with, so Q on the same line works without it.
        Assert.Equal(GameKeys.Previous, bindings.Map(KeyboardKey.Q, false));
        Assert.Equal(GameKeys.Escape, bindings.Map(KeyboardKey.Escape, false));
        // The repeating keys follow the bindings: W repeats because it now means Up, while Space,
        // bound to a screenshot and a press, does not.
        Assert.Contains(KeyboardKey.W, bindings.RepeatKeys);
        Assert.DoesNotContain(KeyboardKey.Space, bindings.RepeatKeys);
    }

    /// <summary>
    /// The last column is the key that must still give Up: the default arrow where the line yields
    /// no key for it, W where one of two names could be read. The number 65 is among the cases
    /// because .NET's enum parsing accepts numbers as well as names.
    /// </summary>
    [Theory]
    [InlineData("up=Uup", "\"Uup\" is no key name", KeyboardKey.Up)]
    [InlineData("up=65", "\"65\" is no key name", KeyboardKey.Up)]
    [InlineData("up=", "names no key", KeyboardKey.Up)]
    [InlineData("jump=Space", "\"jump\" is no action", KeyboardKey.Up)]
    [InlineData("up W", "is not \"action=keys\"", KeyboardKey.Up)]
    [InlineData("up=Uup, W", "\"Uup\" is no key name", KeyboardKey.W)]
    public void A_line_the_game_cannot_read_is_named_in_the_log_and_the_action_keeps_a_key(string line, string warning, KeyboardKey upKey)
    {
        var warnings = new List<string>();
        var bindings = KeyBindings.Parse([line], warnings.Add);

        var said = Assert.Single(warnings);
        Assert.Contains(warning, said);
        // Lines are counted from one in the warning.
        Assert.Contains("controls.ini, line 1", said);
        Assert.Equal(GameKeys.Up, bindings.Map(upKey, false));
    }

    [Fact]
    public void The_file_is_read_from_the_data_folder_and_its_unknown_names_logged()
    {
        using var folder = new TempFolder();
        // One good and one bad name on a line: Kp0 is bound and displaces the default P, and the
        // bad name costs no more than a warning.
        File.WriteAllLines(Path.Combine(folder.Path, KeyBindings.FileName), ["pause=Kp0, Nope"]);
        var log = new MemoryDebugLog();

        var bindings = KeyBindings.Load(folder.Path, log);

        Assert.Equal(GameKeys.Pause, bindings.Map(KeyboardKey.Kp0, false));
        Assert.Equal(GameKeys.None, bindings.Map(KeyboardKey.P, false));
        Assert.Contains(log.Warnings, w => w.Contains("\"Nope\" is no key name", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_file_every_action_has_its_default()
    {
        using var folder = new TempFolder();

        var bindings = KeyBindings.Load(folder.Path, new MemoryDebugLog());

        Assert.Equal(GameKeys.Pause, bindings.Map(KeyboardKey.P, false));
        Assert.Equal(GameKeys.Enter, bindings.Map(KeyboardKey.Enter, false));
    }
}
