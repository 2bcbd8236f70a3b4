using Quirra.Model;
using Quirra.Platform.Events;
using Quirra.Platform.Localization;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;

namespace Quirra.Menu;

/// <summary>
/// The menu's tip line: one translated hint chosen from the number of games played. The first fifteen
/// games teach the essentials in order; from then on a regular tip is drawn at random at every visit. The
/// line grows upwards to just below <see cref="TopLimit"/>, and fits itself again after the window changes.
/// </summary>
public sealed class Tip : Component, ITranslatable
{
    public const int EssentialTips = 5;
    public const int Tips = 10;

    public const string TipKey = "Tip";
    public const string EssentialTipPrefix = "EssentialTip_";
    public const string TipPrefix = "Tip_";

    /// <summary>Layout units kept between the tip's upper edge and the lower edge of <see cref="TopLimit"/>.</summary>
    public const float Gap = 40f;

    public const float FirstWait = 0.5f;
    public const float ResizeWait = 3f;
    public const float FadeTime = 1f;
    public const float HideShowTime = 0.15f;

    /// <summary>Games after which the essential tips end.</summary>
    private const int EssentialGames = 15;

    /// <summary>What the tip must stay below (pivot in its centre, in the tip's parent).</summary>
    public RectTransform TopLimit { get; set; } = null!;

    /// <summary>The player's model, handed in by the menu's template.</summary>
    public required PlayerModel Player { get; init; }

    /// <summary>The screen fitting's notice that the window changed; listened to while the tip is enabled.</summary>
    public GameAction? ResolutionChanged { get; set; }

    public bool Initialized { get; private set; }

    /// <summary>The regular tip drawn, −1 until one was.</summary>
    public int LastTip { get; private set; } = -1;

    private CanvasGroup? group;
    private Text? text;
    private Action? onResolutionChanged;
    private string? shownKey;

    /// <summary>The key of the tip for this many games played; null for a player who has not played yet.</summary>
    public static string? KeyFor(int gamesPlayed, Func<int, int> drawRegular)
    {
        if (gamesPlayed <= 0)
        {
            return null;
        }

        if (gamesPlayed <= EssentialGames)
        {
            // 1-2, 3-5, 6-8, 9-11, 12-15 games.
            var index = Math.Min(gamesPlayed / 3, EssentialTips - 1);
            return EssentialTipPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return TipPrefix + drawRegular(Tips).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Hide()
    {
        World.Tweens.CancelAll(SceneObject);
        World.Tweens.Scale(SceneObject, 0f, HideShowTime).SetEase(Ease.SineOut);
    }

    public void Show()
    {
        World.Tweens.Scale(SceneObject, 1f, HideShowTime);
        FadeTo(1f, HideShowTime);
    }

    /// <summary>The window changed: the line fades out, waits for the layout to settle, fits itself and comes back.</summary>
    public void OnResolutionChanged()
    {
        FadeTo(0f, FadeTime);
        StartRoutine(WaitAndChange());
    }

    /// <summary>Chooses the tip and shows it; nothing for a player who has not played a game yet.</summary>
    public void Initialize()
    {
        var games = Player.GetPlayerStat(PlayerStats.GamesPlayed);
        if (games <= 0)
        {
            return;
        }

        FadeTo(1f, FadeTime);
        Adjust();
        var random = World.CreateRandom();
        var key = KeyFor(games, count => LastTip = random.Next(count))!;
        shownKey = key;
        ShowText();
        Initialized = true;
    }

    /// <summary>The language changed: the same tip, in the new language.</summary>
    public void Retranslate() => ShowText();

    /// <summary>Stretches the line up to <see cref="Gap"/> below the lower edge of <see cref="TopLimit"/>, keeping its width and place.</summary>
    public void Adjust()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null || TopLimit is null)
        {
            return;
        }

        var height = TopLimit.Transform.LocalY - (TopLimit.Size.Y * 0.5f) - Gap - Transform.LocalY;
        rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, height);
    }

    protected internal override void OnCreate()
    {
        group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        text = GetComponent<Text>() ?? SceneObject.GetComponentInChildren<Text>(includeInactive: true);
    }

    protected internal override void OnEnable() => ResolutionChanged?.AddListener(onResolutionChanged ??= OnResolutionChanged);

    protected internal override void OnDisable()
    {
        if (onResolutionChanged is not null)
        {
            ResolutionChanged?.RemoveListener(onResolutionChanged);
        }
    }

    protected internal override void OnStart()
    {
        if (group is not null)
        {
            group.Alpha = 0f;
        }

        StartRoutine(WaitAndInitialize());
    }

    private IEnumerator<Wait> WaitAndInitialize()
    {
        yield return Wait.RealSeconds(FirstWait);
        Initialize();
    }

    private IEnumerator<Wait> WaitAndChange()
    {
        yield return Wait.RealSeconds(ResizeWait);
        Adjust();
        FadeTo(1f, FadeTime);
    }

    private void FadeTo(float alpha, float duration)
    {
        if (group is not null)
        {
            World.Tweens.Fade(group, alpha, duration);
        }
    }

    private void ShowText()
    {
        if (text is null || shownKey is null)
        {
            return;
        }

        var localization = World.Services.Localization;
        text.Value = localization.ExpandLineBreaks(localization.GetText(TipKey) + ": " + localization.GetText(shownKey));
    }
}
