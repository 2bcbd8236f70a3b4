using System.Numerics;
using Quirra.InGameUI.Pause;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.Content.AutoPlay;

/// <summary>Tells the self-playing mode to resume once the pause screen has been on view for a moment.</summary>
public sealed class PauseAutoPlay : Component, IAutoPlayTarget
{
    /// <summary>Real seconds the screen is shown before the tap on resume.</summary>
    public const float ShowFor = 2.5f;

    public required PauseController Screen { get; init; }

    public Button ResumeButton { get; set; } = null!;

    private double? openedAt;

    public Vector2? NextAutoPlayTap()
    {
        // Asked before its first frame, the screen counts from now.
        openedAt ??= World.Time.RealTime;
        if (World.Time.RealTime - openedAt < ShowFor || !AutoPlayTaps.Settled(Screen.SceneObject.Children[0]))
        {
            return null;
        }

        return AutoPlayTaps.Centre(ResumeButton);
    }

    protected internal override void OnStart() => openedAt ??= World.Time.RealTime;
}
