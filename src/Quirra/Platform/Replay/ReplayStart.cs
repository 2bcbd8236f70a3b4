namespace Quirra.Platform.Replay;

/// <summary>The world's clocks at the moment a game began, restored before its replay starts it again.</summary>
public readonly record struct ClockState(
    double TimeSinceStart,
    double FixedTime,
    double RealTime,
    long FrameCount,
    double FixedAccumulator,
    float FrameDeltaTime,
    float RealDeltaTime);

/// <summary>
/// What a game began from: the version that played it, its own seed, whether the tutorial came first,
/// the language, the screen and focus, the adverts' mode, the clocks, the player record's bytes, so the file stands alone,
/// and the settings that change how the game plays (<see cref="Comfort"/>).
/// </summary>
public sealed record ReplayStart(
    string GameVersion,
    int GameSeed,
    bool Tutorial,
    string Language,
    int ScreenWidth,
    int ScreenHeight,
    bool HasFocus,
    ClockState Clocks,
    byte[] Record)
{
    /// <summary>
    /// The stand-in adverts' mode the game was played with, by the host's numbers (below
    /// <see cref="ReplayFormat.AdvertModes"/>): where the game offers its continuation, the adverts decide it.
    /// </summary>
    public byte Adverts { get; init; }

    public ReplayComfort Comfort { get; init; } = ReplayComfort.Standard;
}

/// <summary>
/// The player's settings a game depends on: its pace (a relaxed game's clock runs slower), the interface
/// scale (the HUD's panels bound the play area) and reduced motion (cards appear at full size at once).
/// </summary>
/// <param name="Pace">In percent of the standard pace; below 100 a relaxed game.</param>
/// <param name="InterfaceScale">In percent of the layouts' own size.</param>
public readonly record struct ReplayComfort(int Pace, int InterfaceScale, bool ReducedMotion)
{
    /// <summary>The settings a player starts with where the system asks for nothing.</summary>
    public static ReplayComfort Standard { get; } = new(100, 100, false);

    /// <summary>A game slower than the standard pace.</summary>
    public bool Relaxed => Pace < 100;
}

/// <summary>How the game ended: the final score and coins and the SHA-256 of the record after it.</summary>
/// <param name="Finished">False for a game cut short (a crash, the run's end) while it was played.</param>
public sealed record ReplayOutcome(bool Finished, int Score, int Coins, byte[] RecordHash)
{
    public string RecordHashText => Convert.ToHexStringLower(RecordHash);
}

/// <summary>One whole replay: its start, its frames (in the frame layout) and how it ended.</summary>
public sealed record ReplayFile(ReplayStart Start, int FrameCount, byte[] Frames, ReplayOutcome Outcome);
