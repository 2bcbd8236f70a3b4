using System.Numerics;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Events;
using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Spawner;

/// <summary>
/// Creates every bubble of a game, as children of its own object in creation order, and keeps the
/// books on the coloured ones in play. It runs the difficulty schedule (a stream of single bubbles and,
/// every <see cref="LEVELTIME"/> seconds of play, a time level that unlocks colours and shapes, speeds
/// bubbles up, spawns a batch and gives items their chance), picks each new bubble's colour and shape
/// so the chain can go on, and serves the controller's item effects and the tutorial's bubbles.
/// </summary>
/// <remarks>
/// Pops reach the game through <see cref="bubblePopped"/>: every bubble this spawner creates raises it
/// first, so its subscribers (the controller) hear of a pop before the spawner updates its counts and
/// before every coloured bubble refreshes its item icon.
/// </remarks>
public sealed partial class BubbleSpawner : Component, IBubbleSpawner
{
    /// <summary>Seconds of play per time level.</summary>
    public const float LEVELTIME = 10f;

    /// <summary>The coloured bubble template.</summary>
    public Template colorBubble = null!;

    /// <summary>The transparent bubble template.</summary>
    public Template transpBubble = null!;

    /// <summary>Colour of the bubble popped last.</summary>
    public Observable<int> bubbleColorId = null!;

    /// <summary>Shape of the bubble popped last.</summary>
    public Observable<int> bubbleShapeId = null!;

    /// <summary>The play area as (left, bottom, right, top) in world units.</summary>
    public Observable<Vector4> gameBoundaries = null!;

    /// <summary>Coloured bubbles in play.</summary>
    public Observable<int> inGameBubbles = null!;

    /// <summary>
    /// Raised first whenever a bubble created here pops (coloured or transparent), after the bubble has
    /// written the shared last-bubble values. The controller subscribes its pop handling here.
    /// </summary>
    public readonly GameAction bubblePopped = new();

    /// <summary>Coloured bubbles in play, per colour and then per shape.</summary>
    public List<List<int>> currentBubbles = [];

    /// <summary>Colours unlocked in this game, in unlock order.</summary>
    public List<int> availableColors = [];

    /// <summary>Shapes unlocked in this game, in unlock order.</summary>
    public List<int> availableShapes = [];

    public int lastSpawnedColorId;

    public int lastSpawnedShapeId;

    /// <summary>Time of the regular stream, in slowed seconds.</summary>
    public float actualTime;

    /// <summary>The stream's time at its last bubble (or a later target, after "Extra Luck").</summary>
    public float lastTime;

    /// <summary>Seconds between regular bubbles.</summary>
    public float timeInterval;

    /// <summary>Coloured bubbles created since the schedule started; sets how near the viewer each lies.</summary>
    public int spawnedBubbles;

    /// <summary>The next time level to apply.</summary>
    public int timeLevel;

    /// <summary>Time levels spawn a batch and give items their chance.</summary>
    public bool spawnLevelBubbles;

    public int levelBubbles;

    /// <summary>Consecutive time levels that produced no item bubble.</summary>
    public int intervalNoItem;

    /// <summary>Seconds added to the played time when deciding time levels (the "Better Start" perks).</summary>
    public float extraTime;

    public float minSpeed;

    public float maxSpeed;

    /// <summary>The player's model: colours, shapes, item frequencies and perks.</summary>
    public required PlayerModel Player { get; init; }

    /// <summary>Integer picks: indexes, sides, items.</summary>
    public Random random = null!;

    /// <summary>
    /// The books are set up when the spawner is created rather than when it first runs: the controller
    /// may start the schedule in the same frame it creates the spawner, before any start step.
    /// </summary>
    protected internal override void OnCreate()
    {
        random = World.CreateRandom();
        onTranspBubblePopped = OnTranspBubblePopped;
        var colorCount = Player.GetCommonColorCount();
        var shapeCount = Player.GetShapeCount();
        currentBubbles = new List<List<int>>(colorCount);
        for (var c = 0; c < colorCount; c++)
        {
            currentBubbles.Add(new List<int>(new int[shapeCount]));
        }

        availableColors = [bubbleColorId.Value];
        availableShapes = [bubbleShapeId.Value];
        inGameBubbles.Value = 0;
        spawnLevelBubbles = true;
        levelBubbles = 3;
        intervalNoItem = 0;
    }

    /// <summary>Starts the schedule: time level 0 now, the rest as the game is played.</summary>
    public void InitAutoSpawn()
    {
        spawnedBubbles = 0;
        actualTime = 0f;
        lastTime = 0f;
        lastSpawnedColorId = bubbleColorId.Value;
        lastSpawnedShapeId = bubbleShapeId.Value;
        timeLevel = 0;
        ApplyTimeLevel();
        extraTime = 0f;
    }

    /// <summary>
    /// One frame of the schedule. <paramref name="buffableTime"/> is the frame slowed by "Slow Time";
    /// <paramref name="timePlayed"/> is the game's unslowed play time, which decides the time levels.
    /// </summary>
    public void UpdateAutoSpawn(float buffableTime, float timePlayed)
    {
        actualTime += buffableTime;
        if (actualTime - lastTime >= timeInterval)
        {
            lastTime = actualTime;
            SpawnBubble(false);
        }

        CheckTimeLevel(timePlayed);
    }

    public void SetExtraTime(float newExtraTime) => extraTime = newExtraTime;

    public List<int> GetAvailableColors() => availableColors;

    public List<int> GetAvailableShapes() => availableShapes;

    /// <summary>How many colours this game has unlocked.</summary>
    public int GetAmountOfUsedColors() => availableColors.Count;

    /// <summary>A diagnostic aid: the unlocked colours and shapes, to the debug log.</summary>
    public void DebugAvailable()
    {
        var log = World.Services.Log;
        log.Log("Available colors: " + JoinWithSpaces(availableColors));
        log.Log("Available shapes: " + JoinWithSpaces(availableShapes));
    }

    /// <summary>At most one level a frame, so a head start runs through its levels one frame apart.</summary>
    private void CheckTimeLevel(float timePlayed)
    {
        if (timeLevel != 0 && extraTime + timePlayed >= timeLevel * LEVELTIME)
        {
            ApplyTimeLevel();
        }
    }

    private static string JoinWithSpaces(List<int> values)
    {
        var text = new System.Text.StringBuilder();
        foreach (var value in values)
        {
            text.Append(value).Append(' ');
        }

        return text.ToString();
    }
}
