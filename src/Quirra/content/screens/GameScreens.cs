using Quirra.Content.Art;
using Quirra.Content.Game;
using Quirra.Model.Artwork;
using Quirra.Shell.Variables;

namespace Quirra.Content.Screens;

/// <summary>The game's two screens put into the game container's parts, for whoever assembles the game.</summary>
public static class GameScreens
{
    /// <summary>The parts with the game-over and pause screens the controller opens.</summary>
    public static GameContainerParts With(GameContainerParts parts, SharedAssets assets, GameArt art, ColorListList colors) => parts with
    {
        gameOverPopUp = GameOverScreenTemplate.Create(assets, art.Interface, colors),
        pausePopUp = PauseScreenTemplate.Create(assets, art.Interface),
    };
}
