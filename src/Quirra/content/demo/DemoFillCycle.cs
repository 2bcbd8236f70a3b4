using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.Demo;

/// <summary>Runs its image's fill amount from empty to full over and over, to show the fill modes.</summary>
public sealed class DemoFillCycle : Component
{
    public float Period { get; set; } = 4f;

    protected internal override void OnUpdate()
    {
        var image = GetComponent<Image>();
        if (image is not null)
        {
            image.FillAmount = (float)(Time.TimeSinceStart / Period % 1.0);
        }
    }
}
