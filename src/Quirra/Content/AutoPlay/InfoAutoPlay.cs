using System.Numerics;
using Quirra.Menu.Info;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.Content.AutoPlay;

/// <summary>Tells the self-playing mode to flip the information card to its back, look a moment, flip it back and close it.</summary>
public sealed class InfoAutoPlay : Component, IAutoPlayTarget
{
    /// <summary>Real seconds each side is looked at before the next tap.</summary>
    public const float LookFor = 1.5f;

    public required InfoController Info { get; init; }
    public required SceneObject Card { get; init; }
    public required Button CloseButton { get; init; }

    private double? shownAt;
    private bool flipped;
    private bool sideWas = true;

    public Vector2? NextAutoPlayTap()
    {
        var now = World.Time.RealTime;
        if (Info.ShowingStats != sideWas)
        {
            // A flip completed: look at the new side a moment.
            sideWas = Info.ShowingStats;
            shownAt = now;
        }

        shownAt ??= now;
        if (now - shownAt < LookFor || !AutoPlayTaps.Settled(Card) || MathF.Abs(Info.PopUp.Transform.ScaleX - 1f) > 0.01f)
        {
            return null;
        }

        if (!flipped)
        {
            flipped = true;
            return Flip();
        }

        return Info.ShowingStats ? AutoPlayTaps.Centre(CloseButton) : Flip();
    }

    /// <summary>The arrow of the side on view.</summary>
    private Vector2? Flip()
    {
        var page = Info.ShowingStats ? Info.Stats : Info.Attributions;
        var name = Info.ShowingStats ? "Next" : "Previous";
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
