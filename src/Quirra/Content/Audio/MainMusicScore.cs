namespace Quirra.Content.Audio;

/// <summary>
/// The main music's score: 28 bars in C major at 96 beats a minute, 70 seconds before it repeats. An intro
/// settles in on the friendly C, A minor, F, G turn; the verse brings the bell melody; the chorus a second
/// melody with a soft beat; the bridge turns to the minor chords (with a borrowed B flat) under a marimba
/// tune and builds back; the return changes the harmony (F, E minor, D minor, G: a walk down to the
/// dominant instead of the opening's turn), with a new bell tune over it and the marimba answering below
/// in contrary motion, and its last bar, on G, leads straight into the first.
/// </summary>
public static class MainMusicScore
{
    public const float BeatsPerMinute = 96f;
    public const int BeatsPerBar = 4;

    private static readonly int[] C = [60, 64, 67];
    private static readonly int[] Am = [57, 60, 64];
    private static readonly int[] F = [53, 57, 60];
    private static readonly int[] G = [55, 59, 62];
    private static readonly int[] Em = [52, 55, 59];
    private static readonly int[] Dm = [50, 53, 57];
    private static readonly int[] Bb = [50, 53, 58];

    /// <summary>Each bar's chord, lowest note first, around middle C.</summary>
    public static readonly int[][] Chords =
    [
        C, Am, F, G, C, Am, F, G,
        F, G, Em, Am, Dm, G, C, G,
        Am, Em, F, C, Dm, Am, Bb, G,
        F, Em, Dm, G,
    ];

    /// <summary>Each bar's part of the arrangement.</summary>
    public static readonly MusicPart[] Parts =
    [
        MusicPart.Intro, MusicPart.Intro, MusicPart.Intro, MusicPart.Intro,
        MusicPart.Verse, MusicPart.Verse, MusicPart.Verse, MusicPart.Verse,
        MusicPart.Chorus, MusicPart.Chorus, MusicPart.Chorus, MusicPart.Chorus,
        MusicPart.Chorus, MusicPart.Chorus, MusicPart.Chorus, MusicPart.Chorus,
        MusicPart.Bridge, MusicPart.Bridge, MusicPart.Bridge, MusicPart.Bridge,
        MusicPart.Bridge, MusicPart.Bridge, MusicPart.Bridge, MusicPart.Bridge,
        MusicPart.Return, MusicPart.Return, MusicPart.Return, MusicPart.Return,
    ];

    public static int Bars => Chords.Length;

    /// <summary>The arpeggio as steps through each bar's chord (3 is the root an octave up).</summary>
    public static readonly int[] ArpeggioSteps = [0, 1, 2, 3, 2, 1, 2, 1];

    /// <summary>The bell melodies of the verse, the chorus and the return.</summary>
    public static readonly MusicNote[] BellMelody =
    [
        // Verse, bars 4 to 7.
        new(16f, 76, 1f), new(17f, 79, 1f), new(18f, 84, 2f),
        new(20f, 81, 1f), new(21f, 79, 1f), new(22f, 76, 2f),
        new(24f, 81, 0.5f), new(24.5f, 79, 0.5f), new(25f, 81, 1f), new(26f, 84, 2f),
        new(28f, 86, 1f), new(29f, 83, 1f), new(30f, 79, 1.5f), new(31.5f, 74, 0.5f),

        // Chorus, bars 8 to 15.
        new(32f, 84, 1.5f), new(33.5f, 81, 0.5f), new(34f, 77, 1f), new(35f, 81, 1f),
        new(36f, 83, 1.5f), new(37.5f, 79, 0.5f), new(38f, 86, 2f),
        new(40f, 83, 1f), new(41f, 79, 1f), new(42f, 76, 1f), new(43f, 79, 1f),
        new(44f, 81, 3f), new(47f, 84, 1f),
        new(48f, 86, 1.5f), new(49.5f, 84, 0.5f), new(50f, 81, 1f), new(51f, 77, 1f),
        new(52f, 79, 1f), new(53f, 83, 1f), new(54f, 86, 1f), new(55f, 83, 1f),
        new(56f, 84, 2f), new(58f, 88, 1f), new(59f, 86, 1f),
        new(60f, 83, 2f), new(62f, 79, 1f), new(63f, 74, 1f),

        // Return, bars 24 to 27: high over the falling chords, settling on the G that leads home.
        new(96f, 89, 1f), new(97f, 88, 0.5f), new(97.5f, 86, 0.5f), new(98f, 84, 2f),
        new(100f, 83, 1f), new(101f, 79, 1f), new(102f, 88, 2f),
        new(104f, 86, 1f), new(105f, 89, 1f), new(106f, 88, 1f), new(107f, 86, 1f),
        new(108f, 83, 1.5f), new(109.5f, 81, 0.5f), new(110f, 79, 1f), new(111f, 74, 1f),
    ];

    /// <summary>The bridge's marimba tune, bars 16 to 23, and its counter-melody under the return's bells, bars 24 to 27.</summary>
    public static readonly MusicNote[] MarimbaMelody =
    [
        new(64f, 76, 1f), new(65f, 81, 1.5f), new(66.5f, 79, 0.5f), new(67f, 76, 1f),
        new(68f, 79, 1.5f), new(69.5f, 76, 0.5f), new(70f, 71, 2f),
        new(72f, 81, 1f), new(73f, 84, 1f), new(74f, 81, 1f), new(75f, 77, 1f),
        new(76f, 79, 3f), new(79f, 76, 1f),
        new(80f, 77, 1f), new(81f, 81, 1f), new(82f, 86, 1.5f), new(83.5f, 84, 0.5f),
        new(84f, 84, 1f), new(85f, 81, 1f), new(86f, 76, 2f),
        new(88f, 86, 1f), new(89f, 82, 1f), new(90f, 77, 1.5f), new(91.5f, 79, 0.5f),
        new(92f, 83, 2f), new(94f, 86, 1f), new(95f, 74, 1f),

        // The return's answer: rising where the bells fall, falling where they rise.
        new(96f, 69, 1f), new(97f, 72, 1f), new(98f, 77, 2f),
        new(100f, 76, 1f), new(101f, 71, 1f), new(102f, 67, 2f),
        new(104f, 65, 1f), new(105f, 69, 1f), new(106f, 74, 1.5f), new(107.5f, 72, 0.5f),
        new(108f, 71, 2f), new(110f, 74, 1f), new(111f, 71, 1f),
    ];

    public static float SecondsPerBeat => 60f / BeatsPerMinute;

    public static float LengthSeconds => Bars * BeatsPerBar * SecondsPerBeat;
}
