using System.Runtime.CompilerServices;
using Quirra.Content.Replay;
using Quirra.Platform.Scene;

namespace Quirra.Desktop.Crash;

/// <summary>
/// A test aid, not a player's option (the command line and --help know nothing of it): with
/// <see cref="Variable"/>=<see cref="WorkerThread"/> in its environment, a run (headless or in the window) throws on a thread
/// of its own once the game is in its world, so a test of the built program sees what a crash off the
/// main thread does to a player's run (the report, the exit code, what standard error says).
/// </summary>
internal static class PlantedFault
{
    public const string Variable = "QUIRRA_PLANT_FAULT";
    public const string WorkerThread = "worker-thread";
    public const string Message = "deliberate fault on a worker thread, planted by a test";

    /// <summary>With "score:N", the game throws on its main thread once a game's score reaches N: a crash mid-game.</summary>
    public const string ScorePrefix = "score:";
    public const string ScoreMessage = "deliberate fault in a game, planted by a test";

    /// <summary>What to do once the game has started: nothing unless a test asked for the fault.</summary>
    public static Action<World>? FromEnvironment()
    {
        var asked = Environment.GetEnvironmentVariable(Variable);
        if (asked == WorkerThread)
        {
            return _ => StartWorker();
        }

        return asked is not null && asked.StartsWith(ScorePrefix, StringComparison.Ordinal)
            && int.TryParse(asked.AsSpan(ScorePrefix.Length), System.Globalization.CultureInfo.InvariantCulture, out var score)
            ? world => ThrowAtScore(world, score)
            : null;
    }

    /// <summary>The fault follows the game's own course, so a replay of the game meets it at the same frame.</summary>
    private static void ThrowAtScore(World world, int score) =>
        world.FindObjectOfType<GameRecorder>()!.Shared.Score.Changed += (_, now) =>
        {
            if (now >= score)
            {
                throw new InvalidOperationException(ScoreMessage);
            }
        };

    private static void StartWorker() => new Thread(Explode) { IsBackground = true, Name = "Planted fault" }.Start();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Explode() => throw new InvalidOperationException(Message);
}
