using Quirra.Platform.Services;

namespace Quirra.Model;

/// <summary>
/// The settings that make the game easier to look at and to play: the interface's size, less motion and a
/// relaxed pace. Like the sound switches they live in the preference store, not in the save file; every
/// value read is brought within its range and onto its steps, whatever the store holds.
/// </summary>
/// <param name="systemPrefersReducedMotion">The system's wish, which reduced motion follows until the player chooses.</param>
public sealed class ComfortSettings(IPreferenceStore preferences, bool systemPrefersReducedMotion)
{
    public const int MinInterfaceScale = 75;
    public const int MaxInterfaceScale = 200;
    public const int InterfaceScaleStep = 25;
    public const int DefaultInterfaceScale = 100;

    /// <summary>The slowest pace, in percent of the standard one.</summary>
    public const int MinPace = 70;

    /// <summary>The standard pace: a game at it is a standard game, measured against the records.</summary>
    public const int StandardPace = 100;

    public const int PaceStep = 10;

    /// <summary>The interface's size in percent: 75 to 200 in steps of 25.</summary>
    public int InterfaceScale
    {
        get => Stepped(preferences.GetInt(PreferenceKeys.InterfaceScale, DefaultInterfaceScale), MinInterfaceScale, MaxInterfaceScale, InterfaceScaleStep);
        set => preferences.SetInt(PreferenceKeys.InterfaceScale, Stepped(value, MinInterfaceScale, MaxInterfaceScale, InterfaceScaleStep));
    }

    /// <summary>Decorative motion holds still; the system's wish until the player chose.</summary>
    public bool ReducedMotion
    {
        get => preferences.HasKey(PreferenceKeys.ReducedMotion)
            ? preferences.GetInt(PreferenceKeys.ReducedMotion, 0) != 0
            : systemPrefersReducedMotion;
        set => preferences.SetInt(PreferenceKeys.ReducedMotion, value ? 1 : 0);
    }

    /// <summary>The pace games run at, in percent: 70 to 100 in steps of 10.</summary>
    public int Pace
    {
        get => Stepped(preferences.GetInt(PreferenceKeys.Pace, StandardPace), MinPace, StandardPace, PaceStep);
        set => preferences.SetInt(PreferenceKeys.Pace, Stepped(value, MinPace, StandardPace, PaceStep));
    }

    /// <summary>Games run slower than the standard pace.</summary>
    public bool Relaxed => Pace < StandardPace;

    /// <summary>The next value up or down a setting's steps, held within its range.</summary>
    public static int Step(int value, int direction, int min, int max, int step) =>
        Stepped(value + (Math.Sign(direction) * step), min, max, step);

    /// <summary>The nearest step at or below the value, within the range.</summary>
    private static int Stepped(int value, int min, int max, int step)
    {
        var clamped = Math.Clamp(value, min, max);
        return min + ((clamped - min) / step * step);
    }
}
