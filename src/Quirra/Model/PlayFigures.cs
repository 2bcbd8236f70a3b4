namespace Quirra.Model;

/// <summary>
/// What a stretch of play came to: a whole game, or the part of it after its continuation. A continued
/// game is recorded twice, first the whole game up to its first ending, then only what came after the
/// video, so that nothing is counted twice.
/// </summary>
public sealed class PlayFigures
{
    public int Score { get; set; }

    /// <summary>Coins won by pops, the perk bonus not included.</summary>
    public int CoinsWon { get; set; }

    public int Pops { get; set; }

    /// <summary>The longest chain of good pops.</summary>
    public int BestChain { get; set; }

    /// <summary>Seconds of unpaused play, the tutorial excluded.</summary>
    public float SecondsPlayed { get; set; }

    public int LivesSpent { get; set; }

    /// <summary>Items collected, by catalogue index.</summary>
    public int[] ItemUses { get; private set; } = [];

    /// <summary>The coin perks' bonus credited when this stretch was recorded.</summary>
    public int BonusCoins { get; internal set; }

    /// <summary>The play time as the records and statistics keep it, in whole seconds.</summary>
    public int WholeSecondsPlayed => (int)SecondsPlayed;

    /// <summary>Back to nothing counted, with one use count per catalogue item.</summary>
    public void Reset(int itemCount)
    {
        Score = 0;
        CoinsWon = 0;
        Pops = 0;
        BestChain = 0;
        SecondsPlayed = 0f;
        LivesSpent = 0;
        ItemUses = new int[itemCount];
        BonusCoins = 0;
    }
}
