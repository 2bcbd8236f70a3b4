using System.Globalization;
using System.Text;
using Quirra.Model;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Services.Desktop;

/// <summary>
/// The leaderboard screen of the desktop's local profile, opened when the game asks the service to
/// show a leaderboard: the profile's name, its best scores with their dates, and the achievements it has
/// unlocked. It closes with its close button or the back key, which it holds while it is open.
/// </summary>
public sealed class LeaderboardScreen : Component, IBackKeyHandler
{
    /// <summary>Best scores listed.</summary>
    public const int Rows = LocalLeaderboards.MaxEntries;

    public SceneObject panel = null!;
    public SceneObject card = null!;
    public Text player = null!;
    public Text ranks = null!;
    public Text scores = null!;
    public Text dates = null!;
    public Text achievements = null!;

    private int shownRequest;
    private int shownAchievements = -1;

    public bool IsOpen => panel.ActiveSelf;

    /// <summary>Fills the screen from the service's files and shows it.</summary>
    public void Open(LocalGameServices services, string leaderboardId)
    {
        var texts = World.Services.Localization;
        player.Value = texts.GetText(ServiceTextKeys.LeaderboardPlayer).Replace("{0}", services.PlayerName, StringComparison.Ordinal);
        FillScores(services.Leaderboards.Entries(leaderboardId));
        FillAchievements(services.Achievements);

        panel.SetActive(true);
        this.TakeBackKey();
        card.Transform.SetUniformScale(0.8f);
        World.Tweens.CancelAll(card);
        World.Tweens.Scale(card, 1f, 0.15f).SetUseRealTime();
    }

    public void Close()
    {
        this.ReleaseBackKey();
        panel.SetActive(false);
    }

    /// <summary>The back key closes the screen, and only it.</summary>
    public void OnBackKey() => Close();

    protected internal override void OnCreate()
    {
        shownRequest = (World.Services.Social as LocalGameServices)?.LeaderboardRequestSerial ?? 0;
        panel.SetActive(false);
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
        if (entries.Count == 0)
        {
            var texts = World.Services.Localization;
            ranks.Value = string.Empty;
            scores.Value = texts.ExpandLineBreaks(texts.GetText(ServiceTextKeys.LeaderboardEmpty));
            dates.Value = string.Empty;
            return;
        }

        var rank = new StringBuilder();
        var score = new StringBuilder();
        var date = new StringBuilder();
        for (var i = 0; i < entries.Count && i < Rows; i++)
        {
            var separator = i == 0 ? string.Empty : "\n";
            rank.Append(separator).Append((i + 1).ToString(CultureInfo.InvariantCulture)).Append('.');
            score.Append(separator).Append(entries[i].Score.ToString(CultureInfo.InvariantCulture));
            date.Append(separator).Append(entries[i].PostedUtc.ToLocalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        }

        ranks.Value = rank.ToString();
        scores.Value = score.ToString();
        dates.Value = date.ToString();
    }

    private void FillAchievements(LocalAchievements record)
    {
        shownAchievements = record.Version;
        var texts = World.Services.Localization;
        var list = new StringBuilder();
        foreach (var entry in record.Unlocked)
        {
            list.Append(list.Length == 0 ? string.Empty : "\n").Append(texts.GetText(InternalName(entry.Id)));
        }

        var header = texts.GetText(ServiceTextKeys.LeaderboardAchievements);
        var body = list.Length > 0 ? list.ToString() : texts.GetText(ServiceTextKeys.LeaderboardNoAchievements);
        achievements.Value = header + "\n" + body;
    }

    /// <summary>The achievement's internal name (its translation key), whichever platform's identifier was reported.</summary>
    private static string InternalName(string id)
    {
        var fD = FacadeData.Instance;
        if (fD.IsInitialized())
        {
            for (var i = 0; i < fD.GetAchievementCount(); i++)
            {
                if (fD.GetAchievementIOSID(i) == id || fD.GetAchievementAndroidID(i) == id)
                {
                    return fD.GetAchievementInternalName(i);
                }
            }
        }

        return id;
    }
}
