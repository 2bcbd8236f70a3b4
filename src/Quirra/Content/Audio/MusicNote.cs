namespace Quirra.Content.Audio;

/// <summary>One note of the score: when it starts and how long it lasts in beats, and its MIDI pitch.</summary>
public readonly record struct MusicNote(float Beat, int Pitch, float Beats);
