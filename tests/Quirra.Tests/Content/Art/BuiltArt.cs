using Quirra.Content.Art;
using Quirra.Content.Audio;

namespace Quirra.Tests.Content.Art;

/// <summary>The art and sounds, built once for all the content tests (a build takes a noticeable fraction of a second).</summary>
public static class BuiltArt
{
    private static readonly Lazy<GameSounds> Sounds = new(GameSounds.Build);

    /// <summary>The process's one art set, the same the game's templates draw with.</summary>
    public static GameArt Images => GameArt.Shared;

    public static GameSounds Clips => Sounds.Value;
}
