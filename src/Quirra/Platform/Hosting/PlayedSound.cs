using Quirra.Platform.Audio;

namespace Quirra.Platform.Hosting;

/// <summary>A sound the headless host was asked to play, with the pitch and volume it ended up with.</summary>
public sealed class PlayedSound(AudioClip clip, SoundChannel channel)
{
    public AudioClip Clip { get; } = clip;

    public SoundChannel Channel { get; } = channel;

    public float Pitch { get; set; }

    public float Volume { get; set; }

    /// <summary>The volume heard: the sound's own times its channel's, as a speaker would play it.</summary>
    public float Heard { get; set; }

    public override string ToString() => $"{Clip.Name} pitch {Pitch} volume {Volume} heard {Heard}";
}
