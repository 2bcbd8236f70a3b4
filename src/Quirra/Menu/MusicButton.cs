using Quirra.GameState;
using Quirra.Model;
using Quirra.Widgets;

namespace Quirra.Menu;

/// <summary>
/// The music switch: toggles the stored music volume between on and off and applies it to the sound
/// manager. With the sound switch it is the only place the stored volumes reach the sound manager, so the
/// player's setting takes effect as soon as the menu first starts.
/// </summary>
public sealed class MusicButton : MenuButton
{
    /// <summary>Played when the music is switched off (the click would be drowned by the silence).</summary>
    public SoundSlot? MusicOff { get; set; }

    public float Volume { get; private set; }

    /// <summary>The player's model, whose sound switches keep the choice.</summary>
    public required PlayerModel Player { get; init; }

    /// <summary>Toggles the music and plays what goes with the new state.</summary>
    public void SwitchMusicVolume()
    {
        Volume = Player.Sound.SwitchMusicVolume();
        var clip = Volume < OffThreshold ? MusicOff?.Clip : ButtonSound?.Clip;
        if (clip is not null)
        {
            World.Services.Sound.PlayUISound(clip, ClickVolume);
        }

        Refresh();
    }

    /// <summary>Applies <see cref="Volume"/> and shows the off mark when the music is off.</summary>
    public void Refresh()
    {
        World.Services.Sound.GlobalMusicVolume = Volume;
        OffMark?.SetActive(Volume < OffThreshold);
    }

    /// <summary>The settings card may have changed the level: the switch shows what is stored.</summary>
    protected override void OnShowing()
    {
        Volume = Player.Sound.GetMusicVolume();
        Refresh();
    }

    protected internal override void OnStart()
    {
        base.OnStart();
        Volume = Player.Sound.GetMusicVolume();
        Refresh();
        Button?.OnClick.Add(SwitchMusicVolume);
    }
}
