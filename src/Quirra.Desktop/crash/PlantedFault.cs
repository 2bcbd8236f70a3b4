using System.Runtime.CompilerServices;
using Quirra.Platform.Scene;

namespace Quirra.Desktop.Crash;

/// <summary>
/// A test aid, not a player's option (the command line and --help know nothing of it): with
/// <see cref="Variable"/>=<see cref="WorkerThread"/> in its environment, a headless run throws on a thread
/// of its own once the game is in its world, so a test of the built program sees what a crash off the
/// main thread does to a player's run (the report, the exit code, what standard error says).
/// </summary>
internal static class PlantedFault
{
    public const string Variable = "QUIRRA_PLANT_FAULT";
    public const string WorkerThread = "worker-thread";
    public const string Message = "deliberate fault on a worker thread, planted by a test";

    /// <summary>What to do once the game has started: nothing unless a test asked for the fault.</summary>
    public static Action<World>? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) == WorkerThread ? _ => StartWorker() : null;

    private static void StartWorker() => new Thread(Explode) { IsBackground = true, Name = "Planted fault" }.Start();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Explode() => throw new InvalidOperationException(Message);
}
