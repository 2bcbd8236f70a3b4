using System.Numerics;
using Quirra.Gameplay.Controller;
using Quirra.Platform.Scene;
using Quirra.Widgets;
using TutorialFlow = Quirra.Gameplay.Tutorial.Tutorial;

namespace Quirra.Content.AutoPlay;

/// <summary>
/// Tells the self-playing mode where the tutorial wants a tap: on the phase's bubble once it has grown
/// in, or, in a phase that only explains, anywhere clear of the bubble and the buttons once the text
/// has been up long enough to be read.
/// </summary>
public sealed class TutorialAutoPlay : Component, IAutoPlayTarget
{
    /// <summary>Seconds from a phase being prepared until its text is tapped away: a second of fade, then reading.</summary>
    public const float ReadingTime = 2.5f;

    /// <summary>A point of the screen with nothing under it in an explaining phase, as fractions of its size.</summary>
    public static readonly Vector2 FreePoint = new(0.3f, 0.56f);

    /// <summary>The controller running the tutorial.</summary>
    public GameController? Controller { get; init; }

    public Vector2? NextAutoPlayTap()
    {
        if (!Exists(Controller) || Controller!.HostedTutorial is not TutorialFlow flow)
        {
            return null;
        }

        if (flow.BubbleToPop is { GrownIn: true } bubble)
        {
            var p = bubble.Transform.Position;
            return World.Camera.WorldToScreen(new Vector2(p.X, p.Y));
        }

        if (flow.AwaitsTap && World.Time.FixedTime - flow.PreparedAt >= ReadingTime)
        {
            var screen = World.Screen;
            return new Vector2(screen.Width * FreePoint.X, screen.Height * FreePoint.Y);
        }

        return null;
    }
}
