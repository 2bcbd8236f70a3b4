using System.Numerics;
using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.InGameUI.Indicators;

/// <summary>
/// The world-space overlay over the play area that owns every passing indicator: score pops, rising
/// hearts and coins, the life-lost mark, item indicators, the countdown text and the tap hint. Callers
/// hand it world positions; it creates the indicator, and the indicator animates and removes itself.
/// It decides nothing about the game, whose rules reach it as their <see cref="IGameIndicators"/>.
/// </summary>
public sealed class IndicatorCanvas : Component, IGameIndicators
{
    /// <summary>Hearts and coins rise from a little below the bubble, so they do not hide its score.</summary>
    public static readonly Vector2 RisingOffset = new(0f, 0.382f);

    /// <summary>Depth of the tap hint: in front of everything else on the canvas.</summary>
    public const float TapIconDepth = -999f;

    static IndicatorCanvas() => World.RegisterStaticReset(() => Instance = null);

    /// <summary>The single live canvas of the running game, or null.</summary>
    public static IndicatorCanvas? Instance { get; private set; }

    public required Template ScorePopTemplate { get => field ?? throw Wiring.Missing(this, nameof(ScorePopTemplate)); set; }
    public required Template EmphasisedScorePopTemplate { get => field ?? throw Wiring.Missing(this, nameof(EmphasisedScorePopTemplate)); set; }
    public required Template PlusHeartTemplate { get => field ?? throw Wiring.Missing(this, nameof(PlusHeartTemplate)); set; }
    public required Template MinusHeartTemplate { get => field ?? throw Wiring.Missing(this, nameof(MinusHeartTemplate)); set; }
    public required Template TooManyBubblesTextTemplate { get => field ?? throw Wiring.Missing(this, nameof(TooManyBubblesTextTemplate)); set; }
    public required Template TapIconTemplate { get => field ?? throw Wiring.Missing(this, nameof(TapIconTemplate)); set; }
    public required Template ItemIndicatorTemplate { get => field ?? throw Wiring.Missing(this, nameof(ItemIndicatorTemplate)); set; }

    /// <summary>The running chain of good pops, when wired: a score pop grows with a long chain.</summary>
    public Observable<int>? PopStrike { get; set; }

    /// <summary>Makes the canvas rectangle cover the camera's whole view, in world units.</summary>
    public void RefreshSize()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null)
        {
            return;
        }

        var screen = World.Screen;
        rect.SizeDelta = 2f * World.Camera.ScreenToWorld(new Vector2(screen.Width, screen.Height));
    }

    public void SpawnScoreText(int score, Vector2 position) => SpawnScore(ScorePopTemplate, score, position, emphasised: false);

    /// <summary>The emphasised score pop, for the larger gains.</summary>
    public void SpawnScoreTextExclam(int score, Vector2 position) => SpawnScore(EmphasisedScorePopTemplate, score, position, emphasised: true);

    public void SpawnPlusHeart(Vector2 position) => Spawn(PlusHeartTemplate, position - RisingOffset);

    public void SpawnPlusCoin(Vector2 position)
    {
        var coin = Spawn(PlusHeartTemplate, position - RisingOffset);
        coin.GetComponent<PopIndicator>()?.ChangeToCoin();
    }

    public void SpawnMinusHeart(Vector2 position) => Spawn(MinusHeartTemplate, position);

    /// <summary>Shows the countdown's seconds, taking back a text that is still fading out.</summary>
    public void ShowTooManyBubblesText(int seconds)
    {
        var text = FindLive<TooManyText>();
        if (text is null)
        {
            text = World.Instantiate(TooManyBubblesTextTemplate, SceneObject).GetComponent<TooManyText>();
        }

        text?.SetSeconds(seconds);
    }

    /// <summary>Advances the text's blink or fade by the countdown's (slowable) time step.</summary>
    public void UpdateTooManyBubblesTextAlpha(float buffableTime) => FindLive<TooManyText>()?.UpdateAlpha(buffableTime);

    public void HideTooManyBubblesText() => FindLive<TooManyText>()?.FadeOutAndDestroy();

    /// <summary>The quick fade used when the game is left.</summary>
    public void EraseTooManyBubblesText() => FindLive<TooManyText>()?.Erase();

    public void ShowTapIcon(Vector2 position)
    {
        var icon = World.Instantiate(TapIconTemplate, SceneObject);
        icon.SetActive(false);
        Place(icon, position);
        icon.Transform.LocalZ = TapIconDepth;
        icon.SetActive(true);
    }

    public void HideTapIcon() => FindLive<TapIcon>()?.Delete();

    /// <summary>Shows the item that has just taken effect, where the template puts it.</summary>
    public void ShowItemIndicator(Sprite? sprite)
    {
        var indicator = World.Instantiate(ItemIndicatorTemplate, SceneObject).GetComponent<ItemIndicator>();
        KeepWarningInFront();
        indicator?.Initialize(sprite);
    }

    protected internal override void OnCreate()
    {
        if (Instance is not null && Instance != this && Instance.IsAlive)
        {
            World.Destroy(SceneObject);
            return;
        }

        Instance = this;
    }

    protected internal override void OnStart() => RefreshSize();

    private void SpawnScore(Template template, int score, Vector2 position, bool emphasised)
    {
        var pop = Spawn(template, position);
        var text = pop.GetComponent<ScorePopText>();
        if (text is null)
        {
            return;
        }

        text.SetScore(score, emphasised);
        text.Emphasis = ScorePopText.EmphasisForChain(PopStrike?.Value ?? 0) * (score >= 2 ? ScorePopText.BonusGrowth : 1f);
    }

    private SceneObject Spawn(Template template, Vector2 position)
    {
        var obj = World.Instantiate(template, SceneObject);
        Place(obj, position);
        KeepWarningInFront();
        return obj;
    }

    /// <summary>
    /// The canvas draws its children in order, so a pop made while the countdown shows would cover the
    /// one warning that costs a life; the warning moves back to the end instead.
    /// </summary>
    private void KeepWarningInFront()
    {
        var warning = FindLive<TooManyText>();
        if (warning is not null && warning.SceneObject.Parent == SceneObject)
        {
            warning.SceneObject.SetAsLastSibling();
        }
    }

    /// <summary>Puts an indicator's pivot on a world position, keeping its depth.</summary>
    private static void Place(SceneObject obj, Vector2 position)
    {
        var rect = obj.GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.WorldPosition = position;
            return;
        }

        var z = obj.Transform.Position.Z;
        obj.Transform.Position = new Vector3(position, z);
    }

    /// <summary>
    /// The first live component of the kind among the canvas's descendants. One whose object is already
    /// on its way out this frame does not count, so a countdown restarting in the frame its old text
    /// vanished gets a new text instead of the dying one.
    /// </summary>
    private T? FindLive<T>()
        where T : Component => FindLive<T>(SceneObject);

    private static T? FindLive<T>(SceneObject obj)
        where T : Component
    {
        // By index: the countdown asks every frame, and an enumerator over the read-only list would be boxed.
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.IsAlive || child.IsDestroyPending || !child.ActiveInHierarchy)
            {
                continue;
            }

            var own = child.GetComponent<T>();
            if (own is not null)
            {
                return own;
            }

            var deeper = FindLive<T>(child);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }
}
