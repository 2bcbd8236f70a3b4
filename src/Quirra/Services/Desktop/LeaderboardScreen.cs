using System.Globalization;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Input;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Services.Desktop;

/// <summary>
/// The leaderboard screen of the desktop's local profile, opened when the game asks the service to
/// show a leaderboard: the profile's name, its best scores ranked with their dates (the player's best
/// marked), and every achievement, unlocked or still locked. It closes with its close button or the back key, which it holds while it is open.
/// </summary>
public sealed class LeaderboardScreen : Component, IBackKeyHandler
{
    /// <summary>Best scores listed.</summary>
    public const int Rows = LocalLeaderboards.MaxEntries;

    public SceneObject Panel { get => field ?? throw new InvalidOperationException("LeaderboardScreen has no Panel: its template wires it."); set; }
    public SceneObject Card { get => field ?? throw new InvalidOperationException("LeaderboardScreen has no Card: its template wires it."); set; }
    public Text Player { get => field ?? throw new InvalidOperationException("LeaderboardScreen has no Player: its template wires it."); set; }

    /// <summary>The player's model: the record score's row and the achievements unlocked; without one, neither is shown.</summary>
    public PlayerModel? PlayerModel { get; init; }

    /// <summary>The score rows, best first; rows without a score are hidden.</summary>
    public LeaderboardRow[] RowViews { get; set; } = [];

    /// <summary>Shown instead of the rows while the board has no score.</summary>
    public Text Empty { get => field ?? throw new InvalidOperationException("LeaderboardScreen has no Empty: its template wires it."); set; }

    /// <summary>One tile per achievement of the catalogue, in its order.</summary>
    public AchievementTile[] AchievementTiles { get; set; } = [];

    /// <summary>The pictures of the medals for the first three places, gold first.</summary>
    public Sprite?[] Medals { get; set; } = [];

    public Sprite? UnlockedIcon { get; set; }
    public Sprite? LockedIcon { get; set; }

    /// <summary>Heard as the card grows in, the game's other cards' whoop; none when unset.</summary>
    public SoundSlot? ShowSound { get; set; }

    private int shownRequest;
    private int shownAchievements = -1;

    public bool IsOpen => Panel.ActiveSelf;

    /// <summary>Fills the screen from the service's files and shows it.</summary>
    public void Open(LocalGameServices services, string leaderboardId)
    {
        var texts = World.Services.Localization;
        var name = services.PlayerName ?? texts.GetText(ServiceTextKeys.DefaultPlayerName);
        Player.Value = texts.GetText(ServiceTextKeys.LeaderboardPlayer).Replace("{0}", name, StringComparison.Ordinal);
        FillScores(services.Leaderboards.Entries(leaderboardId));
        FillAchievements(services.Achievements);

        Panel.SetActive(true);
        this.TakeBackKey();
        Card.Transform.SetUniformScale(0.8f);
        World.Tweens.CancelAll(Card);
        World.Tweens.Scale(Card, 1f, 0.15f).SetUseRealTime();
        if (ShowSound?.Clip is { } clip)
        {
            World.Services.Sound.PlayUISound(clip);
        }
    }

    public void Close()
    {
        this.ReleaseBackKey();
        Panel.SetActive(false);
    }

    /// <summary>The back key closes the screen, and only it.</summary>
    public void OnBackKey() => Close();

    protected internal override void OnCreate()
    {
        shownRequest = (World.Services.Social as LocalGameServices)?.LeaderboardRequestSerial ?? 0;
        Panel.SetActive(false);
    }

    protected internal override void OnDisable() => this.ReleaseBackKey();

    protected internal override void OnUpdate()
    {
        if (World.Services.Social is LocalGameServices services
            && services.LeaderboardRequestSerial != shownRequest
            && services.RequestedLeaderboard is { } leaderboard)
        {
            shownRequest = services.LeaderboardRequestSerial;
            Open(services, leaderboard);
        }

        // The game reports its achievements just after asking for the screen; they join the list as they land.
        if (IsOpen && World.Services.Social is LocalGameServices open && open.Achievements.Version != shownAchievements)
        {
            FillAchievements(open.Achievements);
        }
    }

    private void FillScores(IReadOnlyList<LeaderboardEntry> entries)
    {
        var texts = World.Services.Localization;
        Empty.Value = texts.ExpandLineBreaks(texts.GetText(ServiceTextKeys.LeaderboardEmpty));
        Empty.SceneObject.SetActive(entries.Count == 0);
        var format = texts.GetText(ServiceTextKeys.LeaderboardDateFormat);
        var best = OwnBest(entries);
        for (var i = 0; i < RowViews.Length; i++)
        {
            var row = RowViews[i];
            row.Root.SetActive(entries.Count > 0);
            row.Rank.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            if (i >= entries.Count)
            {
                // A place still to be won: its rank, and a dash for the score and the date.
                row.Score.Value = EmptyPlace;
                row.Date.Value = EmptyPlace;
                row.Highlight.SceneObject.SetActive(false);
                row.Medal.SceneObject.SetActive(false);
                row.Group.Alpha = EmptyPlaceOpacity;
                continue;
            }

            row.Group.Alpha = 1f;
            var entry = entries[i];
            row.Score.Value = entry.Score.ToString(CultureInfo.InvariantCulture);
            row.Date.Value = FormatDate(entry.PostedUtc.ToLocalTime(), format);
            row.Highlight.SceneObject.SetActive(i == best);
            var medal = i < Medals.Length ? Medals[i] : null;
            row.Medal.Sprite = medal;
            row.Medal.SceneObject.SetActive(medal is not null);
        }
    }

    // The font has the Latin-1 letters only, so a plain dash.
    private const string EmptyPlace = "-";

    /// <summary>How much a place without a score shows: a little faded, its dash still as readable as any text.</summary>
    public const float EmptyPlaceOpacity = 0.9f;

    /// <summary>The row of the player's record score (the best of this profile's scores), or -1.</summary>
    private int OwnBest(IReadOnlyList<LeaderboardEntry> entries)
    {
        if (entries.Count == 0)
        {
            return -1;
        }

        if (PlayerModel is not null)
        {
            var record = PlayerModel.GetPlayerStat(PlayerStats.RecordScore);
            for (var i = 0; i < entries.Count; i++)
            {
                if (entries[i].Score == record)
                {
                    return i;
                }
            }
        }

        return 0;
    }

    /// <summary>A date in the language's own way of writing one (the pattern is in the translation table).</summary>
    public static string FormatDate(DateTime date, string pattern)
    {
        try
        {
            return date.ToString(pattern, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            return date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        }
    }

    private void FillAchievements(LocalAchievements record)
    {
        shownAchievements = record.Version;
        var texts = World.Services.Localization;
        var model = PlayerModel;
        var count = model?.Achievements.GetCount() ?? 0;
        for (var i = 0; i < AchievementTiles.Length; i++)
        {
            var tile = AchievementTiles[i];
            var shown = i < count;
            tile.Root.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var unlocked = IsUnlocked(record, model!.Achievements.GetIosId(i), model.Achievements.GetAndroidId(i));
            tile.Name.Value = texts.GetText(model.Achievements.GetInternalName(i));
            tile.Name.Color = unlocked ? tile.UnlockedInk : tile.LockedInk;
            tile.Icon.Sprite = unlocked ? UnlockedIcon : LockedIcon;
            tile.Group.Alpha = unlocked ? 1f : LockedOpacity;
        }
    }

    /// <summary>How much a locked achievement's tile shows: a little less than an unlocked one (its lock and paler ink tell it apart), its name still readable.</summary>
    public const float LockedOpacity = 0.9f;

    private static bool IsUnlocked(LocalAchievements record, string iosId, string androidId)
    {
        foreach (var entry in record.Unlocked)
        {
            if (entry.Id == iosId || entry.Id == androidId)
            {
                return true;
            }
        }

        return false;
    }
}
