using System.Globalization;
using Quirra.Platform.Rendering;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;

namespace Quirra.InGameUI.Indicators;

/// <summary>A rising, fading "+n" where a bubble scored; the emphasised variant ends in "!".</summary>
public sealed class ScorePopText : PopIndicator
{
    private const float PunchSeconds = 0.2f;

    /// <summary>The chain at which a pop reaches its largest size.</summary>
    public const int FullChain = 30;

    /// <summary>How much larger a pop is at the full chain than at the start of one.</summary>
    public const float ChainGrowth = 0.45f;

    /// <summary>Size the pop punches in to and settles at: 1, more for a long chain.</summary>
    public float Emphasis { get; set; } = 1f;

    /// <summary>The colour of a gain of two points or more on the plain pop (a same bubble's bonus); none keeps the template's.</summary>
    public ColorF? BonusColor { get; set; }

    /// <summary>How much larger a bonus of two points or more is than a single point.</summary>
    public const float BonusGrowth = 1.15f;

    /// <summary>The size of a pop scored with this chain running: growing evenly up to the full chain.</summary>
    public static float EmphasisForChain(int chain) => 1f + (ChainGrowth * Math.Clamp(chain / (float)FullChain, 0f, 1f));

    /// <summary>Shows "+" and the score, with "!" for an emphasised gain.</summary>
    public void SetScore(int score, bool emphasised)
    {
        var text = Label();
        if (text is null)
        {
            return;
        }

        var digits = score.ToString(CultureInfo.InvariantCulture);
        text.Value = emphasised ? "+" + digits + "!" : "+" + digits;
        if (!emphasised && score >= 2 && BonusColor is { } gold)
        {
            text.Color = gold;
        }
    }

    public void SetColor(ColorF color)
    {
        var text = Label();
        if (text is not null)
        {
            text.Color = color;
        }
    }

    protected internal override void OnStart()
    {
        base.OnStart();

        // A punch in: from half size, a little past its size and back, in the first moment of the rise.
        Transform.SetUniformScale(0.5f * Emphasis);
        World.Tweens.Scale(SceneObject, Emphasis, PunchSeconds).SetEase(Ease.BackOut);
    }

    private Text? Label() => SceneObject.GetComponentInChildren<Text>(includeInactive: true);
}
