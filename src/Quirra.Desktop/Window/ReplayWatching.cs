using Quirra.Content.Replay;
using Quirra.Desktop.Hosting;
using Raylib_cs;

namespace Quirra.Desktop.Window;

/// <summary>
/// A replay watched in the window: the world gets the recorded frames, never the mouse, and the watcher's keys
/// steer the playback alone. Escape stops, Space pauses and goes on, Up or Right plays faster and Down or Left
/// slower (a quarter of the pace to eight times it). The screen keeps the recorded size, whatever the window's.
/// </summary>
public sealed class ReplayWatching(ReplayGame game)
{
    /// <summary>The paces, in recorded frames per drawn frame.</summary>
    public static readonly float[] Paces = [0.25f, 0.5f, 1f, 2f, 4f, 8f];

    private const int NormalPace = 2;

    private int pace = NormalPace;
    private float owed;

    public bool Paused { get; private set; }

    public float Pace => Paces[pace];

    public ReplayGame Game => game;

    /// <summary>
    /// Reads the watcher's keys and runs the recorded frames this drawn frame owes, the last one up to its
    /// drawing; answers whether a frame was stepped (the caller then ends it) and what stops the watching, if anything.
    /// </summary>
    public (bool Stepped, StopCause? Stop) Advance()
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Escape:
                    return (false, StopCause.ReplayStopped);
                case KeyboardKey.Space:
                    Paused = !Paused;
                    break;
                case KeyboardKey.Up or KeyboardKey.Right or KeyboardKey.Equal or KeyboardKey.KpAdd:
                    pace = Math.Min(pace + 1, Paces.Length - 1);
                    break;
                case KeyboardKey.Down or KeyboardKey.Left or KeyboardKey.Minus or KeyboardKey.KpSubtract:
                    pace = Math.Max(pace - 1, 0);
                    break;
            }
        }

        if (game.Finished)
        {
            return (false, StopCause.ReplayEnded);
        }

        if (Paused)
        {
            return (false, null);
        }

        owed += Pace;
        var stepped = false;
        while (owed >= 1f && !game.Finished)
        {
            owed -= 1f;
            if (stepped)
            {
                // Frames passed over at a faster pace are ended here; the last is ended after it is drawn.
                game.World.EndFrame();
            }

            stepped = game.StepWithoutEnd();
        }

        return (stepped, null);
    }
}
