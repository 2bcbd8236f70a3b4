using Quirra.Platform.Rendering;

namespace Quirra.Content.Hud;

/// <summary>
/// The pictures the HUD and the indicators are drawn with. Templates take them from here only, so the
/// finished artwork (<see cref="GameHudArt"/>) and the placeholders (<see cref="PlaceholderHudArt"/>) are interchangeable.
/// </summary>
public sealed class HudArt
{
    public required Sprite Heart { get; init; }

    /// <summary>The mark where a life was lost.</summary>
    public required Sprite LostHeart { get; init; }

    public required Sprite Coin { get; init; }

    public required Sprite PauseIcon { get; init; }

    /// <summary>Behind each buff slot's icons.</summary>
    public required Sprite BuffSlot { get; init; }

    /// <summary>Around the bubble to match.</summary>
    public required Sprite LastBubbleFrame { get; init; }

    /// <summary>Stretched behind a panel; drawn from the screen's edge (top of the picture) inwards.</summary>
    public required Sprite PanelBackground { get; init; }

    public required Sprite TapHint { get; init; }

    public required Sprite TapHalo { get; init; }

    /// <summary>Behind the countdown's warning.</summary>
    public required Sprite WarningPlate { get; init; }

    /// <summary>A white glow fading rightwards from a left edge, laid along the play area's sides and tinted per effect.</summary>
    public required Sprite EdgeGlow { get; init; }

    /// <summary>The same glow fading downwards from a top edge, for the play area's top and bottom.</summary>
    public required Sprite EdgeGlowVertical { get; init; }

    /// <summary>A soft white halo behind a buff slot whose effect runs.</summary>
    public required Sprite SlotGlow { get; init; }

    /// <summary>Over the bubble the keys or a gamepad have targeted; one unit across.</summary>
    public required Sprite TargetReticle { get; init; }

    /// <summary>The prompts for a tap and for the pause, on the keys and on a gamepad.</summary>
    public required Sprite EnterKey { get; init; }

    public required Sprite PauseKey { get; init; }

    public required Sprite SouthButton { get; init; }

    public required Sprite StartButton { get; init; }
}
