using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Input;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Platform.UI;

namespace Quirra.Services.Social;

/// <summary>
/// The game's one front to the game services: sign-in, the record score and leaderboard, the achievements.
/// While busy it shows an overlay and holds <see cref="Loading"/> up, so the menu's play bubble waits.
/// </summary>
/// <remarks>
/// The overlay holds the back key from the moment it shows until it starts to hide: a press dismisses a
/// failure as a touch does, and while the service is busy it is simply kept from the screen underneath.
/// </remarks>
public sealed partial class SocialManager : Component, IAchievementReporter, ILeaderboard, IBackKeyHandler
{
    /// <summary>The Game Center identifier of the score leaderboard.</summary>
    public const string IosScoreLeaderboard = "quirra_score";

    /// <summary>Seconds an overlay element takes to grow or shrink.</summary>
    public const float GrowTime = 0.15f;

    /// <summary>Seconds the dimmed background takes to fade in or out.</summary>
    public const float FadeTime = 0.5f;

    /// <summary>Game seconds a failure stays up without a touch.</summary>
    public const float FailureWait = 10f;

    public const float LoadingScale = 2f;
    public const float TextScale = 1f;

    /// <summary>The player's model: the statistics that earn achievements, and the achievements recorded.</summary>
    public required PlayerModel Player { get; init; }

    /// <summary>A signing-in text smaller than this counts as already hidden.</summary>
    public const float HiddenScale = 0.3f;

    /// <summary>The pop counts of the six total-pops achievements, in catalogue order.</summary>
    public static readonly IReadOnlyList<(string Name, int Pops)> PopAchievements =
    [
        ("quirra_beginner", 1000),
        ("quirra_casual", 2500),
        ("quirra_amateur", 5000),
        ("quirra_serious", 10000),
        ("quirra_leader", 50000),
        ("quirra_boss", 100000),
    ];

    static SocialManager() => World.RegisterStaticReset(() => Instance = null);

    /// <summary>The single live front, or null.</summary>
    public static SocialManager? Instance { get; private set; }

    /// <summary>The overlay is busy.</summary>
    public Observable<bool> Loading { get => field ?? throw new InvalidOperationException("SocialManager has no Loading: its template wires it."); set; }

    public SceneObject Spinner { get => field ?? throw new InvalidOperationException("SocialManager has no Spinner: its template wires it."); set; }
    public CanvasGroup Dimming { get => field ?? throw new InvalidOperationException("SocialManager has no Dimming: its template wires it."); set; }
    public SceneObject SigningInText { get => field ?? throw new InvalidOperationException("SocialManager has no SigningInText: its template wires it."); set; }
    public SceneObject PostingText { get => field ?? throw new InvalidOperationException("SocialManager has no PostingText: its template wires it."); set; }
    public SceneObject FailureText { get => field ?? throw new InvalidOperationException("SocialManager has no FailureText: its template wires it."); set; }

    /// <summary>The failure text is showing and waits to be dismissed.</summary>
    public bool ShowingFailure { get; private set; }

    /// <summary>The score leaderboard's identifier on this platform.</summary>
    public string ScoreLeaderboardId { get; private set; } = PlayGamesIds.ScoreLeaderboard;

    private Routine? waitAndLeave;

    private ISocialPlatform Social => World.Services.Social;

    private ServicePlatform Platform => World.Services.ServicePlatform;

    /// <summary>The Android configuration: the Play Games plugin, also used on the desktop.</summary>
    private bool UsesPlayGames => Platform is ServicePlatform.Android or ServicePlatform.Desktop;

    /// <summary>Signs in if needed, posts the score, then opens the leaderboard and reports achievements.</summary>
    public void LoginAddScoreAndShow(int score)
    {
        Loading.Value = true;
        ShowLogging();
        if (Social.IsAuthenticated)
        {
            AddScoreAndShow(score);
            return;
        }

        Social.Authenticate(success =>
        {
            if (!IsAlive)
            {
                return;
            }

            if (success)
            {
                AddScoreAndShow(score);
            }
            else
            {
                ShowLogFailure();
            }
        });
    }

    /// <summary>Records the total-pops achievements the statistics have earned, then reports every recorded one.</summary>
    public void UpdateAchievements()
    {
        CheckForAchievements();
        var count = Player.Achievements.GetCount();
        for (var i = 0; i < count; i++)
        {
            if (Player.GetAchievement(Player.Achievements.GetInternalName(i)))
            {
                UnlockAchievement(GetAchievementId(i));
            }
        }
    }

    /// <summary>Signs in with the overlay, posting nothing.</summary>
    public void Login()
    {
        Loading.Value = true;
        ShowLogging();
        if (Social.IsAuthenticated)
        {
            HideEverything();
            return;
        }

        Social.Authenticate(success =>
        {
            if (!IsAlive)
            {
                return;
            }

            if (success)
            {
                HideEverything();
            }
            else
            {
                ShowLogFailure();
            }
        });
    }

    /// <summary>Reports one achievement by its service identifier, signing in first (without the overlay) if needed.</summary>
    public void LoginUnlockAchievement(string id)
    {
        if (Social.IsAuthenticated)
        {
            UnlockAchievement(id);
            return;
        }

        Social.Authenticate(success =>
        {
            if (success && IsAlive)
            {
                UnlockAchievement(id);
            }
        });
    }

    /// <summary>Signs the player out of the game services.</summary>
    public void LogOut() => Social.SignOut();

    protected internal override void OnCreate()
    {
        if (Instance is not null && Instance != this && Instance.IsAlive)
        {
            World.Destroy(SceneObject);
            return;
        }

        Instance = this;
    }

    protected internal override void OnStart()
    {
        // A second front removes itself at the end of the frame; resetting now would drop the first
        // one's loading flag in the middle of its work.
        if (Instance != this)
        {
            return;
        }

        if (UsesPlayGames)
        {
            ScoreLeaderboardId = PlayGamesIds.ScoreLeaderboard;
            Social.Activate(debugLogging: false);
        }
        else if (Platform == ServicePlatform.Ios)
        {
            ScoreLeaderboardId = IosScoreLeaderboard;
        }

        ApplyTexts();
        Reset();
    }

    protected internal override void OnUpdate()
    {
        // A failure stays up until the player touches the screen or presses Enter (or the wait runs out).
        if (ShowingFailure && (World.Input.PointerPressed || World.Input.IsKeyPressed(GameKeys.Enter)))
        {
            ShowingFailure = false;
            HideEverything();
        }
    }

    private void AddScoreAndShow(int score)
    {
        if (!Social.IsAuthenticated)
        {
            return;
        }

        ShowAdding();
        Social.ReportScore(score, ScoreLeaderboardId, success =>
        {
            if (!IsAlive)
            {
                return;
            }

            if (success)
            {
                HideEverything();
                ShowLeaderboard();
                UpdateAchievements();
            }
            else
            {
                ShowAddFailure();
            }
        });
    }

    private void ShowLeaderboard()
    {
        if (UsesPlayGames)
        {
            Social.ShowLeaderboardUI(ScoreLeaderboardId);
        }
        else if (Platform == ServicePlatform.Ios)
        {
            Social.ShowLeaderboardUI();
        }
    }

    private void UnlockAchievement(string id)
    {
        if (Social.IsAuthenticated)
        {
            // The service keeps an unlocked achievement unlocked, so reporting again is harmless.
            Social.ReportProgress(id, 100.0, static _ => { });
        }
    }

    private void CheckForAchievements()
    {
        var pops = Player.GetPlayerStat(PlayerStats.TotalPops);
        foreach (var (name, needed) in PopAchievements)
        {
            if (pops < needed)
            {
                break;
            }

            // Already recorded stays recorded; only a new one is worth a save.
            if (!Player.GetAchievement(name))
            {
                Player.SetAchievement(name);
            }
        }
    }

    private string GetAchievementId(int index)
    {
        return Platform == ServicePlatform.Android ? Player.Achievements.GetAndroidId(index) : Player.Achievements.GetIosId(index);
    }
}
