/*
 * Checks which bubble the HUD shows as the one to match. Pop writes a colour and a shape to the
 * assets and runs a frame, and Shown reads the name of the sprite on display. After OnGameOver the
 * display is frozen while the assets go on changing; OnRewardedWatched, or the rewarded-video
 * value becoming true, makes it catch up.
 */
using Quirra.Platform.UI;

namespace Quirra.Tests.InGameUI.Hud;

public sealed class LastBubbleTests : IDisposable
{
    private readonly HudFixture hud = new();

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// The names read colour, then shape: colour 1 with shape 2 is "Blue-2". The result is null
    /// when the picture has no sprite.
    /// </summary>
    private string? Shown => hud.Parts.LastBubble.SceneObject.Children[0].GetComponent<Image>()!.Sprite?.Name;

    [Fact]
    public void The_display_follows_the_colour_and_shape_of_the_bubble_popped_last()
    {
        Assert.Equal("Red-0", Shown);

        Pop(1, 2);
        Assert.Equal("Blue-2", Shown);
        Pop(0, 1);
        Assert.Equal("Red-1", Shown);
    }

    [Theory]
    // Same shape, another colour; same colour, another shape: either alone is a new bubble to match.
    [InlineData(0, 2, "Red-2")]
    [InlineData(1, 1, "Blue-1")]
    public void A_pop_that_changes_only_the_colour_or_only_the_shape_is_shown(int colorId, int shapeId, string shown)
    {
        Pop(1, 2);
        Assert.Equal("Blue-2", Shown);

        Pop(colorId, shapeId);
        Assert.Equal(shown, Shown);
    }

    [Fact]
    public void The_display_stays_on_the_bubble_to_match_from_the_games_end_until_a_continuation_is_granted()
    {
        Pop(1, 1);
        hud.Parts.LastBubble.OnGameOver();
        // The frozen display ignores this pop but the assets keep it, so the release below goes
        // straight to "Red-2" without another pop or frame.
        Pop(0, 2);
        Assert.Equal("Blue-1", Shown);

        hud.Parts.LastBubble.OnRewardedWatched();
        Assert.Equal("Red-2", Shown);
    }

    [Fact]
    public void A_watched_rewarded_video_releases_the_frozen_display()
    {
        hud.Parts.LastBubble.OnGameOver();
        Pop(1, 0);
        Assert.Equal("Red-0", Shown);

        // Writing false must not release the display; only true does.
        hud.World.Assets.RewardedVideoWatched.Value = false;
        Assert.Equal("Red-0", Shown);
        hud.World.Assets.RewardedVideoWatched.Value = true;
        Assert.Equal("Blue-0", Shown);
    }

    private void Pop(int colorId, int shapeId)
    {
        // Both ids are written before the frame, so the checks see the finished pair and not a new
        // colour with an old shape.
        hud.World.Assets.LastBubbleColorId.Value = colorId;
        hud.World.Assets.LastBubbleShapeId.Value = shapeId;
        hud.RunFrame();
    }
}
