namespace Quirra.Menu;

/// <summary>What the menu's play bubble asks of the application when it has popped: the switch to a game.</summary>
public interface IGameLauncher
{
    /// <summary>Switches to a game (or the tutorial, for a new player); a second call finds the game there.</summary>
    void LoadGame();
}
