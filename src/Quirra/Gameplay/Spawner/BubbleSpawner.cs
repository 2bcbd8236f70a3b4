using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Spawner;

/// <summary>
/// Creates every bubble of a game, as children of its own object in creation order, and keeps the
/// books on the coloured ones in play. It runs the difficulty schedule (a stream of single bubbles and,
/// every <see cref="LevelTime"/> seconds of play, a time level that unlocks colours and shapes, speeds
/// bubbles up, spawns a batch and gives items their chance), picks each new bubble's colour and shape
/// so the chain can go on, and serves the controller's item effects and the tutorial's bubbles.
/// </summary>
/// <remarks>
/// Pops reach the game through <see cref="BubblePopped"/>, each with what popped: every bubble this
/// spawner creates raises it first, so its subscribers (the controller) hear of a pop before the spawner
/// updates its counts and before every coloured bubble refreshes its item icon.
/// </remarks>
public sealed partial class BubbleSpawner : Component, IBubbleSpawner
{
    /// <summary>Seconds of play per time level.</summary>
    public const float LevelTime = 10f;

    /// <summary>The coloured bubble template.</summary>
    public Template ColorBubbleTemplate
    {
        get => Wired(colorBubbleTemplate, "coloured bubble template");
        set => colorBubbleTemplate = value;
    }

    /// <summary>The transparent bubble template.</summary>
    public Template TransparentBubbleTemplate
    {
        get => Wired(transparentBubbleTemplate, "transparent bubble template");
        set => transparentBubbleTemplate = value;
    }

    /// <summary>Colour of the bubble to match: the coloured bubble popped last, which this spawner writes.</summary>
    public Observable<int> ColorToMatch
    {
        get => Wired(colorToMatch, "colour to match");
        set => colorToMatch = value;
    }

    /// <summary>Shape of the bubble to match.</summary>
    public Observable<int> ShapeToMatch
    {
        get => Wired(shapeToMatch, "shape to match");
        set => shapeToMatch = value;
    }

    /// <summary>The play area as (left, bottom, right, top) in world units.</summary>
    public Observable<Vector4> PlayArea
    {
        get => Wired(playArea, "play area");
        set => playArea = value;
    }

    /// <summary>Coloured bubbles in play.</summary>
    public Observable<int> BubblesInPlay
    {
        get => Wired(bubblesInPlay, "count of bubbles in play");
        set => bubblesInPlay = value;
    }

    /// <summary>
    /// Raised whenever a bubble created here pops (coloured or transparent), with what popped, once a
    /// coloured one has become the bubble to match. The controller subscribes its pop handling here.
    /// </summary>
    public BubblePopEvent BubblePopped { get; } = new();

    /// <summary>Coloured bubbles in play, per colour and then per shape.</summary>
    public List<List<int>> CountsInPlay { get; private set; } = [];

    /// <summary>Colours unlocked in this game, in unlock order.</summary>
    public List<int> UnlockedColors { get; private set; } = [];

    /// <summary>Shapes unlocked in this game, in unlock order.</summary>
    public List<int> UnlockedShapes { get; private set; } = [];

    /// <summary>Colour of the coloured bubble spawned last, which the next one follows while the field is thin.</summary>
    public int LastSpawnedColorId { get; set; }

    public int LastSpawnedShapeId { get; set; }

    /// <summary>The stream's time at its last bubble (or a later target, after "Extra Luck").</summary>
    public float LastBubbleTime { get; private set; }

    /// <summary>Seconds between regular bubbles.</summary>
    public float TimeInterval { get; set; }

    /// <summary>Coloured bubbles created since the schedule started; sets how near the viewer each lies.</summary>
    public int SpawnedBubbles { get; private set; }

    /// <summary>The next time level to apply.</summary>
    public int TimeLevel { get; set; }

    /// <summary>Time levels spawn a batch and give items their chance.</summary>
    public bool SpawnsLevelBatches { get; private set; }

    /// <summary>Bubbles in each time level's batch.</summary>
    public int LevelBatchSize { get; private set; }

    /// <summary>Consecutive time levels that produced no item bubble.</summary>
    public int LevelsWithoutItem { get; private set; }

    /// <summary>Seconds added to the played time when deciding time levels (the "Better Start" perks).</summary>
    public float ExtraTime { get; private set; }

    public float MinSpeed { get; set; }

    public float MaxSpeed { get; set; }

    /// <summary>The player's model: colours, shapes, item frequencies and perks.</summary>
    public required PlayerModel Player { get; init; }

    private Template? colorBubbleTemplate;
    private Template? transparentBubbleTemplate;
    private Observable<int>? colorToMatch;
    private Observable<int>? shapeToMatch;
    private Observable<Vector4>? playArea;
    private Observable<int>? bubblesInPlay;

    /// <summary>Time of the regular stream, in slowed seconds.</summary>
    private float streamTime;

    /// <summary>Integer picks: indexes, sides, items.</summary>
    private Random random = null!;

    /// <summary>
    /// The books are set up when the spawner is created rather than when it first runs: the controller
    /// may start the schedule in the same frame it creates the spawner, before any start step.
    /// </summary>
    protected internal override void OnCreate()
    {
        random = World.CreateRandom();
        onBubblePopped = OnBubblePopped;
        var colorCount = Player.GetCommonColorCount();
        var shapeCount = Player.GetShapeCount();
        CountsInPlay = new List<List<int>>(colorCount);
        for (var c = 0; c < colorCount; c++)
        {
            CountsInPlay.Add(new List<int>(new int[shapeCount]));
        }

        UnlockedColors = [ColorToMatch.Value];
        UnlockedShapes = [ShapeToMatch.Value];
        BubblesInPlay.Value = 0;
        SpawnsLevelBatches = true;
        LevelBatchSize = 3;
        LevelsWithoutItem = 0;
    }

    /// <summary>Starts the schedule: time level 0 now, the rest as the game is played.</summary>
    public void InitAutoSpawn()
    {
        SpawnedBubbles = 0;
        streamTime = 0f;
        LastBubbleTime = 0f;
        LastSpawnedColorId = ColorToMatch.Value;
        LastSpawnedShapeId = ShapeToMatch.Value;
        TimeLevel = 0;
        ApplyTimeLevel();
        ExtraTime = 0f;
    }

    /// <summary>
    /// One frame of the schedule. <paramref name="buffableTime"/> is the frame slowed by "Slow Time";
    /// <paramref name="timePlayed"/> is the game's unslowed play time, which decides the time levels.
    /// </summary>
    public void UpdateAutoSpawn(float buffableTime, float timePlayed)
    {
        streamTime += buffableTime;
        if (streamTime - LastBubbleTime >= TimeInterval)
        {
            LastBubbleTime = streamTime;
            SpawnBubble(false);
        }

        CheckTimeLevel(timePlayed);
    }

    public void SetExtraTime(float newExtraTime) => ExtraTime = newExtraTime;

    public List<int> GetAvailableColors() => UnlockedColors;

    public List<int> GetAvailableShapes() => UnlockedShapes;

    /// <summary>How many colours this game has unlocked.</summary>
    public int GetAmountOfUsedColors() => UnlockedColors.Count;

    /// <summary>A diagnostic aid: the unlocked colours and shapes, to the debug log.</summary>
    public void DebugAvailable()
    {
        var log = World.Services.Log;
        log.Log("Available colors: " + JoinWithSpaces(UnlockedColors));
        log.Log("Available shapes: " + JoinWithSpaces(UnlockedShapes));
    }

    /// <summary>At most one level a frame, so a head start runs through its levels one frame apart.</summary>
    private void CheckTimeLevel(float timePlayed)
    {
        if (TimeLevel != 0 && ExtraTime + timePlayed >= TimeLevel * LevelTime)
        {
            ApplyTimeLevel();
        }
    }

    /// <summary>What the spawner's template must hand it, named when it did not.</summary>
    private static T Wired<T>(T? value, string what)
        where T : class =>
        value ?? throw new InvalidOperationException($"The spawner's template wires no {what}.");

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
