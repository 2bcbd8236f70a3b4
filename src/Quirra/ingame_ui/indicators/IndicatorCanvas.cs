using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.InGameUI.Indicators;

/// <summary>
/// The world-space overlay over the play area that owns every passing indicator: score pops, rising
/// hearts and coins, the life-lost mark, item indicators, the countdown text and the tap hint. Callers
/// hand it world positions; it creates the indicator, and the indicator animates and removes itself.
/// </summary>
public sealed class IndicatorCanvas : Component
{
    static IndicatorCanvas() => World.RegisterStaticReset(() => instance = null);

    /// <summary>The single live canvas of the running game, or null.</summary>
    public static IndicatorCanvas? instance;

    public Template scorePopText = null!;
    public Template scorePopTextExclam = null!;
    public Template plusHeart = null!;
    public Template minusHeart = null!;
    public Template tooManyBubblesText = null!;
    public Template tapIcon = null!;
    public Template itemIndicatorTemplate = null!;

    public void RefreshSize()
    {
    }

    public void SpawnScoreText(int score, Vector2 position)
    {
    }

    public void SpawnScoreTextExclam(int score, Vector2 position)
    {
    }

    public void SpawnPlusHeart(Vector2 position)
    {
    }

    public void SpawnPlusCoin(Vector2 position)
    {
    }

    public void SpawnMinusHeart(Vector2 position)
    {
    }

    public void ShowTooManyBubblesText(int seconds)
    {
    }

    public void UpdateTooManyBubblesTextAlpha(float buffableTime)
    {
    }

    public void HideTooManyBubblesText()
    {
    }

    public void EraseTooManyBubblesText()
    {
    }

    public void ShowTapIcon(Vector2 position)
    {
    }

    public void HideTapIcon()
    {
    }

    public void ShowItemIndicator(Sprite? sprite)
    {
    }
}
