using Quirra.GameState;
using Quirra.Menu;
using Quirra.Model;
using Quirra.Platform.Input;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Platform.UI;
using Quirra.Shell;

namespace Quirra.Services.Social;

/// <summary>
/// The game's one front to the platform's game services: it signs the player in when asked, posts the
/// record score and opens the leaderboard, derives the total-pops achievements from the statistics and
/// reports every achievement the player model has recorded. While it talks to the service it shows an
/// overlay (a dimmed background, a loading indicator, a status text) and holds the shared
/// <see cref="loading"/> flag up, which keeps the main menu's play bubble from starting a game.
/// </summary>
/// <remarks>
/// The overlay holds the back key from the moment it shows until it starts to hide: a press dismisses a
/// failure as a touch does, and while the service is busy it is simply kept from the screen underneath.
/// </remarks>
public sealed partial class SocialManager : Component, IAchievementReporter, ILeaderboard, IBackKeyHandler
{
    /// <summary>The Game Center identifier of the score leaderboard.</summary>
    public const string IOS_LEADERBOARD_SCORE = "quirra_score";

    /// <summary>Seconds an overlay element takes to grow or shrink.</summary>
    public const float GROW_TIME = 0.15f;

    /// <summary>Seconds the dimmed background takes to fade in or out.</summary>
    public const float FADE_TIME = 0.5f;

    /// <summary>Game seconds a failure stays up without a touch.</summary>
    public const float FAILURE_WAIT = 10f;

    public const float LOADING_SCALE = 2f;
    public const float TEXT_SCALE = 1f;

    /// <summary>The player's model: the statistics that earn achievements, and the achievements recorded.</summary>
    public required PlayerModel Player { get; init; }

    /// <summary>A signing-in text smaller than this counts as already hidden.</summary>
    public const float HIDDEN_SCALE = 0.3f;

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

    static SocialManager() => World.RegisterStaticReset(() => instance = null);

    /// <summary>The single live front, or null.</summary>
    public static SocialManager? instance;

    /// <summary>The overlay is busy.</summary>
    public Observable<bool> loading = null!;

    public SceneObject loadingG = null!;
    public CanvasGroup background = null!;
    public SceneObject loggingText = null!;
    public SceneObject addingText = null!;
    public SceneObject logFailureText = null!;

    /// <summary>The failure text is showing and waits to be dismissed.</summary>
    public bool waiting;

    /// <summary>The score leaderboard's identifier on this platform.</summary>
    public string leaderboard = GPGSIds.leaderboard_score;

    private Routine? waitAndLeave;

    private ISocialPlatform Social => World.Services.Social;

    private ServicePlatform Platform => World.Services.ServicePlatform;

    /// <summary>The Android configuration: the Play Games plugin, also used on the desktop.</summary>
    private bool UsesPlayGames => Platform is ServicePlatform.Android or ServicePlatform.Desktop;

    /// <summary>Signs in if needed, posts the score, then opens the leaderboard and reports achievements.</summary>
    public void LoginAddScoreAndShow(int score)
    {
        loading.Value = true;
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
        var count = Player.GetAchievementCount();
        for (var i = 0; i < count; i++)
        {
            if (Player.GetAchievement(Player.GetAchievementInternalName(i)))
            {
                UnlockAchievement(GetAchievementId(i));
            }
        }
    }

    /// <summary>Signs in with the overlay, posting nothing.</summary>
    public void Login()
    {
        loading.Value = true;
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
        if (instance is not null && instance != this && instance.IsAlive)
        {
            World.Destroy(SceneObject);
            return;
        }

        instance = this;
    }

    protected internal override void OnStart()
    {
        // A second front removes itself at the end of the frame; resetting now would drop the first
        // one's loading flag in the middle of its work.
        if (instance != this)
        {
            return;
        }

        if (UsesPlayGames)
        {
            leaderboard = GPGSIds.leaderboard_score;
            Social.Activate(debugLogging: false);
        }
        else if (Platform == ServicePlatform.IOS)
        {
            leaderboard = IOS_LEADERBOARD_SCORE;
        }

        ApplyTexts();
        Reset();
    }

    protected internal override void OnUpdate()
    {
        // A failure stays up until the player touches the screen (or the wait runs out).
        if (waiting && World.Input.PointerPressed)
        {
            waiting = false;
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
        Social.ReportScore(score, leaderboard, success =>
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
            Social.ShowLeaderboardUI(leaderboard);
        }
        else if (Platform == ServicePlatform.IOS)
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
        return Platform == ServicePlatform.Android ? Player.GetAchievementAndroidID(index) : Player.GetAchievementIOSID(index);
    }
}
