namespace Quirra.Shell;

/// <summary>Which of the manager's containers was created last: the main menu or a game.</summary>
public enum SceneKind
{
    MainMenu,
    Game,
}
