using System.Numerics;
using Quirra.Content.Screens;
using Quirra.Menu.Info;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Shell;
using Quirra.Widgets;

namespace Quirra.Content.Info;

/// <summary>Tells the self-playing mode to flip the information card to its back, look a moment, flip it back and close it.</summary>
public sealed class InfoAutoPlay : Component, IAutoPlayTarget
{
    /// <summary>Real seconds each side is looked at before the next tap.</summary>
    public const float LookFor = 1.5f;

    public InfoController info = null!;
    public SceneObject card = null!;
    public Button close = null!;

    private double? shownAt;
    private bool flipped;
    private bool sideWas = true;

    public Vector2? NextAutoPlayTap()
    {
        var now = World.Time.RealTime;
        if (info.ShowingStats != sideWas)
        {
            // A flip completed: look at the new side a moment.
            sideWas = info.ShowingStats;
            shownAt = now;
        }

        shownAt ??= now;
        if (now - shownAt < LookFor || !AutoPlayTaps.Settled(card) || MathF.Abs(info.PopUp.Transform.ScaleX - 1f) > 0.01f)
        {
            return null;
        }

        if (!flipped)
        {
            flipped = true;
            return Flip();
        }

        return info.ShowingStats ? AutoPlayTaps.Centre(close) : Flip();
    }

    /// <summary>The arrow of the side on view.</summary>
    private Vector2? Flip()
    {
        var page = info.ShowingStats ? info.Stats : info.Attributions;
        var name = info.ShowingStats ? "Next" : "Previous";
        foreach (var child in page.Children)
        {
            if (child.Name == name)
            {
                return AutoPlayTaps.Centre(child.GetComponent<Button>());
            }
        }

        return null;
    }
}
