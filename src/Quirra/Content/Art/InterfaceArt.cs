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

    /// <summary>The ring over the bubble a player on the keys or a gamepad has targeted (one unit across).</summary>
    public required Sprite TargetReticle { get; init; }

    /// <summary>The Enter key's cap: the prompt for a tap, on the keys.</summary>
    public required Sprite EnterKey { get; init; }

    /// <summary>The P key's cap: the prompt for the pause, on the keys.</summary>
    public required Sprite PauseKey { get; init; }

    /// <summary>A gamepad's face buttons with the south one lit: the prompt for a tap, on a gamepad.</summary>
    public required Sprite SouthButton { get; init; }

    /// <summary>A gamepad's Start button: the prompt for the pause, on a gamepad.</summary>
    public required Sprite StartButton { get; init; }

    public IEnumerable<Sprite> All() =>
    [
        HeartFull, HeartEmpty, HeartBroken, Coin, BuffSlot, TapHand, TapHalo, Pause, RoundButton,
        WideButtonGreen, WideButtonBlue, WideButtonOrange, WideButtonGrey, HudPanel, PopUpCard,
        WarningPlate, EdgeGlow, EdgeGlowVertical, Halo, TargetReticle, EnterKey, PauseKey, SouthButton, StartButton,
    ];

    public static InterfaceArt Build()
    {
        var world = ArtSizes.WorldPixelsPerUnit;
        var ui = ArtSizes.InterfacePixelsPerUnit;

        // Only the tap hint is on the menu; the rest is painted when first needed (a host paints it on a
        // worker once the menu is up). The wide buttons share one recording, made for the first of them.
        var wide = new Lazy<LayerStack>(() => PanelArt.RecordWideButton(ArtSizes.WideButtonWidth, ArtSizes.WideButtonHeight));
        Sprite Wide(string name, uint colour) => Sprite.Later(name, ArtSizes.WideButtonWidth, ArtSizes.WideButtonHeight, ui, () =>
        {
            var tone = new BubbleColour(name, Tone.Hex(colour));
            return wide.Value.Render(name, tone, ui, Tone.Deeper(tone.Base, 0.6f));
        });
        static Sprite Square(string name, int size, float ppu, Func<string, int, float, Sprite> paint) =>
            Sprite.Later(name, size, size, ppu, () => paint(name, size, ppu));
        static Sprite Oblong(string name, int width, int height, float ppu, Func<string, int, int, float, Sprite> paint) =>
            Sprite.Later(name, width, height, ppu, () => paint(name, width, height, ppu));

        return new InterfaceArt
        {
            HeartFull = Square("heart-full", ArtSizes.Heart, ui, LifeHearts.Full),
            HeartEmpty = Square("heart-empty", ArtSizes.Heart, ui, LifeHearts.Empty),
            HeartBroken = Square("heart-broken", ArtSizes.Heart, world, LifeHearts.Broken),
            Coin = Square("coin", ArtSizes.Coin, world, CoinArt.Paint),
            BuffSlot = Square("buff-slot", ArtSizes.BuffSlot, ui, PanelArt.BuffSlot),
            TapHand = TapHintArt.Hand("tap-hand", ArtSizes.TapHint, world),
            TapHalo = TapHintArt.Halo("tap-halo", ArtSizes.TapHalo, world),
            Pause = Square("pause", ArtSizes.PauseIcon, ui, PanelArt.PauseIcon),
            RoundButton = Square("button-round", ArtSizes.RoundButton, ui, PanelArt.RoundButton),
            WideButtonGreen = Wide("button-green", 0x2FBF71),
            WideButtonBlue = Wide("button-blue", 0x3D7BFF),
            WideButtonOrange = Wide("button-orange", 0xFF9A1F),
            WideButtonGrey = Wide("button-grey", 0x9A98B0),
            HudPanel = Oblong("hud-panel", ArtSizes.PanelWidth, ArtSizes.PanelHeight, ui, PanelArt.HudPanel),
            PopUpCard = Oblong("popup-card", ArtSizes.PopUpWidth, ArtSizes.PopUpHeight, ui, PanelArt.PopUpCard),
            WarningPlate = Oblong("warning-plate", ArtSizes.WarningPlateWidth, ArtSizes.WarningPlateHeight, ui, PanelArt.WarningPlate),
            EdgeGlow = Sprite.Later("edge-glow", ArtSizes.EdgeGlowAcross, ArtSizes.EdgeGlowAlong, ui, () => PanelArt.EdgeGlow("edge-glow", ArtSizes.EdgeGlowAcross, ArtSizes.EdgeGlowAlong, vertical: false, ui)),
            EdgeGlowVertical = Sprite.Later("edge-glow-vertical", ArtSizes.EdgeGlowAlong, ArtSizes.EdgeGlowAcross, ui, () => PanelArt.EdgeGlow("edge-glow-vertical", ArtSizes.EdgeGlowAcross, ArtSizes.EdgeGlowAlong, vertical: true, ui)),
            Halo = Square("halo", ArtSizes.Halo, ui, PanelArt.Halo),
            TargetReticle = Square("target-reticle", ArtSizes.Reticle, world, PromptArt.Reticle),
            EnterKey = Square("prompt-enter", ArtSizes.Prompt, world, PromptArt.EnterKey),
            PauseKey = Square("prompt-pause-key", ArtSizes.Prompt, world, PromptArt.PauseKey),
            SouthButton = Square("prompt-south", ArtSizes.Prompt, world, PromptArt.SouthButton),
            StartButton = Square("prompt-start", ArtSizes.Prompt, world, PromptArt.StartButton),
        };
    }
}
