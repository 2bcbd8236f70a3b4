namespace Quirra.Content.Audio;

/// <summary>
/// The main music's score: four bars in C major at 96 beats a minute, the friendly I–vi–IV–V turn
/// (C, A minor, F, G), so the last bar leads straight back into the first. A bell melody on the major
/// pentatonic, mallet arpeggios in eighths under it, a round bass on beats one and three, a soft pad and a light
/// shaker on the off-beats.
/// </summary>
public static class MainMusicScore
{
    public const float BeatsPerMinute = 96f;
    public const int BeatsPerBar = 4;
    public const int Bars = 4;

    /// <summary>Each bar's chord, lowest note first, around middle C.</summary>
    public static readonly int[][] Chords =
    [
        [60, 64, 67],
        [57, 60, 64],
        [53, 57, 60],
        [55, 59, 62],
    ];

    /// <summary>Bass roots and fifths per bar, in the octave below the chords.</summary>
    public static readonly int[][] Bass =
    [
        [48, 43],
        [45, 40],
        [41, 48],
        [43, 50],
    ];

    /// <summary>The arpeggio as steps through each bar's chord (3 is the root an octave up).</summary>
    public static readonly int[] ArpeggioSteps = [0, 1, 2, 3, 2, 1, 2, 1];

    public static readonly MusicNote[] Melody =
    [
        new(0f, 76, 1f), new(1f, 79, 1f), new(2f, 84, 2f),
        new(4f, 81, 1f), new(5f, 79, 1f), new(6f, 76, 2f),
        new(8f, 81, 0.5f), new(8.5f, 79, 0.5f), new(9f, 81, 1f), new(10f, 84, 2f),
        new(12f, 86, 1f), new(13f, 83, 1f), new(14f, 79, 1.5f), new(15.5f, 74, 0.5f),
    ];

    public static float SecondsPerBeat => 60f / BeatsPerMinute;

    public static float LengthSeconds => Bars * BeatsPerBar * SecondsPerBeat;
}
