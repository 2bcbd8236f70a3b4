using Quirra.Model;
using Quirra.Widgets;

namespace Quirra.Menu;

/// <summary>
/// The sound switch: toggles the stored effects volume and applies it to both the game's effects and the
/// interface sounds. Switching sound off is silent; switching it on clicks, at the new volume.
/// </summary>
public sealed class SoundButton : MenuButton
{
    public float Volume { get; private set; }

    /// <summary>The player's model, whose sound switches keep the choice.</summary>
    public required PlayerModel Player { get; init; }

    public void SwitchSoundVolume()
    {
        Volume = Player.Sound.SwitchSoundVolume();
        if (Volume > OffThreshold)
        {
            PlaySound();
        }

        Refresh();
    }

    /// <summary>Applies <see cref="Volume"/> to effects and interface sounds; shows the off mark when off.</summary>
    public void Refresh()
    {
        var sound = World.Services.Sound;
        sound.GlobalSoundsVolume = Volume;
        sound.GlobalUISoundsVolume = Volume;
        OffMark?.SetActive(Volume < OffThreshold);
    }

    /// <summary>The settings card may have changed the level: the switch shows what is stored.</summary>
    protected override void OnShowing()
    {
        Volume = Player.Sound.GetSoundVolume();
        Refresh();
    }

    protected internal override void OnStart()
    {
        base.OnStart();
        Volume = Player.Sound.GetSoundVolume();
        Refresh();
        Button?.OnClick.Add(SwitchSoundVolume);
    }
}
