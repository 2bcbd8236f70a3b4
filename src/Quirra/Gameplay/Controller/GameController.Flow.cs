namespace Quirra.Gameplay.Controller;

/// <summary>Pausing, resuming and leaving: the responses wired to buttons, keys and screens.</summary>
public sealed partial class GameController
{
    /// <summary>The HUD's pause button.</summary>
    public void OnPauseButton() => Pause();

    /// <summary>The back key.</summary>
    public void OnEscapePressed()
    {
        if (!Paused.Value)
        {
            Pause();
        }
    }

    /// <summary>The pause screen closed to resume the game.</summary>
    public void OnPausePopUpClosed() => Paused.Value = false;

    /// <summary>The pause screen closed to leave the game.</summary>
    public void OnPauseLeaving() => Exit();

    /// <summary>The game-over screen closed after a watched rewarded video: play on.</summary>
    public void OnGameOverRewardClosed() => ExtraLife();

    /// <summary>The HUD finished hiding after the player left the game-over screen.</summary>
    public void OnGameUnPop() => Exit();

    /// <summary>Stops the game and opens the pause screen with the game so far. The tutorial cannot be paused.</summary>
    public void Pause()
    {
        if (Paused.Value || InTutorial)
        {
            return;
        }

        Paused.Value = true;
        if (PauseScreen is null)
        {
            return;
        }

        var screenObject = World.Instantiate(PauseScreen, SceneObject);
        var screen = screenObject.GetComponentInChildren<IPauseScreen>(includeInactive: true);
        if (screen is not null)
        {
            PassPauseFigures(screen);
        }
    }

    /// <summary>Leaves the game for the main menu; the running effects end with it.</summary>
    public void Exit()
    {
        CrowdCountdown.Erase();
        ChainLength.Value = 0;
        Buffs.Restart();
        GameExit?.LoadMenu();
    }
}
