/*
 * Lets a test read what the controller reports when a game ends. Template goes into the
 * container's parts; each time it is instantiated it builds an object with a new recorder and
 * appends that to the caller's list, so the list also shows how many screens were opened. Each
 * setter overwrites the values of the call before.
 */
using Quirra.Gameplay.Controller;
using Quirra.Platform.Scene;

namespace Quirra.Tests.Gameplay.Controller.Support;

/// <summary>Stands in for the game-over screen: writes down what the controller hands it.</summary>
internal sealed class RecordingGameOverScreen : Component, IGameOverScreen
{
    public int[] Figures { get; private set; } = [];

    public bool[] RecordFlags { get; private set; } = [];

    /// <summary>
    /// Null until the setter is called, which lets a test tell "not reported" from a report of
    /// false or zero.
    /// </summary>
    public (bool WrongBubble, bool Ad)? Info { get; private set; }

    public (int Id1, int Shape1, int Id2, int Shape2)? BubbleImages { get; private set; }

    public static Template Template(List<RecordingGameOverScreen> opened) => new("gameOverPopUp", (world, parent) =>
    {
        var root = world.CreateObject("GameOver", parent);
        opened.Add(root.AddComponent<RecordingGameOverScreen>());
        return root;
    });

    /// <summary>score, gameCoins, totalCoins, totalPops, maxPopStrike, timePlayed.</summary>
    public void SetParameters(int score, int gameCoins, int totalCoins, bool recordScore, int totalPops, bool recordTotalPops, int maxPopStrike, bool recordPopStrike, int timePlayed, bool recordTimePlayed)
    {
        Figures = [score, gameCoins, totalCoins, totalPops, maxPopStrike, timePlayed];
        // Coins have no flag, so the indexes differ: totalPops is Figures[3] but its flag is
        // RecordFlags[1].
        RecordFlags = [recordScore, recordTotalPops, recordPopStrike, recordTimePlayed];
    }

    public void SetInfoStructure(bool wrongBubble, bool Ad) => Info = (wrongBubble, Ad);

    public void SetBubbleImages(int id1, int shape1, int id2, int shape2) => BubbleImages = (id1, shape1, id2, shape2);
}
