using Quirra.Platform.Audio;

namespace Quirra.Desktop.Audio;

/// <summary>A sound backend the desktop host drives: told its manager, updated once a frame, closed at exit.</summary>
public interface IDesktopSoundBackend : ISoundBackend, IDisposable
{
    /// <summary>The manager whose channel volumes scale the sounds (it is made after the backend).</summary>
    void Attach(SoundManager manager);

    /// <summary>Keeps streamed music fed; once per frame.</summary>
    void Update();
}
