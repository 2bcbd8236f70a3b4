using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.Platform.UI;

/// <summary>What images and texts share: a colour and whether a press over them is taken.</summary>
public abstract class Graphic : Component, IHasOpacity
{
    /// <summary>Set by a <see cref="Button"/> targeting this graphic: its pressed or greyed look.</summary>
    internal ColorF stateTint = ColorF.White;

    public ColorF Color { get; set; } = ColorF.White;

    /// <summary>The colour's alpha, the graphic's own opacity.</summary>
    public float Opacity
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether a press over it is taken by the interface (when its groups block raycasts).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>The colour as drawn: the own colour, a button's state tint and the groups' opacity.</summary>
    internal ColorF DrawColor(float groupAlpha)
    {
        var c = Color * stateTint;
        return c with { A = c.A * groupAlpha };
    }
}
