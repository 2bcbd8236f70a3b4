using Quirra.Gameplay.Controller;
using Quirra.Gameplay.Tutorial;
using Quirra.Model;
using Quirra.Platform.Scene;

namespace Quirra.Content.Game;

/// <summary>
/// What the game container is assembled from besides the shared assets: the spawner, the overlays
/// that live and die with the game (the indicator canvas, the HUD), the two screens the controller
/// opens, and the hooks to the application around it. Parts that do not exist yet are simply left out.
/// </summary>
public sealed record GameContainerParts
{
    /// <summary>The player's model, which the game reads and records the game in.</summary>
    public required PlayerModel Player { get; init; }

    /// <summary>The object carrying the game's bubble spawner, created by the controller as its child.</summary>
    public required Template SpawnerTemplate { get; init; }

    /// <summary>Children of the container, built with it in this order (the indicator canvas, the HUD).</summary>
    public IReadOnlyList<Template> Overlays { get; init; } = [];

    public Template? GameOverScreen { get; init; }

    public Template? PauseScreen { get; init; }

    /// <summary>The switch back to the main menu when the player leaves the game.</summary>
    public IGameExit? GameExit { get; init; }

    public TutorialFactory? TutorialFactory { get; init; }
}
