/*
 * Collects the components of an already built HUD by searching its object tree by type, so callers
 * need no object names or paths.
 */
using Quirra.InGameUI.Hud;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.Hud;

/// <summary>The HUD's working parts, found in a HUD built from <see cref="HudTemplate"/>, for wiring and checks.</summary>
public sealed record HudParts(
    TopPanel TopPanel,
    BottomPanel BottomPanel,
    HeartContainer Hearts,
    ScoreText Score,
    Button PauseButton,
    LastBubble LastBubble,
    BuffPanel Buffs)
{
    /// <summary>
    /// Inactive objects are searched too. A missing component yields null despite the non-null
    /// types. The pause button is looked up simply as a Button, which works while it is the HUD's
    /// only one.
    /// </summary>
    public static HudParts Of(SceneObject hud) => new(
        hud.GetComponentInChildren<TopPanel>(includeInactive: true)!,
        hud.GetComponentInChildren<BottomPanel>(includeInactive: true)!,
        hud.GetComponentInChildren<HeartContainer>(includeInactive: true)!,
        hud.GetComponentInChildren<ScoreText>(includeInactive: true)!,
        hud.GetComponentInChildren<Button>(includeInactive: true)!,
        hud.GetComponentInChildren<LastBubble>(includeInactive: true)!,
        hud.GetComponentInChildren<BuffPanel>(includeInactive: true)!);
}
