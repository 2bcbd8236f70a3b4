using Quirra.Model;

namespace Quirra.Gameplay.Controller;

/// <summary>Lives: losing them, the crowded-screen countdown, the end of the game and the one continuation.</summary>
public sealed partial class GameController
{
    private const float HeartLosePitch = 0.4f;

    /// <summary>Takes a life for a reason; the last one ends the game.</summary>
    public void SubtractLife(LifeLossReason reason)
    {
        WholeGame.LivesSpent += 1;
        if (RewardedWatched.Value)
        {
            AfterContinuation.LivesSpent += 1;
        }

        PlaySound(LifeLostSound, HeartLosePitch);
        Lives.Value -= 1;
        LastLifeLoss = reason;
        if (Lives.Value <= 0)
        {
            GameOver();
        }
    }

    /// <summary>The countdown ran out.</summary>
    public void OnCountdownExpired() => SubtractLife(LifeLossReason.Countdown);

    /// <summary>
    /// The number of coloured bubbles in play changed: start or stop the countdown, and at the first
    /// countdown of a game let the "Countdown Item" perks send a bomb to thin the crowd.
    /// </summary>
    public void OnInGameBubblesChanged()
    {
        if (CrowdCountdown is null)
        {
            return;
        }

        var started = CrowdCountdown.UpdateStatus(BubblesInPlay.Value);
        if (!started || countdownItemGiven || !Player.GetPerk(PerkNames.CountdownItem1))
        {
            return;
        }

        countdownItemGiven = true;
        var bomb = Player.Items.GetItemIndex(DefaultCatalogues.Bomb);
        if (Player.GetPerk(PerkNames.CountdownItem2))
        {
            Spawner.SpawnTransparentBubble(bomb);
            World.Services.Log.Log("Under pressure 2");
        }
        else
        {
            Spawner.SpawnBubble(bomb);
            World.Services.Log.Log("Under pressure 1");
        }
    }

    /// <summary>The continuation after a rewarded video: one life back, and every bubble in play pops away.</summary>
    public void ExtraLife()
    {
        Lives.Value = 1;
        Paused.Value = false;
        IsGameOver = false;
        PopAllBubbles();
    }

    private void PopAllBubbles()
    {
        poppingAll = true;
        Spawner.PopAll();
        poppingAll = false;
    }

    private void GameOver()
    {
        IsGameOver = true;
        Paused.Value = true;
        Indicators?.HideTooManyBubblesText();
        GameEnded.Invoke();
        ProcessGameData();
        ShowGameOverScreen();
    }

    private void ShowGameOverScreen()
    {
        if (GameOverScreen is null)
        {
            return;
        }

        var screenObject = World.Instantiate(GameOverScreen, SceneObject);
        var screen = screenObject.GetComponentInChildren<IGameOverScreen>(includeInactive: true);
        if (screen is null)
        {
            return;
        }

        PassGameOverFigures(screen);
        var wrongBubble = LastLifeLoss == LifeLossReason.WrongBubble;

        // A continuation is offered once per game.
        screen.SetInfoStructure(wrongBubble, !RewardedWatched.Value);
        if (wrongBubble)
        {
            screen.SetBubbleImages(ChainColorId, ChainShapeId, wrongPop.ColorId, wrongPop.ShapeId);
        }
    }
}
