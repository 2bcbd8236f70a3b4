using Quirra.Platform.Scene;
using Quirra.Shell.Variables;

namespace Quirra.Content.App;

/// <summary>The one call a host makes to put the game into a new world.</summary>
public static class GameStartup
{
    /// <summary>Tweens the game may run at once; the pool is made this size up front.</summary>
    public const int TweenCapacity = 11000;

    /// <summary>Builds the game's persistent scene in the world and starts playing.</summary>
    public static GameSession Start(World world, bool autoplay = false)
    {
        world.Tweens.Init(TweenCapacity);
        var assets = new SharedAssets();
        var content = GameContent.Shared;
        content.FillSounds(assets);
        var root = world.CreateObject("Quirra");
        var session = root.AddComponent(new GameSession { assets = assets, content = content });
        if (autoplay)
        {
            world.InputFeed = new AutoPlayer(session, world.Seed);
        }

        return session;
    }
}
