using System.Numerics;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Hud;

/// <summary>Sizes and colours of the indicators, in world units (the indicator canvas's units).</summary>
public static class IndicatorLayout
{
    /// <summary>Above the bubbles and the play area's sprites, below the HUD.</summary>
    public const int SortingOrder = 100;

    public static readonly Vector2 ScoreSize = new(1.6f, 0.7f);
    public const float ScoreFontSize = 0.42f;
    public const float ScoreExclamFontSize = 0.56f;
    public static readonly ColorF ScoreColor = ColorF.White;
    public static readonly ColorF ScoreExclamColor = ColorF.FromBytes(255, 214, 64);

    public static readonly Vector2 RisingIconSize = new(0.42f, 0.42f);

    public static readonly Vector2 LostHeartSize = new(0.6f, 0.6f);

    /// <summary>The life-lost mark sinks slowly while it fades, the opposite of a gain.</summary>
    public const float LostHeartTime = 0.8f;
    public const float LostHeartSpeed = -0.3f;

    public static readonly Vector2 TooManySize = new(5f, 1.6f);
    public static readonly Vector2 TooManyPosition = new(0f, 1.2f);
    public const float TooManyFontSize = 0.4f;
    public static readonly ColorF TooManyColor = ColorF.FromBytes(255, 90, 80);

    public static readonly Vector2 TapHintSize = new(0.6f, 0.6f);
    public static readonly Vector2 TapHaloSize = new(1.1f, 1.1f);

    public static readonly Vector2 ItemIndicatorSize = new(1.5f, 1.5f);
    public static readonly Vector2 ItemIndicatorPosition = new(0f, 0.3f);
}
