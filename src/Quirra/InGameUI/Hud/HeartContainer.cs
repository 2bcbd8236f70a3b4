using Quirra.GameState;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Widgets;

namespace Quirra.InGameUI.Hud;

/// <summary>The row of three hearts that shows the lives left; it follows every change of the lives.</summary>
public sealed class HeartContainer : Component
{
    /// <summary>The game never holds more lives than this, so there are this many hearts.</summary>
    public const int HeartCount = 3;

    public Observable<int> Lives { get => field ?? throw Wiring.Missing(this, nameof(Lives)); set; }

    /// <summary>The three hearts, in display order.</summary>
    public List<Heart> Hearts { get; } = new(HeartCount);

    /// <summary>How far the row shakes sideways when a life is lost, in canvas units; 0 keeps it still.</summary>
    public float LossShake { get; set; } = 10f;

    /// <summary>Seconds of that shake.</summary>
    public float LossShakeSeconds { get; set; } = 0.35f;

    private ValueChange<int>? refresh;
    private int shownLives = int.MinValue;
    private TweenHandle shaking;

    /// <summary>Shows the first <see cref="Lives"/> hearts and hides the others.</summary>
    public void RefreshHearts()
    {
        var lives = Lives.Value;
        if (lives < shownLives && LossShake > 0f && !shaking.IsRunning && !World.Motion.Reduced)
        {
            // A lost life jolts the row: a wobble about where it stands, which ends exactly there.
            shaking = World.Tweens.MoveLocalX(SceneObject, Transform.LocalX + LossShake, LossShakeSeconds).SetEase(Ease.Shake);
        }

        shownLives = lives;
        for (var i = 0; i < HeartCount; i++)
        {
            if (i < lives)
            {
                Hearts[i].Show();
            }
            else
            {
                Hearts[i].Hide();
            }
        }
    }

    // Listening only while enabled: the lives outlive every game, the hearts do not.
    protected internal override void OnEnable()
    {
        refresh ??= OnLivesChanged;
        Lives.Changed += refresh;
    }

    protected internal override void OnDisable() => Lives.Changed -= refresh!;

    protected internal override void OnStart() => RefreshHearts();

    private void OnLivesChanged(int previous, int current) => RefreshHearts();
}
