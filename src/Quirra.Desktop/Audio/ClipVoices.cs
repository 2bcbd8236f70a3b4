using Raylib_cs;

namespace Quirra.Desktop.Audio;

/// <summary>One clip loaded as a raylib Sound, with the aliases made of it so far.</summary>
internal sealed class ClipVoices(Sound sound)
{
    public Sound Sound { get; } = sound;

    public List<Voice> Voices { get; } = new(4);
}
