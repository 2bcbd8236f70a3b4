using Quirra.Model;

namespace Quirra.Gameplay.Controller;

/// <summary>Lives: losing them, the crowded-screen countdown, the end of the game and the one continuation.</summary>
public sealed partial class GameController
{
    private const float HeartLosePitch = 0.4f;

    /// <summary>Takes a life for a reason (<see cref="WRONG_BUBBLE"/> or <see cref="COUNTDOWN"/>); the last one ends the game.</summary>
    public void SubtractLife(int reason)
    {
        WholeGame.LivesSpent += 1;
        if (rewardedWatched.Value)
        {
            AfterContinuation.LivesSpent += 1;
        }

        PlaySound(heartLose, HeartLosePitch);
        lifes.Value -= 1;
        lastHitReason = reason;
        if (lifes.Value <= 0)
        {
            GameOver();
        }
    }

    /// <summary>The countdown ran out.</summary>
    public void OnTMCountIsZero() => SubtractLife(COUNTDOWN);

    /// <summary>
    /// The number of coloured bubbles in play changed: start or stop the countdown, and at the first
    /// countdown of a game let the "Countdown Item" perks send a bomb to thin the crowd.
    /// </summary>
    public void OnInGameBubblesChanged()
    {
        if (tm is null)
        {
            return;
        }

        var started = tm.UpdateStatus(inGameBubbles.Value);
        if (!started || countdownItem || !Player.GetPerk(PerkNames.CountdownItem1))
        {
            return;
        }

        countdownItem = true;
        var bomb = Player.GetItemIndex(DefaultCatalogues.Bomb);
        if (Player.GetPerk(PerkNames.CountdownItem2))
        {
            bubbleSpawner.SpawnTranspBubble(bomb);
            World.Services.Log.Log("Under pressure 2");
        }
        else
        {
            bubbleSpawner.SpawnBubble(bomb);
            World.Services.Log.Log("Under pressure 1");
        }
    }

    /// <summary>The continuation after a rewarded video: one life back, and every bubble in play pops away.</summary>
    public void ExtraLife()
    {
        lifes.Value = 1;
        paused.Value = false;
        gameOver = false;
        PopAllBubbles();
    }

    private void PopAllBubbles()
    {
        popAll = true;
        bubbleSpawner.PopAll();
        popAll = false;
    }

    private void GameOver()
    {
        gameOver = true;
        paused.Value = true;
        Indicators?.HideTooManyBubblesText();
        onGameOver.Invoke();
        ProcessGameData();
        ShowGameOverScreen();
    }

    private void ShowGameOverScreen()
    {
        if (gameOverPopUp is null)
        {
            return;
        }

        var screenObject = World.Instantiate(gameOverPopUp, SceneObject);
        var screen = screenObject.GetComponentInChildren<IGameOverScreen>(includeInactive: true);
        if (screen is null)
        {
            return;
        }

        PassGameOverFigures(screen);
        var wrongBubble = lastHitReason == WRONG_BUBBLE;

        // A continuation is offered once per game.
        screen.SetInfoStructure(wrongBubble, !rewardedWatched.Value);
        if (wrongBubble)
        {
            screen.SetBubbleImages(lastBubbleColorId, lastBubbleShapeId, bubbleColorId.Value, bubbleShapeId.Value);
        }
    }
}
