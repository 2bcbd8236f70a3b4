using System.Numerics;
using Quirra.Widgets.Screen;

namespace Quirra.Tests.Widgets.Screen;

public sealed class CanvasFitScalerTests
{
    private static readonly Vector2 Portrait = new(540f, 960f);

    // A card 490 x 600 with its margin: it needs well under the layout's height.
    private static readonly Vector2 Card = new(520f, 640f);

    public static TheoryData<int, int, float, float> Windows => new()
    {
        // The reference window and narrower ones keep the plain fit, whatever the content needs.
        { 540, 960, 1f, 1f },
        { 360, 960, 360f / 540f, 360f / 540f },

        // A portrait window less tall than the layout has some spare width too.
        { 400, 600, 0.625f, 400f / 540f },

        // A landscape window gives the card its spare width, up to its height: 800 / 640.
        { 1280, 800, 800f / 960f, 1.25f },
        { 1280, 720, 0.75f, 1.125f },

        // A window barely wider than the layout grows only as far as its width allows.
        { 600, 960, 1f, 600f / 540f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_card_grows_into_the_spare_width_of_a_wide_window_and_nowhere_else(int width, int height, float whole, float card)
    {
        Assert.Equal(whole, CanvasFitScaler.ScaleFor(Portrait, null, width, height, 1f), 4);
        Assert.Equal(card, CanvasFitScaler.ScaleFor(Portrait, Card, width, height, 1f), 4);
        Assert.Equal(whole, CanvasFitScaler.ScaleFor(Portrait, width, height), 4);
    }

    [Theory]
    [InlineData(540, 960, 0.75f, 0.75f)]
    [InlineData(540, 960, 2f, 540f / 520f)]
    [InlineData(1280, 800, 2f, 1.25f)]
    [InlineData(1920, 1080, 1.5f, 1.6875f)]
    [InlineData(3840, 2160, 1.25f, 3.375f)]
    public void The_players_scale_multiplies_the_fit_but_never_lets_the_content_leave_the_window(int width, int height, float userScale, float expected)
    {
        var scale = CanvasFitScaler.ScaleFor(Portrait, Card, width, height, userScale);

        Assert.Equal(expected, scale, 4);
        Assert.True(Card.X * scale <= width + 0.01f && Card.Y * scale <= height + 0.01f, $"the card is {Card * scale} in a {width}x{height} window");
    }
}
