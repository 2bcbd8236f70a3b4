/*
 * Checks the life of the countdown warning: fading in and out as a blink, fading out for good,
 * recovering when the countdown restarts, and being erased. The canvas makes the text on the first
 * Show call and reuses it while it lives. Blinking, recovery and the fade to removal advance only
 * by the time handed to UpdateTooManyBubblesTextAlpha, while erasing runs with the host's frames,
 * so the tests choose between the two clocks.
 */
using Quirra.Content.Hud;
using Quirra.InGameUI.Indicators;
using Quirra.Platform.UI;
using Quirra.Tests.InGameUI.Support;
using Phase = Quirra.InGameUI.Indicators.TooManyText.Phase;

namespace Quirra.Tests.InGameUI.Indicators;

public sealed class TooManyTextTests : IDisposable
{
    private readonly HudWorld hud = new();
    private readonly IndicatorCanvas canvas;

    public TooManyTextTests()
    {
        canvas = hud.World.Instantiate(IndicatorTemplates.Canvas(PlaceholderHudArt.Shared)).GetComponent<IndicatorCanvas>()!;
        hud.Host.RunFrame();
    }

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// Looks the text up anew each time and asserts that it is the only child, so a second text
    /// beside the first would fail the test.
    /// </summary>
    private TooManyText Text => Assert.Single(canvas.SceneObject.Children).GetComponent<TooManyText>()!;

    [Fact]
    public void The_text_shows_the_translated_warning_with_its_line_breaks_and_the_seconds_and_is_reused()
    {
        canvas.ShowTooManyBubblesText(10);
        var text = Text;
        Assert.Equal("Too many\nbubbles!\n10", text.GetComponent<Text>()!.Value);
        Assert.Equal(0f, text.Group.Alpha);
        Assert.Equal(Phase.FadingIn, text.CurrentPhase);

        canvas.ShowTooManyBubblesText(9);
        Assert.Same(text, Text);
        Assert.Equal("Too many\nbubbles!\n9", text.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_text_blinks_at_two_opacity_units_per_second_of_the_time_it_is_handed()
    {
        canvas.ShowTooManyBubblesText(10);
        var text = Text;
        // At two units per second, 0.25 s adds 0.5 and the next 0.25 s reaches 1, which turns the
        // phase at once. Then 0.1 s takes off 0.2, 0.4 s takes off the remaining 0.8 and turns it
        // again, and 0.1 s adds 0.2.
        var expected = new (float Step, float Alpha, Phase State)[]
        {
            (0.25f, 0.5f, Phase.FadingIn),
            (0.25f, 1f, Phase.FadingOut),
            (0.1f, 0.8f, Phase.FadingOut),
            (0.4f, 0f, Phase.FadingIn),
            (0.1f, 0.2f, Phase.FadingIn),
        };
        foreach (var (step, alpha, state) in expected)
        {
            canvas.UpdateTooManyBubblesTextAlpha(step);
            Assert.Equal(alpha, text.Blink, 4);
            Assert.Equal(state, text.CurrentPhase);
        }
    }

    [Fact]
    public void A_countdown_restarting_while_its_text_fades_out_takes_the_text_back_and_regains_full_opacity_in_half_a_second()
    {
        canvas.ShowTooManyBubblesText(10);
        var text = Text;
        // 0.4 s of fading in gives 0.8, and 0.1 s of fading out after the hide leaves 0.6.
        canvas.UpdateTooManyBubblesTextAlpha(0.4f);
        canvas.HideTooManyBubblesText();
        canvas.UpdateTooManyBubblesTextAlpha(0.1f);
        Assert.Equal(Phase.FadingOutToRemove, text.CurrentPhase);
        Assert.Equal(0.6f, text.Blink, 4);

        canvas.ShowTooManyBubblesText(10);
        Assert.Same(text, Text);
        Assert.Equal(Phase.Recovering, text.CurrentPhase);
        // The factor is the opacity still missing, 1 - 0.6. Recovery spreads it over half a second
        // whatever its size: 0.25 s brings back half of it, giving 0.8, and another 0.25 s the
        // rest.
        Assert.Equal(0.4f, text.RecoverFactor, 4);

        canvas.UpdateTooManyBubblesTextAlpha(0.25f);
        Assert.Equal(0.8f, text.Blink, 4);
        Assert.Equal(Phase.Recovering, text.CurrentPhase);
        canvas.UpdateTooManyBubblesTextAlpha(0.25f);
        Assert.Equal(1f, text.Blink, 4);
        Assert.Equal(Phase.FadingOut, text.CurrentPhase);
    }

    [Fact]
    public void A_text_fading_out_for_good_is_removed_when_it_reaches_nothing()
    {
        canvas.ShowTooManyBubblesText(10);
        var text = Text;
        canvas.UpdateTooManyBubblesTextAlpha(0.25f);
        canvas.HideTooManyBubblesText();
        // The text stood at 0.5, so this leaves 0.1 and it must survive the frame; the 0.05 s
        // below uses up that remainder.
        canvas.UpdateTooManyBubblesTextAlpha(0.2f);
        hud.Host.RunFrame();
        Assert.True(text.IsAlive);

        canvas.UpdateTooManyBubblesTextAlpha(0.05f);
        hud.Host.RunFrame();
        Assert.False(text.IsAlive);
        Assert.Empty(canvas.SceneObject.Children);
    }

    [Fact]
    public void A_countdown_restarting_in_the_frame_its_old_text_vanished_gets_a_new_text()
    {
        canvas.ShowTooManyBubblesText(10);
        var old = Text;
        canvas.HideTooManyBubblesText();
        // The text never began to fade in, so it is at nothing already and this step finishes it.
        // The restart below comes before a frame has cleared it away and must not take the dying
        // text back.
        canvas.UpdateTooManyBubblesTextAlpha(0.1f);

        canvas.ShowTooManyBubblesText(10);
        hud.Host.RunFrame();

        Assert.False(old.IsAlive);
        // Read only after the frame, since Text accepts a single child and the old one has to be
        // gone.
        var fresh = Text;
        Assert.NotSame(old, fresh);
        Assert.Equal(Phase.FadingIn, fresh.CurrentPhase);
        Assert.Equal("Too many\nbubbles!\n10", fresh.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void An_erased_text_ignores_the_blink_and_is_gone_within_a_sixth_of_a_second_of_fixed_steps()
    {
        canvas.ShowTooManyBubblesText(10);
        var text = Text;
        canvas.UpdateTooManyBubblesTextAlpha(0.5f);
        canvas.EraseTooManyBubblesText();
        Assert.Equal(Phase.Erasing, text.CurrentPhase);

        // This step would bring a blinking text down to 0; an erased one must stay at 1 because
        // only frames move it.
        canvas.UpdateTooManyBubblesTextAlpha(0.5f);
        Assert.Equal(1f, text.Group.Alpha);

        hud.Host.RunSeconds(0.1f);
        Assert.True(text.IsAlive);
        // Erasing from 1 in a sixth of a second leaves about 0.4 after 0.1 s; the wide range
        // allows for where the fixed steps fall. The next 0.08 s passes the end.
        Assert.InRange(text.Group.Alpha, 0.1f, 0.55f);
        hud.Host.RunSeconds(0.08f);
        Assert.False(text.IsAlive);
    }
}
