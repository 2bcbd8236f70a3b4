using Quirra.Model.Save;

namespace Quirra.Model;

/// <summary>A finished game: the coins it won with the perk bonus, the lifetime statistics, item uses and records.</summary>
public sealed partial class PlayerModel
{
    public const string Coins10Perk = "10 Coins";
    public const string Coins20Perk = "20 Coins";
    public const string Coins30Perk = "30 Coins";
    public const string Coins50Perk = "50 Coins";

    /// <summary>
    /// Records a game's ending in one write. At the first ending <paramref name="afterContinuation"/> is
    /// null: the game counts as one played and all of it is added. At the ending after a continuation only
    /// what came after the video is added, and the bonus is what the whole final score earns less what the
    /// first ending paid. Records compare the whole game, against <paramref name="recordsAtStart"/>; the
    /// bonus credited is left in the stretch's <see cref="PlayFigures.BonusCoins"/>.
    /// </summary>
    /// <param name="measured">False for a game at a relaxed pace: its coins and statistics count, but it beats no record.</param>
    /// <returns>The records the game beat, each now stored.</returns>
    public RecordsBeaten RecordGame(PlayFigures wholeGame, PlayFigures? afterContinuation, GameRecords recordsAtStart, bool measured = true)
    {
        // Whole percentages keep the truncation exact: 10 % of 100 is 10, never 9.99.... The product is
        // taken in long so a score past 42 million is not turned negative by the percentage.
        var bonus = (int)((long)wholeGame.Score * CoinPerkPercent() / 100);
        PlayFigures added;
        if (afterContinuation is null)
        {
            record.IncreaseStat(PlayerStats.GamesPlayed, 1);
            wholeGame.BonusCoins = bonus;
            added = wholeGame;
        }
        else
        {
            afterContinuation.BonusCoins = bonus - wholeGame.BonusCoins;
            added = afterContinuation;
        }

        var coins = SaturatingInt.Add(added.BonusCoins, added.CoinsWon);
        record.IncreaseCoins(coins);
        record.IncreaseStat(PlayerStats.TotalCoins, coins);
        record.IncreaseStat(PlayerStats.TotalPops, added.Pops);
        record.IncreaseStat(PlayerStats.TotalTimePlayed, added.WholeSecondsPlayed);
        record.IncreaseStat(PlayerStats.LivesSpent, added.LivesSpent);
        record.IncreaseStat(PlayerStats.TotalScore, added.Score);
        for (var i = 0; i < added.ItemUses.Length; i++)
        {
            record.IncreaseItemUseStat(Items.GetItemInternalName(i), added.ItemUses[i]);
        }

        var beaten = measured ? recordsAtStart.BeatenBy(wholeGame) : default;
        StoreBeatenRecords(wholeGame, beaten);
        saveFile.RequestSave();
        return beaten;
    }

    private void StoreBeatenRecords(PlayFigures wholeGame, RecordsBeaten beaten)
    {
        if (beaten.TotalPops)
        {
            record.SetStat(PlayerStats.RecordTotalPops, wholeGame.Pops);
        }

        if (beaten.PopStrike)
        {
            record.SetStat(PlayerStats.RecordPopStrike, wholeGame.BestChain);
        }

        if (beaten.Score)
        {
            record.SetStat(PlayerStats.RecordScore, wholeGame.Score);
        }

        if (beaten.TimePlayed)
        {
            record.SetStat(PlayerStats.RecordTimePlayed, wholeGame.WholeSecondsPlayed);
        }
    }

    /// <summary>The share of the final score paid as bonus coins, in percent: the best coin perk owned wins.</summary>
    private int CoinPerkPercent()
    {
        if (record.GetPerk(Coins50Perk))
        {
            return 50;
        }

        if (record.GetPerk(Coins30Perk))
        {
            return 30;
        }

        if (record.GetPerk(Coins20Perk))
        {
            return 20;
        }

        return record.GetPerk(Coins10Perk) ? 10 : 0;
    }
}
