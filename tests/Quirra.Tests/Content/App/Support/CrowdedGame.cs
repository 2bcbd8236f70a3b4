using System.Numerics;
using Quirra.Gameplay.Controller;

namespace Quirra.Tests.Content.App.Support;

/// <summary>
/// A game crowded past the too-many-bubbles line and kept there: twenty bubbles of three colours and shapes
/// spread over the play area, the spawner held still so nothing else comes. What the allocation tests play in.
/// </summary>
internal static class CrowdedGame
{
    /// <summary>Starts a game in <paramref name="app"/>, crowds it and gives its controller.</summary>
    public static GameController Start(AppWorld app)
    {
        app.Host.Sounds.Recording = false;
        app.Host.RunSeconds(1f);
        app.Manager.LoadGame();
        app.Host.RunSeconds(2f);
        var controller = app.Manager.Controller!;
        var spawner = controller.Spawner;
        spawner.TimeInterval = float.MaxValue;
        spawner.TimeLevel = int.MaxValue / 2;
        var area = spawner.PlayArea.Value;
        for (var i = 0; i < 20; i++)
        {
            var x = area.X + 0.5f + ((area.Z - area.X - 1f) * ((i * 37 % 100) / 100f));
            var y = area.Y + 0.5f + ((area.W - area.Y - 1f) * ((i * 61 % 100) / 100f));
            spawner.SpawnBubble(i % 3, i % 3, 0.3f + (i * 0.7f), 1.1f, -1, new Vector2(x, y));
        }

        return controller;
    }
}
