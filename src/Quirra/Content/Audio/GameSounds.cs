using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>
/// Every sound of the game, synthesized once at start-up at 44.1 kHz: the effects mono, each shaped by
/// envelopes so it starts and ends in silence and balanced to one heard loudness at the volume it is
/// played at; the music stereo. The same build always gives the same samples.
/// </summary>
public sealed class GameSounds
{
    /// <summary>A bubble popping; played at pitch 0.8 to 1.5.</summary>
    public required AudioClip Pop { get; init; }

    /// <summary>A same bubble (colour and shape matched); played at pitch 2 to 3.</summary>
    public required AudioClip SameBubble { get; init; }

    /// <summary>A transparent bubble popped; played at pitch 4.</summary>
    public required AudioClip TransparentBubble { get; init; }

    /// <summary>A life lost; played at pitch 0.4.</summary>
    public required AudioClip LifeLost { get; init; }

    /// <summary>A buff about to run out; played at pitch 2.3 to 3.1.</summary>
    public required AudioClip BuffExpiring { get; init; }

    public required AudioClip ButtonClick { get; init; }

    /// <summary>Played when the music is switched off.</summary>
    public required AudioClip MusicOff { get; init; }

    /// <summary>An item upgrade or a perk bought.</summary>
    public required AudioClip Upgrade { get; init; }

    /// <summary>The too-many-bubbles countdown, once a second; played at pitch 1 to 1.25.</summary>
    public required AudioClip CountdownWarning { get; init; }

    /// <summary>A purchase the coins do not reach.</summary>
    public required AudioClip PurchaseRefused { get; init; }

    /// <summary>A screen's card growing into view.</summary>
    public required AudioClip PopUpOpen { get; init; }

    /// <summary>The menu and game music; loops without a seam.</summary>
    public required AudioClip MainMusic { get; init; }

    public IEnumerable<AudioClip> All() =>
        [Pop, SameBubble, TransparentBubble, LifeLost, BuffExpiring, ButtonClick, MusicOff, Upgrade, CountdownWarning, PurchaseRefused, PopUpOpen, MainMusic];

    public static GameSounds Build() => new()
    {
        Pop = PopSound.Make(),
        SameBubble = ChimeSound.Make(),
        TransparentBubble = SparkleSound.Make(),
        LifeLost = LifeLostSound.Make(),
        BuffExpiring = TickSound.Make(),
        ButtonClick = ClickSound.Make(),
        MusicOff = MusicOffSound.Make(),
        Upgrade = UpgradeSound.Make(),
        CountdownWarning = WarningSound.Make(),
        PurchaseRefused = RefusedSound.Make(),
        PopUpOpen = PopUpSound.Make(),
        MainMusic = Audio.MainMusic.Deferred(),
    };
}
