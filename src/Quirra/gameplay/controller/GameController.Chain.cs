using System.Numerics;
using Quirra.Model;
using Quirra.Platform.Routines;

namespace Quirra.Gameplay.Controller;

/// <summary>The chain rule: what each pop scores, earns and costs.</summary>
public sealed partial class GameController
{
    private const float SameBubblePitch = 2f;
    private const float TranspBubblePitch = 4f;
    private const float CoinIndicatorSpacing = 0.15f;

    /// <summary>
    /// Applies the chain rule to the bubble just popped, which has already written the shared last-bubble
    /// values. Re-entrant: a bomb or a continuation pops other bubbles from inside this call, and each of
    /// those pops runs this whole method before the outer one goes on.
    /// </summary>
    public void OnBubblePopped()
    {
        if (gameOver || paused.Value)
        {
            return;
        }

        // A sound handle is only good for the pop that started it: the pool hands it out again later.
        sameBubbleAudio = null;

        var c = bubbleColorId.Value;
        var s = bubbleShapeId.Value;
        var immunity = buffs.IsActive(DefaultCatalogues.Immunity);

        // Counted before the rule is applied: a wrong pop that ends the game writes the game's results
        // from inside this call, and that last bubble was popped too.
        gameTotalPops.Value += 1;
        if (rewardedWatched.Value)
        {
            AfterContinuation.Pops += 1;
        }

        if (lastBubbleIsTransp.Value)
        {
            IncreasePopStrike();
            lastBubbleIsTransp.Value = false;
            TranspBubblePopped();
        }
        else if (s == lastBubbleShapeId || c == lastBubbleColorId || immunity || popAll || bombActive)
        {
            if (!popAll)
            {
                IncreasePopStrike();
            }

            if (s == lastBubbleShapeId && (c == lastBubbleColorId || immunity) && !popAll)
            {
                SameBubblePopped();
            }
            else
            {
                AddScore(1, lastBubblePosition.Value);
                if (bombActive)
                {
                    CheckAndActivateItem();
                }
            }
        }
        else
        {
            WrongBubblePopped();
        }

        // A wrong bubble becomes the reference too; a transparent one leaves the reference as it was,
        // because it did not write the shared colour and shape.
        lastBubbleColorId = bubbleColorId.Value;
        lastBubbleShapeId = bubbleShapeId.Value;

        if (inTutorial)
        {
            tutorial?.QuirraPopped();
        }
    }

    /// <summary>Adds points, times the running score multiplier, with the indicator at the position.</summary>
    public void AddScore(int scoreSum, Vector2 position)
    {
        var points = (int)(scoreMultiplier * scoreSum);
        var canvas = Indicators;
        if (points >= 5)
        {
            canvas?.SpawnScoreTextExclam(points, position);
        }
        else
        {
            canvas?.SpawnScoreText(points, position);
        }

        score.Value += points;
        if (rewardedWatched.Value)
        {
            AfterContinuation.Score += points;
        }
    }

    /// <summary>Adds coins, times the running score multiplier; one rising coin each, a little apart.</summary>
    public void AddCoins(int coins, Vector2 position)
    {
        var n = (int)(scoreMultiplier * coins);
        inGameCoins.Value += n;
        if (rewardedWatched.Value)
        {
            AfterContinuation.CoinsWon += n;
        }

        StartRoutine(IndicateAddCoins(n, position));
    }

    private void IncreasePopStrike()
    {
        popStrike.Value += 1;
        WholeGame.BestChain = Math.Max(WholeGame.BestChain, popStrike.Value);
        if (rewardedWatched.Value)
        {
            AfterContinuation.BestChain = Math.Max(AfterContinuation.BestChain, popStrike.Value);
        }
    }

    private void TranspBubblePopped()
    {
        var position = lastBubblePosition.Value;
        AddScore(5, position);
        AddCoins(5, position);
        PlaySound(transpBubbleSound, TranspBubblePitch);
        CheckAndActivateItem();
    }

    private void SameBubblePopped()
    {
        sameBubbleAudio = PlaySound(sameBubbleSound, null);
        if (sameBubbleAudio is not null)
        {
            sameBubbleAudio.Pitch = SameBubblePitch;
        }

        var colors = bubbleSpawner.GetAmountOfUsedColors();
        var position = lastBubblePosition.Value;
        AddScore(Math.Max(2, colors), position);
        AddCoins(Math.Max(1, colors / 2), position);
        CheckAndActivateItem();
    }

    private void WrongBubblePopped()
    {
        popStrike.Value = 0;
        SubtractLife(WRONG_BUBBLE);
        Indicators?.SpawnMinusHeart(lastBubblePosition.Value);
    }

    private IEnumerator<Wait> IndicateAddCoins(int coins, Vector2 position)
    {
        for (var i = 0; i < coins; i++)
        {
            Indicators?.SpawnPlusCoin(position);
            yield return Wait.RealSeconds(CoinIndicatorSpacing);
        }
    }

    /// <summary>Plays a one-shot of the clip (at the pitch, when given) and answers its handle; none without a clip.</summary>
    private Platform.Audio.SoundInstance? PlaySound(GameState.SoundSlot clipVariable, float? pitch)
    {
        var clip = clipVariable?.Clip;
        if (clip is null)
        {
            return null;
        }

        var sound = World.Services.Sound.PrepareSound(clip);
        if (pitch is float p)
        {
            sound.Pitch = p;
        }

        sound.Play();
        return sound;
    }
}
