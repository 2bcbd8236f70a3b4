using Quirra.Platform.Rendering;
using Quirra.Platform.UI;
using Quirra.Platform.View;
using Quirra.Tests.Content.Screens.Support;
using Quirra.Tests.Platform.UI.Support;
using Quirra.Widgets.PopUps;
using static Quirra.Tests.Platform.UI.Support.ScreenBoxes;

namespace Quirra.Tests.Content.Screens;

/// <summary>
/// The game-over screen's offer card growing in and wobbling over the results card, sampled at a fine frame
/// step: every frame draws the offer on its own card and nothing of the results card beneath, and the
/// results card comes back only as the offer shrinks away.
/// </summary>
public sealed class OfferMotionTests
{
    private const float FineStep = 1f / 240f;

    [Theory]
    [InlineData(540, 960, "English", true)]
    [InlineData(1920, 1080, "Spanish", true)]
    [InlineData(400, 960, "Spanish", false)]
    public void Every_frame_of_the_offer_coming_in_draws_only_the_offer_on_its_card(int width, int height, string language, bool wrongBubble)
    {
        using var game = new ScreensGame(width, height, language, frameTime: FineStep);
        var sampled = new List<(ScreenRect Card, DrawCommand[] Commands)>();
        var frames = new CardFrames();
        game.Host.OnDraw = () =>
        {
            if (game.GameOver is { } screen)
            {
                sampled.Add((Box(screen.InfoCard), frames.Draw(screen.GetComponent<Canvas>()!)));
            }
        };
        if (wrongBubble)
        {
            game.EndOnWrongBubble();
        }
        else
        {
            game.EndOnCountdown();
        }

        game.Host.RunSeconds(0.6f);

        Assert.True(sampled.Count > 100);
        Assert.Contains(sampled, s => s.Card.Width < width * 0.2f);
        foreach (var (card, commands) in sampled)
        {
            foreach (var c in commands)
            {
                var box = CardFrames.Visible(c);
                Assert.True(
                    box.Width <= 0f || box.Height <= 0f || Inside(box, card),
                    $"{c.Kind} \"{c.Text}{c.Sprite?.Name}\" at {box} is drawn off the offer's card at {card}");
            }
        }

        // Once the offer goes, the results come forward as it shrinks.
        game.WaitOutCourtesy();
        var offer = game.GameOver!.SceneObject.Children[1].GetComponent<PopUp>()!;
        var results = game.GameOver.SceneObject.Children[0].GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, results.Alpha);
        offer.Hide();
        game.GameOver.OnInfoClose();
        game.Host.RunSeconds(0.08f);
        Assert.InRange(results.Alpha, 0.05f, 0.95f);
        game.Host.RunSeconds(0.5f);
        Assert.Equal(1f, results.Alpha);
    }
}
