/*
 * Maps the finished artwork onto the picture slots that the HUD templates read, by reference and
 * without drawing anything.
 */
using Quirra.Content.Art;

namespace Quirra.Content.Hud;

/// <summary>The HUD's pictures taken from the game's finished interface artwork.</summary>
public static class GameHudArt
{
    /// <summary>
    /// The slots are required members, so a new one in HudArt must be filled here to compile. The
    /// buff slot picture also frames the bubble to match.
    /// </summary>
    public static HudArt From(InterfaceArt art) => new()
    {
        Heart = art.HeartFull,
        LostHeart = art.HeartBroken,
        Coin = art.Coin,
        PauseIcon = art.Pause,
        BuffSlot = art.BuffSlot,
        LastBubbleFrame = art.BuffSlot,
        PanelBackground = art.HudPanel,
        TapHint = art.TapHand,
        TapHalo = art.TapHalo,
        WarningPlate = art.WarningPlate,
        EdgeGlow = art.EdgeGlow,
        EdgeGlowVertical = art.EdgeGlowVertical,
        SlotGlow = art.Halo,
        TargetReticle = art.TargetReticle,
        EnterKey = art.EnterKey,
        PauseKey = art.PauseKey,
        SouthButton = art.SouthButton,
        StartButton = art.StartButton,
    };
}
