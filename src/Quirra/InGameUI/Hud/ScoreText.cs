using System.Globalization;
using Quirra.GameState;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.InGameUI.Hud;

/// <summary>The game's score, which wobbles each time it changes: wider for gains of two points or more.</summary>
public sealed class ScoreText : Component
{
    /// <summary>Seconds of the wobble.</summary>
    public const float PulseTime = 0.25f;

    public required Observable<int> Score { get => field ?? throw Wiring.Missing(this, nameof(Score)); set; }

    /// <summary>The score shown by the previous refresh.</summary>
    public int PreviousScore { get; set; }

    private Text? text;
    private ValueChange<int>? refresh;
    private Action? resetSize;
    private int textScore;
    private bool textWritten;

    /// <summary>Shows the score with a pulse whose size depends on the gain since the last refresh.</summary>
    public void Refresh()
    {
        var value = Score.Value;
        var gain = value - PreviousScore;
        World.Tweens.CancelAll(SceneObject);
        ResetSize();
        var k = World.Motion.Reduced ? 1f : gain < 2 ? 1.25f : 1.5f;
        World.Tweens.Scale(SceneObject, k, PulseTime).SetEase(Ease.Shake).SetOnComplete(resetSize);
        ShowValue(value);
        PreviousScore = value;
    }

    public void ResetSize() => Transform.SetUniformScale(1f);

    private void OnScoreChanged(int previous, int current) => Refresh();

    protected internal override void OnCreate()
    {
        text = GetComponent<Text>();
        resetSize = ResetSize;
    }

    // Listening only while enabled: the score outlives every game, this text does not.
    protected internal override void OnEnable()
    {
        refresh ??= OnScoreChanged;
        Score.Changed += refresh;
    }

    protected internal override void OnDisable() => Score.Changed -= refresh!;

    protected internal override void OnStart()
    {
        PreviousScore = 0;
        Refresh();
    }

    /// <summary>Builds the score's string only when the number differs from the one on display.</summary>
    private void ShowValue(int value)
    {
        if (text is null || (textWritten && value == textScore))
        {
            return;
        }

        textScore = value;
        textWritten = true;
        text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
