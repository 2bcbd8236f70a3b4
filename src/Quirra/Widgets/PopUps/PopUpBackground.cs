using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Widgets.PopUps;

/// <summary>
/// The dimming layer behind pop-ups: its group opacity fades in to a chosen strength and out to nothing.
/// Screens look it up in the scene and work without dimming when there is none.
/// </summary>
public sealed class PopUpBackground : Component
{
    /// <summary>The pause screen's dimming, 240 of 255.</summary>
    public const float PauseAlpha = 240f / 255f;

    /// <summary>The game-over screen's dimming, 100 of 255.</summary>
    public const float GameOverAlpha = 100f / 255f;

    /// <summary>The opacity a fade-in reaches; a screen sets its own before fading in.</summary>
    public float TargetAlpha { get; set; } = 1f;

    /// <summary>Seconds of a fade.</summary>
    public float Seconds { get; set; } = 0.4f;

    private CanvasGroup group = null!;

    /// <summary>The group whose opacity dims what lies behind; added when the template gave none.</summary>
    public CanvasGroup Group => group;

    protected internal override void OnCreate()
    {
        group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
    }

    public void FadeIn() => World.Tweens.Fade(group, TargetAlpha, Seconds);

    public void FadeOut() => World.Tweens.Fade(group, 0f, Seconds);

    /// <summary>The scene's one dimming layer, or none.</summary>
    public static PopUpBackground? Find(World world) => world.FindObjectOfType<PopUpBackground>();
}
