namespace Quirra.Platform.Scene;

/// <summary>
/// Something that lives in a scene and leaves with it. A rule handed a screen through a port of its own
/// asks this before each call, so a game whose screen has gone with its scene plays on without it.
/// </summary>
public interface ISceneMember
{
    /// <summary>False once destroyed; a destroyed member does nothing more.</summary>
    bool IsAlive { get; }
}
