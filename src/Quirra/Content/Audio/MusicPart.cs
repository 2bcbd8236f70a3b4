namespace Quirra.Content.Audio;

/// <summary>The sections of the main music, each with its own arrangement.</summary>
public enum MusicPart
{
    /// <summary>Pad, bass and a sparse arpeggio: the music settles in.</summary>
    Intro,

    /// <summary>The bell melody over flowing arpeggios and a light shaker.</summary>
    Verse,

    /// <summary>The fullest part: a second melody, a soft kick and clap.</summary>
    Chorus,

    /// <summary>A turn to the minor chords, a marimba melody and no drums, building back at its end.</summary>
    Bridge,

    /// <summary>The first melody an octave up with the beat, leading back to the start.</summary>
    Return,
}
