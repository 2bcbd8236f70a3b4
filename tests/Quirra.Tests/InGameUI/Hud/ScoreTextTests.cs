/*
 * Checks the score's text and the wobble that a change of score sets off. The tests write to the
 * Score value in the assets, step through frames and read the horizontal scale or the label. Each
 * wobble has to be over before the next is measured, which is why 0.3 seconds pass after
 * construction and after the starting score is set.
 */
namespace Quirra.Tests.InGameUI.Hud;

public sealed class ScoreTextTests : IDisposable
{
    private readonly HudFixture hud = new();

    public ScoreTextTests() => hud.RunSeconds(0.3f);

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// A gain of 1 peaks at 1.25, while gains of 2 and 7 both peak at 1.5, so the peak does not
    /// grow with the gain. The fall from 5 to 3 also changes the score by two but gets the small
    /// wobble.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1.25f)]
    [InlineData(0, 2, 1.5f)]
    [InlineData(0, 7, 1.5f)]
    [InlineData(5, 3, 1.25f)]
    public void A_change_wobbles_the_score_wider_for_gains_of_two_or_more_and_settles_at_its_size(int before, int after, float peak)
    {
        var score = hud.World.Assets.Score;
        score.Value = before;
        hud.RunSeconds(0.3f);

        score.Value = after;
        var text = hud.Parts.Score;
        // Both start outside the expected range, so the first frame replaces them.
        float highest = 0f, lowest = 2f;
        for (var frame = 0; frame < 18; frame++)
        {
            hud.RunFrame();
            highest = MathF.Max(highest, text.Transform.ScaleX);
            lowest = MathF.Min(lowest, text.Transform.ScaleX);
        }

        Assert.Equal(peak, highest, 0.02f);
        // The wobble swings equally far both ways around 1: a peak of 1.5 goes with a low of 0.5.
        Assert.Equal(2f - peak, lowest, 0.02f);
        Assert.Equal(1f, text.Transform.ScaleX);
        Assert.Equal(after, text.PreviousScore);
    }

    [Fact]
    public void The_score_string_is_built_only_when_the_number_changes()
    {
        var score = hud.World.Assets.Score;
        var label = hud.Parts.Score.GetComponent<Quirra.Platform.UI.Text>()!;
        score.Value = 12;
        Assert.Equal("12", label.Value);
        var shown = label.Value;

        score.Value = 12;
        hud.RunFrame();

        // Same compares the objects: a newly built "12" would pass an equality check but fail
        // here.
        Assert.Same(shown, label.Value);
        Assert.NotEqual(1f, hud.Parts.Score.Transform.ScaleX);
    }
}
