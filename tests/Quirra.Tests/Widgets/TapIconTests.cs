/*
 * Follows a tap hint from appearance to removal on a real indicator canvas, advancing simulated
 * time and sampling position, opacity and direction. The constructor builds the canvas from its
 * template and runs one frame before a test shows a hint.
 */
using System.Numerics;
using Quirra.Content.Hud;
using Quirra.InGameUI.Indicators;
using Quirra.Platform.UI;
using Quirra.Tests.InGameUI.Support;
using Quirra.Widgets;

namespace Quirra.Tests.Widgets;

public sealed class TapIconTests : IDisposable
{
    private readonly HudWorld hud = new();
    private readonly IndicatorCanvas canvas;

    public TapIconTests()
    {
        canvas = hud.World.Instantiate(IndicatorTemplates.Canvas(PlaceholderHudArt.Shared)).GetComponent<IndicatorCanvas>()!;
        hud.Host.RunFrame();
    }

    public void Dispose() => hud.Dispose();

    [Fact]
    public void The_hint_appears_in_front_at_the_position_fades_in_over_a_second_and_bobs_up_then_down()
    {
        canvas.ShowTapIcon(new Vector2(0.5f, -1f));
        var icon = Assert.Single(canvas.SceneObject.Children).GetComponent<TapIcon>()!;
        var rect = icon.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(0.5f, -1f), rect.WorldPosition);
        Assert.Equal(-999f, icon.Transform.LocalZ);
        var startY = icon.Transform.LocalY;

        // Slightly over a second, so the fade has finished and the bob has just turned at its top,
        // 0.2 above the start.
        hud.Host.RunSeconds(1.05f);
        Assert.Equal(1f, icon.GetComponent<Image>()!.Opacity, 3);
        Assert.Equal(0.5f, icon.SceneObject.Children[0].GetComponent<Image>()!.Opacity, 3);
        Assert.Equal(startY + 0.2f, icon.Transform.LocalY, 1);
        Assert.False(icon.MovingUp);

        // At 2.05 seconds in total the icon has come back down and turned upwards again.
        hud.Host.RunSeconds(1f);
        Assert.Equal(startY, icon.Transform.LocalY, 1);
        Assert.True(icon.MovingUp);
    }

    [Fact]
    public void Hiding_the_hint_fades_it_out_and_removes_it_half_a_second_later_still_bobbing_until_then()
    {
        canvas.ShowTapIcon(Vector2.Zero);
        var icon = canvas.SceneObject.Children[0].GetComponent<TapIcon>()!;
        hud.Host.RunSeconds(0.5f);

        canvas.HideTapIcon();
        var y = icon.Transform.LocalY;
        // 0.4 seconds falls inside the half-second fade, so the icon must still live and move; the
        // further 0.15 makes 0.55, just past its removal.
        hud.Host.RunSeconds(0.4f);
        Assert.True(icon.IsAlive);
        Assert.NotEqual(y, icon.Transform.LocalY);
        Assert.InRange(icon.GetComponent<Image>()!.Opacity, 0f, 0.3f);

        hud.Host.RunSeconds(0.15f);
        Assert.False(icon.IsAlive);
    }
}
