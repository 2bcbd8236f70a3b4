using Quirra.Model;

namespace Quirra.Gameplay.Controller;

/// <summary>
/// The game's books: what happened, the records it is measured against, and the game handed to the
/// player's model when it ends.
/// </summary>
/// <remarks>
/// A game may end twice, because one continuation can be bought. The figures of the whole game are
/// therefore counted twice over: once for the whole game, once for what comes after the rewarded video;
/// the second ending records only the latter, so nothing is counted twice.
/// </remarks>
public sealed partial class GameController
{
    /// <summary>
    /// The whole game. Its score, coins won and pops are the shared values the HUD shows, copied in when
    /// the game is recorded; the rest is counted here.
    /// </summary>
    public PlayFigures WholeGame { get; } = new();

    /// <summary>What happened after the rewarded video: counted only once it was watched.</summary>
    public PlayFigures AfterContinuation { get; } = new();

    /// <summary>The player's records as they were when the game started; the game is measured against these to its end.</summary>
    public GameRecords RecordsAtStart { get; private set; }

    /// <summary>Which records the game's figures beat, as last worked out (at a pause or an ending).</summary>
    public RecordsBeaten Beaten { get; private set; }

    /// <summary>Reads the records once, at set-up.</summary>
    public void LoadRecords() => RecordsAtStart = Player.GetRecords();

    /// <summary>Works out which figures beat their record; a figure equal to its record does not, nor does a relaxed game's.</summary>
    public void UpdateRecords()
    {
        TakeSharedFigures();
        Beaten = Relaxed ? default : RecordsAtStart.BeatenBy(WholeGame);
    }

    /// <summary>
    /// Hands the ending to the model, which credits the coins with the perk bonus, adds the game to the
    /// lifetime statistics and item uses and stores the records it beat. After a continuation only what
    /// came after the video is added. A relaxed game's figures are not measured against the records.
    /// </summary>
    public void ProcessGameData()
    {
        TakeSharedFigures();
        Beaten = Player.RecordGame(WholeGame, RewardedWatched.Value ? AfterContinuation : null, RecordsAtStart, measured: !Relaxed);
    }

    /// <summary>The shared values are the whole game's score, coins won and pops.</summary>
    private void TakeSharedFigures()
    {
        WholeGame.Score = Score.Value;
        WholeGame.CoinsWon = CoinsThisGame.Value;
        WholeGame.Pops = PopsThisGame.Value;
    }

    private void PassGameOverFigures(IGameOverScreen screen) =>
        screen.SetParameters(
            Score.Value,
            CoinsThisGame.Value,
            CoinsThisGame.Value + WholeGame.BonusCoins + AfterContinuation.BonusCoins,
            Beaten.Score,
            PopsThisGame.Value,
            Beaten.TotalPops,
            WholeGame.BestChain,
            Beaten.PopStrike,
            WholeGame.WholeSecondsPlayed,
            Beaten.TimePlayed);

    /// <summary>The game so far against the records; nothing is written when pausing.</summary>
    private void PassPauseFigures(IPauseScreen screen)
    {
        UpdateRecords();
        screen.SetParameters(
            Score.Value,
            CoinsThisGame.Value,
            Beaten.Score,
            PopsThisGame.Value,
            Beaten.TotalPops,
            WholeGame.BestChain,
            Beaten.PopStrike,
            WholeGame.WholeSecondsPlayed,
            Beaten.TimePlayed);
        screen.SetRecords(RecordsAtStart.Score, RecordsAtStart.TotalPops, RecordsAtStart.PopStrike, RecordsAtStart.TimePlayed);
    }

    private void ResetGameStatistics(int itemCount)
    {
        WholeGame.Reset(itemCount);
        AfterContinuation.Reset(itemCount);
        Beaten = default;
    }
}
