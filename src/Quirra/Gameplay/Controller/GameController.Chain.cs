using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Model;
using Quirra.Platform.Routines;

namespace Quirra.Gameplay.Controller;

/// <summary>The chain rule: what each pop scores, earns and costs.</summary>
public sealed partial class GameController
{
    private const float SameBubblePitch = 2f;
    private const float TransparentBubblePitch = 4f;
    private const float CoinIndicatorSpacing = 0.15f;

    /// <summary>
    /// Applies the chain rule to the bubble just popped. Re-entrant: a bomb or a continuation pops other
    /// bubbles from inside this call, and each of those pops runs this whole method before the outer one
    /// goes on.
    /// </summary>
    public void OnBubblePopped(BubblePop pop)
    {
        // Heard even while paused or over (a continuation's or a left game's pops): the next reference is
        // the coloured bubble popped last, whoever popped it.
        if (!pop.IsTransparent)
        {
            lastPoppedColorId = pop.ColorId;
            lastPoppedShapeId = pop.ShapeId;
        }

        if (IsGameOver || Paused.Value)
        {
            return;
        }

        // A sound handle is only good for the pop that started it: the pool hands it out again later.
        sameBubbleAudio = null;

        var color = pop.ColorId;
        var shape = pop.ShapeId;
        var immunity = Buffs.IsActive(DefaultCatalogues.Immunity);

        // Counted before the rule is applied: a wrong pop that ends the game writes the game's results
        // from inside this call, and that last bubble was popped too.
        PopsThisGame.Value += 1;
        if (RewardedWatched.Value)
        {
            AfterContinuation.Pops += 1;
        }

        PopVerdict verdict;
        int points;
        if (pop.IsTransparent)
        {
            IncreaseChain();
            verdict = PopVerdict.Transparent;
            points = TransparentBubblePopped(pop);
        }
        else if (shape == ChainShapeId || color == ChainColorId || immunity || poppingAll || IsBombActive)
        {
            if (!poppingAll)
            {
                IncreaseChain();
            }

            if (shape == ChainShapeId && (color == ChainColorId || immunity) && !poppingAll)
            {
                verdict = PopVerdict.SameBubble;
                points = SameBubblePopped(pop);
            }
            else
            {
                var matched = shape == ChainShapeId || color == ChainColorId || immunity;
                verdict = matched && !poppingAll ? PopVerdict.Match : PopVerdict.Swept;
                points = AddScore(1, pop.Position);
                if (IsBombActive)
                {
                    CheckAndActivateItem(pop);
                }
            }
        }
        else
        {
            verdict = PopVerdict.Wrong;
            points = 0;
            WrongBubblePopped(pop);
        }

        Feedback?.ShowPop(new JudgedPop(pop, verdict, points, ChainLength.Value));

        // A wrong bubble becomes the reference too; a transparent one leaves the reference as it was.
        // After a bomb the reference is the last bubble the bomb popped, which was popped after this one.
        ChainColorId = lastPoppedColorId;
        ChainShapeId = lastPoppedShapeId;

        if (InTutorial)
        {
            HostedTutorial?.OnPopScored();
        }
    }

    /// <summary>Adds points, times the running score multiplier, with the indicator at the position; answers the points added.</summary>
    public int AddScore(int scoreSum, Vector2 position)
    {
        var points = (int)(ScoreMultiplier * scoreSum);
        var canvas = Indicators;
        if (points >= 5)
        {
            canvas?.SpawnScoreTextExclam(points, position);
        }
        else
        {
            canvas?.SpawnScoreText(points, position);
        }

        Score.Value += points;
        if (RewardedWatched.Value)
        {
            AfterContinuation.Score += points;
        }

        // The record the game started with, passed for the first time in this game (a first game has none to pass).
        if (!recordPassed && InGame && RecordsAtStart.Score > 0 && Score.Value > RecordsAtStart.Score)
        {
            recordPassed = true;
            Feedback?.ShowRecordBeaten(Score.Value, position);
        }

        return points;
    }

    /// <summary>Adds coins, times the running score multiplier; one rising coin each, a little apart.</summary>
    public void AddCoins(int coins, Vector2 position)
    {
        var n = (int)(ScoreMultiplier * coins);
        CoinsThisGame.Value += n;
        if (RewardedWatched.Value)
        {
            AfterContinuation.CoinsWon += n;
        }

        StartRoutine(IndicateAddCoins(n, position));
    }

    private void IncreaseChain()
    {
        ChainLength.Value += 1;
        WholeGame.BestChain = Math.Max(WholeGame.BestChain, ChainLength.Value);
        if (RewardedWatched.Value)
        {
            AfterContinuation.BestChain = Math.Max(AfterContinuation.BestChain, ChainLength.Value);
        }
    }

    private int TransparentBubblePopped(BubblePop pop)
    {
        var points = AddScore(5, pop.Position);
        AddCoins(5, pop.Position);
        PlaySound(TransparentBubbleSound, TransparentBubblePitch);
        CheckAndActivateItem(pop);
        return points;
    }

    private int SameBubblePopped(BubblePop pop)
    {
        sameBubbleAudio = PlaySound(SameBubbleSound, null);
        if (sameBubbleAudio is not null)
        {
            sameBubbleAudio.Pitch = SameBubblePitch;
        }

        var colors = Spawner.GetAmountOfUsedColors();
        var points = AddScore(Math.Max(2, colors), pop.Position);
        AddCoins(Math.Max(1, colors / 2), pop.Position);
        CheckAndActivateItem(pop);
        return points;
    }

    private void WrongBubblePopped(BubblePop pop)
    {
        ChainLength.Value = 0;
        wrongPop = pop;
        SubtractLife(LifeLossReason.WrongBubble);
        Indicators?.SpawnMinusHeart(pop.Position);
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
    private Platform.Audio.SoundInstance? PlaySound(GameState.SoundSlot? clipVariable, float? pitch)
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
