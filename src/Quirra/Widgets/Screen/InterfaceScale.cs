using Quirra.Platform.Scene;

namespace Quirra.Widgets.Screen;

/// <summary>
/// The player's interface scale: every fitted screen canvas (<see cref="CanvasFitScaler"/>) multiplies its
/// fit by it, 1 being the game's own fit. A canvas never grows past the size at which its content still
/// fits the window, so at the largest setting cards stay inside it and long lists scroll instead.
/// The settings screen sets it; each new world starts at 1.
/// </summary>
public static class InterfaceScale
{
    public const float Smallest = 0.75f;
    public const float Largest = 2f;

    static InterfaceScale() => World.RegisterStaticReset(() => Factor = 1f);

    /// <summary>The player's factor, kept between <see cref="Smallest"/> and <see cref="Largest"/>.</summary>
    public static float Factor
    {
        get;
        set => field = float.IsFinite(value) ? Math.Clamp(value, Smallest, Largest) : 1f;
    } = 1f;
}
