namespace Quirra.Content.Audio.Synth;

/// <summary>
/// One sine component of a note: its frequency as a multiple of the note's, its loudness and how fast
/// it dies away (seconds to fall to 1/e; infinity holds it).
/// </summary>
public readonly record struct Partial(float Ratio, float Gain, float Decay = float.PositiveInfinity);
