using Quirra.Content.Art;
using Quirra.Content.Art.Hud;
using Quirra.Content.Hud;
using Quirra.InGameUI.Indicators;
using Quirra.Platform.Rendering;
using Quirra.Tests.InGameUI.Support;

namespace Quirra.Tests.InGameUI.Indicators;

/// <summary>
/// The countdown's warning reads at every moment of its blink: sampled finely through two and a half
/// blinks once it has come in, a return of the crowd while it was going among them, each frame's drawn
/// letters against the plate they stand on, both laid over the brightest and the darkest bubble (and
/// white and black, which the bubbles' shine and rims come near).
/// </summary>
public sealed class CountdownLegibilityTests : IDisposable
{
    private const float Step = 1f / 120f;

    private static readonly ColorF[] Beneath =
    [
        .. Palette.Common.Select(c => c.Base),
        Palette.Immunity.Base,
        ColorF.White,
        ColorF.Black,
    ];

    private readonly HudWorld hud = new();
    private readonly IndicatorCanvas canvas;

    public CountdownLegibilityTests()
    {
        canvas = hud.World.Instantiate(IndicatorTemplates.Canvas(PlaceholderHudArt.Shared)).GetComponent<IndicatorCanvas>()!;
        hud.Host.RunFrame();
    }

    public void Dispose() => hud.Dispose();

    [Fact]
    public void Through_the_blink_the_letters_keep_four_and_a_half_to_one_on_their_plate_and_the_plate_hides_the_bubbles()
    {
        var (lightest, darkest) = PlateFace();
        canvas.ShowTooManyBubblesText(10);
        var text = canvas.SceneObject.Children[0].GetComponent<TooManyText>()!;
        while (text.CurrentPhase == TooManyText.Phase.FadingIn)
        {
            canvas.UpdateTooManyBubblesTextAlpha(Step);
        }

        var list = new DrawList();
        var builder = new DrawListBuilder(new ApproximateTextMeasurer());
        var worst = double.MaxValue;
        var lowest = 1f;
        for (var i = 0; i < 2.5f / Step; i++)
        {
            if (i == (int)(1.3f / Step))
            {
                // The crowd thins and comes back before the warning has gone: it reads again at once.
                canvas.HideTooManyBubblesText();
                canvas.UpdateTooManyBubblesTextAlpha(0.1f);
                canvas.ShowTooManyBubblesText(9);
            }

            canvas.UpdateTooManyBubblesTextAlpha(Step);
            builder.Build(hud.World, list);
            var commands = list.Commands;
            var at = commands.Length - 1;
            Assert.Equal(DrawKind.Text, commands[at].Kind);
            Assert.StartsWith("Too many", commands[at].Text, StringComparison.Ordinal);
            var letters = commands[at].Color;
            var plate = commands[at - 1].Color.A;
            lowest = Math.Min(lowest, plate * darkest.A);
            foreach (var below in Beneath)
            {
                foreach (var face in (ColorF[])[lightest, darkest])
                {
                    var ground = Contrast.Over(face, plate * face.A, below);
                    var ink = Contrast.Over(letters, letters.A, ground);
                    worst = Math.Min(worst, Contrast.Ratio(ink, ground));
                }
            }
        }

        Assert.True(worst >= 4.5, $"the warning's letters fall to {worst:0.00}:1 against their plate");
        Assert.True(lowest >= 0.8f, $"the plate falls to {lowest:0.00} opacity over the bubbles");
    }

    /// <summary>The lightest and the darkest pixel of the plate's face, where the letters stand (its middle, inside the border).</summary>
    private static (ColorF Lightest, ColorF Darkest) PlateFace()
    {
        var plate = PanelArt.WarningPlate("plate", ArtSizes.WarningPlateWidth, ArtSizes.WarningPlateHeight, 100f);
        var pixels = plate.Pixels;
        var lightest = ColorF.Black;
        var darkest = ColorF.White;
        for (var y = plate.Height / 4; y < plate.Height * 3 / 4; y++)
        {
            for (var x = plate.Width / 5; x < plate.Width * 4 / 5; x++)
            {
                var i = ((y * plate.Width) + x) * 4;
                var c = new ColorF(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
                if (Contrast.Luminance(c) > Contrast.Luminance(lightest))
                {
                    lightest = c;
                }

                if (Contrast.Luminance(c) < Contrast.Luminance(darkest))
                {
                    darkest = c;
                }
            }
        }

        return (lightest, darkest);
    }
}
