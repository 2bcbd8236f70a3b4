using Quirra.Content.Hud;
using Quirra.Gameplay.Controller;
using Quirra.Gameplay.Targeting;
using Quirra.GameState;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Content.Game;

/// <summary>
/// The bubble target of a game played on the keys or a gamepad, with its reticle: built under the game
/// container, it takes the container's controller, as the HUD does.
/// </summary>
public static class BubbleTargetTemplate
{
    public const string Name = "BubbleTarget";

    public static Template Create(SharedState assets, HudArt art) => new("bubble target", (world, parent) =>
    {
        var root = world.CreateObject(Name, parent);
        var reticle = world.CreateObject("Reticle", root);
        reticle.AddComponent(new SpriteRenderer { Sprite = art.TargetReticle, SortingOrder = BubbleTarget.ReticleSortingOrder });
        var target = root.AddComponent(new BubbleTarget { PlayArea = assets.PlayArea, Reticle = reticle });
        if (parent?.GetComponent<GameController>() is { } controller)
        {
            target.Controller = controller;
        }

        return root;
    });
}
