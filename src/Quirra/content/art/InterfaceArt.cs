using Quirra.Content.Art.Hud;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art;

/// <summary>The images of the HUD, the indicators and the menus that are not tied to a bubble colour.</summary>
public sealed class InterfaceArt
{
    /// <summary>A life still held.</summary>
    public required Sprite HeartFull { get; init; }

    /// <summary>The place of a lost life.</summary>
    public required Sprite HeartEmpty { get; init; }

    /// <summary>The mark shown where a life was lost.</summary>
    public required Sprite HeartBroken { get; init; }

    public required Sprite Coin { get; init; }

    /// <summary>The frame behind one buff slot's two icons.</summary>
    public required Sprite BuffSlot { get; init; }

    /// <summary>The pointing hand, with its pivot on the fingertip.</summary>
    public required Sprite TapHand { get; init; }

    /// <summary>The ring under the fingertip (the tap hint's child).</summary>
    public required Sprite TapHalo { get; init; }

    public required Sprite Pause { get; init; }

    /// <summary>A round white button face for the menu buttons.</summary>
    public required Sprite RoundButton { get; init; }

    /// <summary>The main call to action (play, retry, buy): green.</summary>
    public required Sprite WideButtonGreen { get; init; }

    /// <summary>Secondary actions (back, close): blue.</summary>
    public required Sprite WideButtonBlue { get; init; }

    /// <summary>Offers (the rewarded continuation): orange.</summary>
    public required Sprite WideButtonOrange { get; init; }

    /// <summary>A greyed-out wide button for actions not available.</summary>
    public required Sprite WideButtonGrey { get; init; }

    /// <summary>The soft band behind the HUD at the top and bottom of the screen.</summary>
    public required Sprite HudPanel { get; init; }

    /// <summary>The card behind pop-up screens.</summary>
    public required Sprite PopUpCard { get; init; }

    /// <summary>The dark, red-rimmed plate the countdown's warning stands on.</summary>
    public required Sprite WarningPlate { get; init; }

    /// <summary>A white glow fading rightwards from a left edge, tinted for the effects seen over the whole play area.</summary>
    public required Sprite EdgeGlow { get; init; }

    /// <summary>The same glow fading downwards from a top edge.</summary>
    public required Sprite EdgeGlowVertical { get; init; }

    /// <summary>A soft white halo behind a buff slot whose effect runs.</summary>
    public required Sprite Halo { get; init; }

    public IEnumerable<Sprite> All() =>
    [
        HeartFull, HeartEmpty, HeartBroken, Coin, BuffSlot, TapHand, TapHalo, Pause, RoundButton,
        WideButtonGreen, WideButtonBlue, WideButtonOrange, WideButtonGrey, HudPanel, PopUpCard,
        WarningPlate, EdgeGlow, EdgeGlowVertical, Halo,
    ];

    public static InterfaceArt Build()
    {
        var world = ArtSizes.WorldPixelsPerUnit;
        var ui = ArtSizes.InterfacePixelsPerUnit;
        var wide = PanelArt.RecordWideButton(ArtSizes.WideButtonWidth, ArtSizes.WideButtonHeight);
        Sprite Wide(string name, uint colour)
        {
            var tone = new BubbleColour(name, Tone.Hex(colour));
            return wide.Render(name, tone, ui, Tone.Deeper(tone.Base, 0.6f));
        }

        return new InterfaceArt
        {
            HeartFull = LifeHearts.Full("heart-full", ArtSizes.Heart, ui),
            HeartEmpty = LifeHearts.Empty("heart-empty", ArtSizes.Heart, ui),
            HeartBroken = LifeHearts.Broken("heart-broken", ArtSizes.Heart, world),
            Coin = CoinArt.Paint("coin", ArtSizes.Coin, world),
            BuffSlot = PanelArt.BuffSlot("buff-slot", ArtSizes.BuffSlot, ui),
            TapHand = TapHintArt.Hand("tap-hand", ArtSizes.TapHint, world),
            TapHalo = TapHintArt.Halo("tap-halo", ArtSizes.TapHalo, world),
            Pause = PanelArt.PauseIcon("pause", ArtSizes.PauseIcon, ui),
            RoundButton = PanelArt.RoundButton("button-round", ArtSizes.RoundButton, ui),
            WideButtonGreen = Wide("button-green", 0x2FBF71),
            WideButtonBlue = Wide("button-blue", 0x3D7BFF),
            WideButtonOrange = Wide("button-orange", 0xFF9A1F),
            WideButtonGrey = Wide("button-grey", 0x9A98B0),
            HudPanel = PanelArt.HudPanel("hud-panel", ArtSizes.PanelWidth, ArtSizes.PanelHeight, ui),
            PopUpCard = PanelArt.PopUpCard("popup-card", ArtSizes.PopUpWidth, ArtSizes.PopUpHeight, ui),
            WarningPlate = PanelArt.WarningPlate("warning-plate", ArtSizes.WarningPlateWidth, ArtSizes.WarningPlateHeight, ui),
            EdgeGlow = PanelArt.EdgeGlow("edge-glow", ArtSizes.EdgeGlowAcross, ArtSizes.EdgeGlowAlong, vertical: false, ui),
            EdgeGlowVertical = PanelArt.EdgeGlow("edge-glow-vertical", ArtSizes.EdgeGlowAcross, ArtSizes.EdgeGlowAlong, vertical: true, ui),
            Halo = PanelArt.Halo("halo", ArtSizes.Halo, ui),
        };
    }
}
