using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Platform.View;

namespace Quirra.Widgets;

/// <summary>
/// The ring around the focused button (<see cref="FocusNavigator"/>): a bright band with a dark rim on
/// either side, so it reads on the light cards and on the dark backgrounds alike, breathing a little as the
/// menu does. It stands on a canvas of its own above everything and takes no presses; it shows while the
/// keyboard or a gamepad was used last and hides as soon as the mouse moves.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>The screen height the ring's sizes are given for; a taller window draws it thicker.</summary>
    public const float ReferenceHeight = 960f;

    /// <summary>How far the band stands off the button, in reference pixels, at the narrowest of its breath.</summary>
    public const float Gap = 5f;

    /// <summary>How much further out it goes at the widest.</summary>
    public const float Breath = 4f;

    public const float BandWidth = 5f;

    public const float RimWidth = 2.5f;

    /// <summary>Seconds of one breath, out and back.</summary>
    public const float BreathSeconds = 1.2f;

    /// <summary>What moves with the ring: its whole, shown and hidden as one.</summary>
    public SceneObject Ring { get => field ?? throw Wiring.Missing(this, nameof(Ring)); set; }

    /// <summary>The four bars of the dark rim (top, bottom, left, right), drawn under the band.</summary>
    public RectTransform[] Rim { get => field ?? throw Wiring.Missing(this, nameof(Rim)); set; }

    /// <summary>The four bars of the bright band, in the same order.</summary>
    public RectTransform[] Band { get => field ?? throw Wiring.Missing(this, nameof(Band)); set; }

    /// <summary>Where the ring stands now, in screen pixels (around the button, with its gap); empty while hidden.</summary>
    public ScreenRect Shown { get; private set; }

    protected internal override void OnUpdate()
    {
        var navigator = FocusNavigator.For(World);
        if (!navigator.TryGetRing(out var button))
        {
            if (Ring.ActiveSelf)
            {
                Ring.SetActive(false);
                Shown = default;
            }

            return;
        }

        if (!Ring.ActiveSelf)
        {
            Ring.SetActive(true);
        }

        var screen = World.Screen;
        var unit = MathF.Max(1f, screen.Height / ReferenceHeight);
        var phase = (float)(World.Time.RealTime % BreathSeconds) / BreathSeconds;
        var breath = 0.5f - (0.5f * MathF.Cos(phase * MathF.Tau));
        var gap = (Gap + (Breath * breath)) * unit;
        var band = BandWidth * unit;
        var rim = RimWidth * unit;
        var inner = new ScreenRect(button.X - gap, button.Y - gap, button.Width + (gap * 2f), button.Height + (gap * 2f));
        Shown = inner;

        // The layout's origin is the middle of the screen, one unit a pixel.
        var origin = new Vector2(screen.Width * 0.5f, screen.Height * 0.5f);
        Frame(Rim, Grow(inner, rim), band + (rim * 2f), origin);
        Frame(Band, Grow(inner, 0f), band, origin);
    }

    private static ScreenRect Grow(in ScreenRect r, float by) => new(r.X - by, r.Y - by, r.Width + (by * 2f), r.Height + (by * 2f));

    /// <summary>Lays four bars of a thickness round the outside of a rectangle's inner edge.</summary>
    private static void Frame(RectTransform[] bars, in ScreenRect inner, float thickness, Vector2 origin)
    {
        var outerWidth = inner.Width + (thickness * 2f);
        var midX = inner.X + (inner.Width * 0.5f) - origin.X;
        var midY = inner.Y + (inner.Height * 0.5f) - origin.Y;
        Place(bars[0], new Vector2(midX, inner.YMax + (thickness * 0.5f) - origin.Y), new Vector2(outerWidth, thickness));
        Place(bars[1], new Vector2(midX, inner.Y - (thickness * 0.5f) - origin.Y), new Vector2(outerWidth, thickness));
        Place(bars[2], new Vector2(inner.X - (thickness * 0.5f) - origin.X, midY), new Vector2(thickness, inner.Height));
        Place(bars[3], new Vector2(inner.XMax + (thickness * 0.5f) - origin.X, midY), new Vector2(thickness, inner.Height));
    }

    private static void Place(RectTransform bar, Vector2 position, Vector2 size)
    {
        bar.AnchoredPosition = position;
        bar.SizeDelta = size;
    }
}
