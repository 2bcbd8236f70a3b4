/*
 * Runs a pulsing object on a headless host and reads its scale where a half of the pulse should
 * end. The length of a half comes from a shared observable or, when there is none, from the
 * component's own fallback.
 */
using Quirra.GameState;
using Quirra.InGameUI.GameOver;
using Quirra.Platform.Hosting;

namespace Quirra.Tests.InGameUI.GameOver;

public sealed class ExpandShrinkTests
{
    /// <summary>
    /// At 0.02 seconds a frame, halves of 0.5, 0.3 and 0.2 seconds are 25, 15 and 10 whole frames,
    /// so each reading falls at the end of a half.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameTime = 0.02f });

    [Fact]
    public void The_pulse_grows_to_its_size_and_back_each_half_taking_the_shared_time_read_anew_at_each_half()
    {
        var time = new Observable<float>(0.5f);
        var pulse = Pulse(time);

        host.RunSeconds(0.5f);
        Assert.Equal(1.2f, pulse.Transform.ScaleX, 0.001f);
        Assert.Equal(1f, pulse.Transform.ScaleZ);

        // The shrink already running keeps its half-second; the next growth takes the new time.
        time.Value = 0.2f;
        host.RunSeconds(0.5f);
        Assert.Equal(1f, pulse.Transform.ScaleX, 0.001f);
        host.RunSeconds(0.2f);
        Assert.Equal(1.2f, pulse.Transform.ScaleX, 0.001f);
    }

    [Fact]
    public void Without_a_shared_time_the_pulse_keeps_its_own()
    {
        var pulse = Pulse(null, fallBack: 0.3f);

        host.RunSeconds(0.3f);

        Assert.Equal(1.2f, pulse.Transform.ScaleX, 0.001f);
    }

    [Fact]
    public void A_pulse_switched_off_stands_still_at_its_own_size()
    {
        var pulse = Pulse(new Observable<float>(0.5f));
        // Stops part way through the growth, so a pulse that merely froze would be left larger
        // than 1.
        host.RunSeconds(0.3f);

        pulse.Enabled = false;
        host.RunSeconds(1f);

        Assert.Equal(1f, pulse.Transform.ScaleX);
        Assert.Equal(1f, pulse.Transform.ScaleY);
    }

    /// <summary>A pulse that has taken its first frame; its first growth starts with the next.</summary>
    private ExpandShrink Pulse(Observable<float>? time, float fallBack = 0.5f)
    {
        var obj = host.World.CreateObject("Pulse");
        var pulse = obj.AddComponent(new ExpandShrink { ExpandShrinkTime = time, FallbackSeconds = fallBack });
        host.RunFrame();
        return pulse;
    }
}
