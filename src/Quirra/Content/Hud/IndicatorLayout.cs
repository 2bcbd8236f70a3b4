using System.Numerics;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Hud;

/// <summary>Sizes and colours of the indicators, in world units (the indicator canvas's units).</summary>
public static class IndicatorLayout
{
    /// <summary>Above the bubbles and the play area's sprites, below the HUD.</summary>
    public const int SortingOrder = 100;

    public static readonly Vector2 ScoreSize = new(1.8f, 0.8f);

    /// <summary>A score flies up from its pop, clear of the splash, for a little longer than a coin rises.</summary>
    public const float ScoreRiseSpeed = 1.1f;
    public const float ScoreSeconds = 0.6f;
    public const float ScoreFontSize = 0.46f;
    public const float ScoreExclamFontSize = 0.62f;
    public static readonly ColorF ScoreColor = ColorF.White;
    public static readonly ColorF ScoreExclamColor = ColorF.FromBytes(255, 222, 74);

    /// <summary>A bonus of two to four points: a paler gold than the emphasised pop's, brighter than a single point's white.</summary>
    public static readonly ColorF ScoreBonusColor = ColorF.FromBytes(255, 236, 150);
    public static readonly ColorF ScoreOutline = ColorF.FromBytes(34, 26, 74);
    public static readonly ColorF ScoreExclamOutline = ColorF.FromBytes(122, 50, 0);
    public static readonly ColorF ScoreExclamGlow = ColorF.FromBytes(255, 190, 60, 150);
    public const float ScoreOutlineWidth = 0.04f;
    public const float ScoreShadowOffset = 0.035f;

    public static readonly Vector2 RisingIconSize = new(0.42f, 0.42f);

    public static readonly Vector2 LostHeartSize = new(0.6f, 0.6f);

    /// <summary>The life-lost mark sinks slowly while it fades, the opposite of a gain.</summary>
    public const float LostHeartTime = 0.8f;
    public const float LostHeartSpeed = -0.3f;

    /// <summary>The countdown's plate: wide enough for the longest warning at its size, three lines high.</summary>
    public static readonly Vector2 TooManySize = new(4.5f, 2.4f);
    public static readonly Vector2 TooManyPosition = new(0f, 1.2f);
    public const float TooManyFontSize = 0.52f;
    public static readonly ColorF TooManyColor = ColorF.FromBytes(92, 6, 24);
    public static readonly ColorF TooManyOutline = ColorF.FromBytes(255, 255, 255);
    public const float TooManyOutlineWidth = 0.03f;
    public const float TooManyShadowOffset = 0f;

    /// <summary>The countdown warning's volume, the one its sound is balanced for.</summary>
    public const float WarningVolume = Audio.WarningSound.PlayVolume;

    public static readonly Vector2 TapHintSize = new(0.6f, 0.6f);
    public static readonly Vector2 TapHaloSize = new(1.1f, 1.1f);

    public static readonly Vector2 ItemIndicatorSize = new(1.5f, 1.5f);
    public static readonly Vector2 ItemIndicatorPosition = new(0f, 0.3f);
}
