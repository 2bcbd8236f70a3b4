using Quirra.Model;
using Quirra.Model.Save;

namespace Quirra.Gameplay.Controller;

/// <summary>
/// The game's books: what happened, the records it is measured against, and what is written to the
/// player's record when it ends.
/// </summary>
/// <remarks>
/// A game may end twice, because one continuation can be bought. Every counter therefore has an
/// after-reward copy that counts only once the video was watched, and the second ending writes only
/// those copies, so nothing is counted twice.
/// </remarks>
public sealed partial class GameController
{
    public int maxPopStrike;

    /// <summary>Seconds of unpaused play, the tutorial excluded.</summary>
    public float timePlayed;

    public int lifesSpent;

    /// <summary>Items collected, by catalogue index.</summary>
    public List<int> itemUsage = [];

    // What happened after the rewarded video.
    public int aRScore;
    public int aRTotalPops;
    public float aRTimePlayed;
    public int aRlifesSpent;
    public int aRInGameCoins;
    public List<int> aRItemUsage = [];

    /// <summary>The perk bonus credited at the first ending.</summary>
    public int bRCoins;

    /// <summary>The further perk bonus credited at the ending after a continuation.</summary>
    public int aRCoins;

    // The player's records as they were when the game started.
    public int recordScore;
    public int recordTotalPops;
    public int recordPopStrike;
    public int recordTimePlayed;

    // Whether the game's figures beat them.
    public bool recordScoreB;
    public bool recordTotalPopsB;
    public bool recordPopStrikeB;
    public bool recordTimePlayedB;

    /// <summary>Reads the records once, at set-up; the game is measured against these to its end.</summary>
    public void LoadRecords()
    {
        recordPopStrike = fD.GetPlayerStat(PlayerStats.RecordPopStrike);
        recordScore = fD.GetPlayerStat(PlayerStats.RecordScore);
        recordTotalPops = fD.GetPlayerStat(PlayerStats.RecordTotalPops);
        recordTimePlayed = fD.GetPlayerStat(PlayerStats.RecordTimePlayed);
    }

    /// <summary>Recomputes which figures beat their record; a figure equal to its record does not.</summary>
    public void UpdateRecords()
    {
        recordTotalPopsB = recordTotalPops < PopsThisGame.Value;
        recordPopStrikeB = recordPopStrike < maxPopStrike;
        recordScoreB = recordScore < Score.Value;
        recordTimePlayedB = recordTimePlayed < WholeSecondsPlayed;
    }

    /// <summary>
    /// Credits the coins won with the perk bonus, adds the game to the lifetime statistics and item
    /// uses, and writes the records it beat. After a continuation only what came after the video is added.
    /// </summary>
    public void ProcessGameData()
    {
        // Whole percentages keep the truncation exact: 10 % of 100 is 10, never 9.99.... The product is
        // taken in long so a score past 42 million is not turned negative by the percentage.
        var bonus = (int)((long)Score.Value * CoinPerkPercent() / 100);
        if (!RewardedWatched.Value)
        {
            bRCoins = bonus;
            fD.IncreasePlayerCoins(SaturatingInt.Add(bonus, CoinsThisGame.Value));
            fD.IncreasePlayerStat(PlayerStats.TotalCoins, SaturatingInt.Add(bRCoins, CoinsThisGame.Value));
            fD.IncreasePlayerStat(PlayerStats.TotalPops, PopsThisGame.Value);
            fD.IncreasePlayerStat(PlayerStats.TotalTimePlayed, WholeSecondsPlayed);
            fD.IncreasePlayerStat(PlayerStats.LifesSpent, lifesSpent);
            fD.IncreasePlayerStat(PlayerStats.TotalScore, Score.Value);
            for (var i = 0; i < itemUsage.Count; i++)
            {
                fD.IncreaseItemUseStat(i, itemUsage[i]);
            }
        }
        else
        {
            // The bonus on the whole final score, less what the first ending already paid.
            bonus -= bRCoins;
            aRCoins = bonus;
            fD.IncreasePlayerCoins(SaturatingInt.Add(bonus, aRInGameCoins));
            fD.IncreasePlayerStat(PlayerStats.TotalCoins, SaturatingInt.Add(aRInGameCoins, aRCoins));
            fD.IncreasePlayerStat(PlayerStats.TotalPops, aRTotalPops);
            fD.IncreasePlayerStat(PlayerStats.TotalTimePlayed, (int)aRTimePlayed);
            fD.IncreasePlayerStat(PlayerStats.LifesSpent, aRlifesSpent);
            fD.IncreasePlayerStat(PlayerStats.TotalScore, aRScore);
            for (var i = 0; i < aRItemUsage.Count; i++)
            {
                fD.IncreaseItemUseStat(i, aRItemUsage[i]);
            }
        }

        // Records compare the whole game, continuation included.
        UpdateRecords();
        if (recordTotalPopsB)
        {
            fD.SetPlayerStat(PlayerStats.RecordTotalPops, PopsThisGame.Value);
        }

        if (recordPopStrikeB)
        {
            fD.SetPlayerStat(PlayerStats.RecordPopStrike, maxPopStrike);
        }

        if (recordScoreB)
        {
            fD.SetPlayerStat(PlayerStats.RecordScore, Score.Value);
        }

        if (recordTimePlayedB)
        {
            fD.SetPlayerStat(PlayerStats.RecordTimePlayed, WholeSecondsPlayed);
        }
    }

    private int WholeSecondsPlayed => (int)timePlayed;

    /// <summary>The share of the final score paid as bonus coins, in percent: the best coin perk owned wins.</summary>
    private int CoinPerkPercent()
    {
        if (fD.GetPerk(PerkNames.Coins50))
        {
            return 50;
        }

        if (fD.GetPerk(PerkNames.Coins30))
        {
            return 30;
        }

        if (fD.GetPerk(PerkNames.Coins20))
        {
            return 20;
        }

        return fD.GetPerk(PerkNames.Coins10) ? 10 : 0;
    }

    /// <summary>The game's end as the model sees it; a continued game counts as one game played.</summary>
    private void WriteGameResults()
    {
        if (!RewardedWatched.Value)
        {
            fD.IncreasePlayerStat(PlayerStats.GamesPlayed, 1);
        }

        ProcessGameData();
    }

    private void PassGameOverFigures(IGameOverScreen screen) =>
        screen.SetParameters(
            Score.Value,
            CoinsThisGame.Value,
            CoinsThisGame.Value + bRCoins + aRCoins,
            recordScoreB,
            PopsThisGame.Value,
            recordTotalPopsB,
            maxPopStrike,
            recordPopStrikeB,
            WholeSecondsPlayed,
            recordTimePlayedB);

    /// <summary>The game so far against the records; nothing is written when pausing.</summary>
    private void PassPauseFigures(IPauseScreen screen)
    {
        UpdateRecords();
        screen.SetParameters(
            Score.Value,
            CoinsThisGame.Value,
            recordScoreB,
            PopsThisGame.Value,
            recordTotalPopsB,
            maxPopStrike,
            recordPopStrikeB,
            WholeSecondsPlayed,
            recordTimePlayedB);
        screen.SetRecords(recordScore, recordTotalPops, recordPopStrike, recordTimePlayed);
    }

    private void ResetGameStatistics(int itemCount)
    {
        maxPopStrike = 0;
        timePlayed = 0f;
        lifesSpent = 0;
        itemUsage = new List<int>(new int[itemCount]);
        aRScore = 0;
        aRTotalPops = 0;
        aRTimePlayed = 0f;
        aRlifesSpent = 0;
        aRInGameCoins = 0;
        aRItemUsage = new List<int>(new int[itemCount]);
        bRCoins = 0;
        aRCoins = 0;
        recordScoreB = false;
        recordTotalPopsB = false;
        recordPopStrikeB = false;
        recordTimePlayedB = false;
    }
}
