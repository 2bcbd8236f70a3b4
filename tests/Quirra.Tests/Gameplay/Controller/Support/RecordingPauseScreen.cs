/*
 * Lets a test read the figures and records the controller passes on when the game is paused.
 * Template adds a new recorder to the caller's list for each screen it builds, so the list holds
 * them in order of opening. Until a setter runs its arrays are empty, and a later call replaces
 * them whole.
 */
using Quirra.Gameplay.Controller;
using Quirra.Platform.Scene;

namespace Quirra.Tests.Gameplay.Controller.Support;

/// <summary>Stands in for the pause screen: writes down what the controller hands it.</summary>
internal sealed class RecordingPauseScreen : Component, IPauseScreen
{
    /// <summary>score, coins, totalPops, maxPopStrike, timePlayed.</summary>
    public int[] Figures { get; private set; } = [];

    public bool[] RecordFlags { get; private set; } = [];

    /// <summary>score, totalPops, maxPopStrike, timePlayed.</summary>
    public int[] Records { get; private set; } = [];

    public static Template Template(List<RecordingPauseScreen> opened) => new("pausePopUp", (world, parent) =>
    {
        var root = world.CreateObject("Pause", parent);
        opened.Add(root.AddComponent<RecordingPauseScreen>());
        return root;
    });

    public void SetParameters(int score, int coins, bool recordScore, int totalPops, bool recordTotalPops, int maxPopStrike, bool recordPopStrike, int timePlayed, bool recordTimePlayed)
    {
        Figures = [score, coins, totalPops, maxPopStrike, timePlayed];
        // Same order as Records, so RecordFlags[i] belongs to Records[i]; Figures has coins at
        // index 1 and is shifted by one from there on.
        RecordFlags = [recordScore, recordTotalPops, recordPopStrike, recordTimePlayed];
    }

    public void SetRecords(int score, int totalPops, int maxPopStrike, int timePlayed) =>
        Records = [score, totalPops, maxPopStrike, timePlayed];
}
