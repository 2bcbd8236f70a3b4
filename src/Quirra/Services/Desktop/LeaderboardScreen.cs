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
/// show a leaderboard: the profile's name, a board (the player's own row marked), and every achievement,
/// unlocked or still locked. The board is this computer's best scores with their dates; when the host has a
/// score server (<see cref="LocalGameServices.OnlineBoards"/>) the screen asks it as it opens, shows this
/// computer's board meanwhile and the server's all-time board once it answers (its top, and the player's
/// rank with its neighbours), and its other-board button goes on to this week's and back to this
/// computer's. A label says which board is shown, and why it is this computer's when the server does not
/// answer. The first place still to be won says how to win it. It closes with its close button or the back
/// key, which it holds while it is open.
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

    /// <summary>Says which board is shown (online all time, this week, on this computer) and whether the server answered.</summary>
    public Text BoardLabel { get => field ?? throw new InvalidOperationException("LeaderboardScreen has no BoardLabel: its template wires it."); set; }

    /// <summary>Goes to the next board; shown only while the server's boards are there to go to.</summary>
    public SceneObject SwitchButton { get => field ?? throw new InvalidOperationException("LeaderboardScreen has no SwitchButton: its template wires it."); set; }

    /// <summary>The last column's header: the date on this computer's board, the player on an online one.</summary>
    public TranslatedText? LastColumnHeader { get; set; }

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

    /// <summary>Rows an online board gives the player's own rank and its neighbours when it is below the top rows.</summary>
    public const int OwnRows = 3;

    private int shownRequest;
    private int shownAchievements = -1;
    private LocalGameServices? services;
    private string leaderboardId = string.Empty;
    private int answerSeen;
    private OnlineBoardsAnswer? online;

    public bool IsOpen => Panel.ActiveSelf;

    /// <summary>The board on the screen.</summary>
    public BoardShown Shown { get; private set; }

    /// <summary>Fills the screen from the service's files and shows it; with a score server, asks it for its boards.</summary>
    public void Open(LocalGameServices services, string leaderboardId)
    {
        this.services = services;
        this.leaderboardId = leaderboardId;
        var texts = World.Services.Localization;
        var name = services.PlayerName ?? texts.GetText(ServiceTextKeys.DefaultPlayerName);
        Player.Value = texts.GetText(ServiceTextKeys.LeaderboardPlayer).Replace("{0}", name, StringComparison.Ordinal);
        online = null;
        if (services.OnlineBoards is { } boards)
        {
            // This computer's board until the server answers; only an answer newer than the one last seen counts.
            answerSeen = boards.Latest?.Serial ?? 0;
            boards.Refresh();
        }

        Show(BoardShown.Local);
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

    /// <summary>The other-board button: all time, this week, this computer, and round again.</summary>
    public void ShowNextBoard()
    {
        if (online is not { Answered: true })
        {
            return;
        }

        Show(Shown switch
        {
            BoardShown.OnlineAllTime => BoardShown.OnlineWeek,
            BoardShown.OnlineWeek => BoardShown.Local,
            _ => BoardShown.OnlineAllTime,
        });
    }

    protected internal override void OnUpdate()
    {
        if (World.Services.Social is LocalGameServices asked
            && asked.LeaderboardRequestSerial != shownRequest
            && asked.RequestedLeaderboard is { } leaderboard)
        {
            shownRequest = asked.LeaderboardRequestSerial;
            Open(asked, leaderboard);
        }

        // The server's answer, whenever it comes: its all-time board, or a note that it did not answer.
        if (IsOpen && services?.OnlineBoards?.Latest is { } answer && answer.Serial > answerSeen)
        {
            answerSeen = answer.Serial;
            online = answer;
            Show(answer.Answered ? BoardShown.OnlineAllTime : BoardShown.Local);
        }

        // The game reports its achievements just after asking for the screen; they join the list as they land.
        if (IsOpen && World.Services.Social is LocalGameServices open && open.Achievements.Version != shownAchievements)
        {
            FillAchievements(open.Achievements);
        }
    }

    private void Show(BoardShown board)
    {
        Shown = board;
        var texts = World.Services.Localization;
        var asked = services?.OnlineBoards is not null;
        BoardLabel.Value = texts.GetText(board switch
        {
            BoardShown.OnlineAllTime => ServiceTextKeys.LeaderboardOnlineAllTime,
            BoardShown.OnlineWeek => ServiceTextKeys.LeaderboardOnlineWeek,
            _ when !asked || online is { Answered: true } => ServiceTextKeys.LeaderboardLocal,
            _ when online is null => ServiceTextKeys.LeaderboardAsking,
            _ => ServiceTextKeys.LeaderboardNotAnswering,
        });
        SwitchButton.SetActive(online is { Answered: true });
        if (LastColumnHeader is { } header)
        {
            header.Key = board == BoardShown.Local ? ServiceTextKeys.LeaderboardDate : ServiceTextKeys.LeaderboardName;
            header.Retranslate();
        }

        switch (board)
        {
            case BoardShown.OnlineAllTime:
                FillOnline(online!.AllTime!);
                break;
            case BoardShown.OnlineWeek:
                FillOnline(online!.Week!);
                break;
            default:
                FillLocal(services?.Leaderboards.Entries(leaderboardId) ?? []);
                break;
        }
    }

    private void FillLocal(IReadOnlyList<LeaderboardEntry> entries)
    {
        var format = World.Services.Localization.GetText(ServiceTextKeys.LeaderboardDateFormat);
        var best = OwnBest(entries);
        ShowEmpty(entries.Count);
        for (var i = 0; i < RowViews.Length; i++)
        {
            if (i >= entries.Count)
            {
                EmptyPlace(i, entries.Count);
                continue;
            }

            var entry = entries[i];
            Fill(RowViews[i], i + 1, entry.Score, FormatDate(entry.PostedUtc.ToLocalTime(), format), i == best);
        }
    }

    /// <summary>
    /// The server's top rows; when the player's own row is not among those that fit, the last
    /// <see cref="OwnRows"/> rows are the player's rank with its neighbours instead.
    /// </summary>
    private void FillOnline(OnlineBoard board)
    {
        var shown = Arrange(board, RowViews.Length);
        ShowEmpty(shown.Count);
        for (var i = 0; i < RowViews.Length; i++)
        {
            if (i >= shown.Count)
            {
                EmptyPlace(i, shown.Count);
                continue;
            }

            var row = shown[i];
            Fill(RowViews[i], row.Rank, row.Score, row.Name, row.Own);
        }
    }

    /// <summary>The rows of an online board the screen's places show, in order.</summary>
    public static List<OnlineBoardRow> Arrange(OnlineBoard board, int places)
    {
        var top = board.Top;
        var rows = new List<OnlineBoardRow>(places);
        var ownInTop = false;
        for (var i = 0; i < top.Count && i < places; i++)
        {
            ownInTop |= top[i].Own;
        }

        var own = -1;
        for (var i = 0; i < board.Around.Count; i++)
        {
            if (board.Around[i].Own)
            {
                own = i;
            }
        }

        if (ownInTop || own < 0 || places <= OwnRows)
        {
            for (var i = 0; i < top.Count && i < places; i++)
            {
                rows.Add(top[i]);
            }

            return rows;
        }

        // The player's row in the middle of its neighbours, as many as the server gave.
        var first = Math.Clamp(own - (OwnRows / 2), 0, Math.Max(0, board.Around.Count - OwnRows));
        var around = new List<OnlineBoardRow>(OwnRows);
        for (var i = first; i < board.Around.Count && around.Count < OwnRows; i++)
        {
            around.Add(board.Around[i]);
        }

        for (var i = 0; i < top.Count && rows.Count < places - around.Count; i++)
        {
            // A neighbour that is also a top row is listed once, beside the player.
            if (!around.Contains(top[i]))
            {
                rows.Add(top[i]);
            }
        }

        rows.AddRange(around);
        return rows;
    }

    private void ShowEmpty(int count)
    {
        var texts = World.Services.Localization;
        Empty.Value = texts.ExpandLineBreaks(texts.GetText(ServiceTextKeys.LeaderboardEmpty));
        Empty.SceneObject.SetActive(count == 0);
    }

    private void Fill(LeaderboardRow row, int rank, long score, string last, bool own)
    {
        row.Root.SetActive(true);
        row.Group.Alpha = 1f;
        row.Hint.SceneObject.SetActive(false);
        row.Rank.Value = rank.ToString(CultureInfo.InvariantCulture);
        row.Score.Value = score.ToString(CultureInfo.InvariantCulture);
        row.Date.Value = last;
        row.Highlight.SceneObject.SetActive(own);
        var medal = rank >= 1 && rank <= Medals.Length ? Medals[rank - 1] : null;
        row.Medal.Sprite = medal;
        row.Medal.SceneObject.SetActive(medal is not null);
    }

    /// <summary>
    /// A place still to be won: the first says how to win it, faded, under its rank; the others are left out.
    /// A board without a score at all says so in its own words instead (<see cref="Empty"/>).
    /// </summary>
    private void EmptyPlace(int index, int filled)
    {
        var row = RowViews[index];
        var first = index == filled && filled > 0;
        row.Root.SetActive(first);
        if (!first)
        {
            return;
        }

        row.Rank.Value = (index + 1).ToString(CultureInfo.InvariantCulture);
        row.Score.Value = string.Empty;
        row.Date.Value = string.Empty;
        row.Hint.Value = World.Services.Localization.GetText(ServiceTextKeys.LeaderboardEmptyPlace);
        row.Hint.SceneObject.SetActive(true);
        row.Highlight.SceneObject.SetActive(false);
        row.Medal.SceneObject.SetActive(false);
        row.Group.Alpha = EmptyPlaceOpacity;
    }

    /// <summary>How much a place without a score shows: there, but still to be won, its words as readable as any text.</summary>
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
