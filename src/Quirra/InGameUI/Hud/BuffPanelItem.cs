using Quirra.GameState;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.InGameUI.Hud;

/// <summary>
/// One buff slot: the item's icon twice, plain (child 0) and drawn with a fill amount (child 1) that runs
/// down with the buff. While the buff runs the slot pulses, faster as it runs out and wider in its last
/// fifth, and three rising ticks warn at 20 %, 10 % and 1 % left.
/// </summary>
public sealed class BuffPanelItem : Component
{
    /// <summary>Fill value of a slot whose buff is not running.</summary>
    public const float Inactive = -1f;

    public const float NormalMaxScale = 1.25f;
    public const float WarningMaxScale = 1.5f;

    public SoundSlot? ExpiringItemSound { get; set; }

    /// <summary>The fill shown; −1 while the buff is not active.</summary>
    public float Fill { get; set; } = Inactive;

    /// <summary>The upper scale of the pulse.</summary>
    public float MaxScale { get; set; } = NormalMaxScale;

    /// <summary>Direction of the pulse.</summary>
    public bool Expanding { get; set; } = true;

    /// <summary>Expiry warnings sounded in the current run of the buff (0 to 3).</summary>
    public int WarningsSounded { get; set; }

    /// <summary>A halo behind the slot, lit while its buff runs; none when the template has none.</summary>
    public Image? Glow { get; set; }

    /// <summary>The slot's frame, brighter while its buff runs; none when the template has none.</summary>
    public Image? Frame { get; set; }

    /// <summary>The frame's colour while the buff is not running.</summary>
    public ColorF IdleFrameColor { get; set; } = ColorF.White;

    /// <summary>The glow's and the lit frame's colour while the buff runs.</summary>
    public ColorF ActiveColor { get; set; } = ColorF.White;

    public void SetSprite(Sprite? sprite)
    {
        var plain = ChildImage(0);
        if (plain is not null)
        {
            plain.Sprite = sprite;
        }

        var filled = ChildImage(1);
        if (filled is not null)
        {
            filled.Sprite = sprite;
        }
    }

    /// <summary>Shows how much of the buff is left and sounds the warnings whose thresholds were passed.</summary>
    public void SetFill(float f)
    {
        Fill = f;
        var filled = ChildImage(1);
        if (filled is not null)
        {
            filled.FillAmount = f;
        }

        ShowActive(f >= 0f);
        if (f < -0.5f)
        {
            return;
        }

        if (f > 0.9f)
        {
            // A fresh or refreshed buff arms the warnings again.
            WarningsSounded = 0;
        }

        MaxScale = NormalMaxScale;
        if (f < 0.2f)
        {
            MaxScale = WarningMaxScale;
            if (WarningsSounded == 0)
            {
                PlayExpiringSound();
                WarningsSounded = 1;
            }
        }

        if (f < 0.1f && WarningsSounded == 1)
        {
            PlayExpiringSound();
            WarningsSounded = 2;
        }

        if (f < 0.01f && WarningsSounded == 2)
        {
            PlayExpiringSound();
            WarningsSounded = 3;
        }
    }

    /// <summary>One warning tick, higher with each warning already sounded.</summary>
    public void PlayExpiringSound()
    {
        var clip = ExpiringItemSound?.Clip;
        if (clip is null)
        {
            // The clip slot is filled when the game's sounds have been made.
            return;
        }

        var sound = World.Services.Sound.PrepareSound(clip);
        sound.Pitch = 2.3f + (0.4f * WarningsSounded);
        sound.Play();
        sound.Volume = 0.65f;
    }

    protected internal override void OnFixedUpdate()
    {
        var s = Transform.ScaleX;
        var dt = Time.DeltaTime;
        if (s >= MaxScale && Expanding)
        {
            Expanding = false;
        }
        else if (s <= 1f && !Expanding)
        {
            Expanding = true;
        }

        float c;
        if (Fill > 0f)
        {
            // From 0.4 scale units a second on a full slot to 1.0 on an empty one.
            c = dt * (((1f - Fill) * 0.6f) + 0.4f);
            if (!Expanding)
            {
                c = -c;
            }
        }
        else
        {
            // An inactive or just-expired slot shrinks back to its size.
            c = s >= 1f ? -dt : 0f;
        }

        Transform.ScaleX = s + c;
        Transform.ScaleY += c;
        if (Fill < 0f && Transform.ScaleX < 1f)
        {
            Transform.ScaleX = 1f;
            Transform.ScaleY = 1f;
        }
    }

    /// <summary>A running buff lights its slot: the halo shows and the frame takes the glow's colour.</summary>
    private void ShowActive(bool active)
    {
        if (Glow is not null)
        {
            Glow.Color = ActiveColor.WithAlpha(active ? ActiveColor.A : 0f);
        }

        if (Frame is not null)
        {
            Frame.Color = active ? ActiveColor.WithAlpha(1f) : IdleFrameColor;
        }
    }

    private Image? ChildImage(int index) =>
        SceneObject.Children.Count > index ? SceneObject.Children[index].GetComponent<Image>() : null;
}
