namespace Quirra.Gameplay.Controller;

/// <summary>Where the player goes when leaving a game: the application's switch back to the main menu.</summary>
public interface IGameExit
{
    void LoadMenu();
}
