using Quirra.Platform.Audio;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.Demo;

/// <summary>Counts the button's clicks in its label, which gives a little jump, with a blip that rises in pitch.</summary>
public sealed class DemoTapCounter : Component
{
    public Text? Label { get; set; }

    public string Caption { get; set; } = "Taps";

    public AudioClip? Sound { get; set; }

    public int Count { get; private set; }

    public void OnClick()
    {
        Count++;
        if (Label is not null)
        {
            Label.Value = $"{Caption}: {Count}";
            var label = Label.SceneObject;
            World.Tweens.CancelAll(label);
            label.Transform.SetUniformScale(1f);
            World.Tweens.Scale(label, 1.2f, 0.09f).SetEase(Platform.Tweening.Ease.SineOut).SetPingPong(1);
        }

        if (Sound is not null)
        {
            // Up a semitone a tap, back to the start every octave.
            World.Services.Sound.PlaySound(Sound, 0.8f, MathF.Pow(2f, (Count - 1) % 12 / 12f));
        }
    }
}
