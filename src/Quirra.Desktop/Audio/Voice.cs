using Quirra.Platform.Audio;
using Raylib_cs;

namespace Quirra.Desktop.Audio;

/// <summary>A sound alias and the one-shot it is playing for, if any.</summary>
internal sealed class Voice(Sound alias)
{
    public Sound Alias { get; } = alias;

    public SoundInstance? User { get; set; }

    /// <summary>Order of starting, so the longest-playing voice can give way when all are busy.</summary>
    public long StartedAt { get; set; }
}
