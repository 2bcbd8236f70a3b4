namespace Quirra.Platform.View;

/// <summary>
/// Whether the player asked for less motion: animations that only decorate (drifting scenery, breathing
/// buttons, growing and wobbling cards, a shaking screen) hold still or fade instead. The application sets
/// it from the player's setting, which starts from the system's wish where the host can read one.
/// </summary>
public sealed class MotionPreference
{
    public bool Reduced { get; set; }
}
