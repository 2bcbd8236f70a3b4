/*
 * Checks that the row of three hearts follows the shared Lives value, through its change event and
 * by reading it at the start. Tests set Lives and then run the host, because hearts grow, shrink
 * and shake over time and their scale is final only once the animation is done. The shared values
 * live longer than the HUD, so it must also give up its listeners when destroyed.
 */
using Quirra.Content.Hud;
using Quirra.InGameUI.Hud;

namespace Quirra.Tests.InGameUI.Hud;

public sealed class HeartContainerTests : IDisposable
{
    private readonly HudFixture hud = new();

    public void Dispose() => hud.Dispose();

    private List<Heart> Hearts => hud.Parts.Hearts.heartList;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void The_first_hearts_up_to_the_lives_are_shown_and_the_others_hidden(int lives, int shown)
    {
        hud.World.Assets.Lives.Value = lives;
        hud.RunSeconds(0.3f);

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i < shown, Hearts[i].shown);
            // After 0.3 seconds the animation is over, so the scale is exactly 1 or 0. Five lives
            // still show three hearts, as the row has no more.
            Assert.Equal(i < shown ? 1f : 0f, Hearts[i].Transform.ScaleX);
        }
    }

    [Fact]
    public void A_lost_life_jolts_the_row_sideways_and_it_settles_back_exactly_where_it_stood()
    {
        hud.World.Assets.Lives.Value = 3;
        hud.RunSeconds(0.3f);
        var row = hud.Parts.Hearts.Transform;
        // The resting place is read only after the hearts have appeared, and compared exactly
        // later, so even a small drift left by the shake would fail.
        var rest = row.LocalX;

        hud.World.Assets.Lives.Value = 2;
        hud.RunSeconds(0.1f);
        Assert.NotEqual(rest, row.LocalX);

        hud.RunSeconds(0.4f);
        Assert.Equal(rest, row.LocalX);

        // A gained life does not shake it.
        hud.World.Assets.Lives.Value = 3;
        hud.RunSeconds(0.1f);
        Assert.Equal(rest, row.LocalX);
    }

    [Fact]
    public void A_container_that_starts_after_the_lives_were_set_shows_them_without_a_change_event()
    {
        var changes = 0;
        hud.World.Assets.Lives.Changed += (_, _) => changes++;
        // Raises the single change event before the second HUD is created, so that HUD has no
        // event to learn the lives from.
        hud.World.Assets.Lives.Value = 2;
        var late = HudParts.Of(hud.World.World.Instantiate(HudTemplate.Create(hud.World.Assets, PlaceholderHudArt.Shared, hud.World.Model)));
        hud.RunSeconds(0.3f);

        Assert.Equal([true, true, false], late.Hearts.heartList.Select(heart => heart.shown));

        // The one change came before the late container existed, so it read the lives when it started;
        // the container that was listening followed the change.
        Assert.Equal(1, changes);
        Assert.Equal([true, true, false], Hearts.Select(heart => heart.shown));
    }

    [Fact]
    public void A_destroyed_hud_stops_listening_to_the_shared_values_that_outlive_it()
    {
        var assets = hud.World.Assets;
        Assert.Equal(1, assets.Lives.ListenerCount);
        Assert.Equal(1, assets.Score.ListenerCount);
        Assert.Equal(1, assets.RewardedVideoWatched.ListenerCount);

        hud.World.World.Destroy(hud.Root);
        // A frame is run after Destroy, before the listeners are counted.
        hud.RunFrame();

        Assert.Equal(0, assets.Lives.ListenerCount);
        Assert.Equal(0, assets.Score.ListenerCount);
        Assert.Equal(0, assets.RewardedVideoWatched.ListenerCount);
        // Changes a value once more with the HUD gone; the test passes only if this throws
        // nothing.
        assets.Lives.Value = 2;
    }

    [Fact]
    public void Showing_a_shown_heart_keeps_its_animation_and_hiding_a_hidden_one_restarts_it()
    {
        hud.World.Assets.Lives.Value = 1;
        hud.RunSeconds(0.1f);
        var heart = Hearts[0];
        // Called in the middle of the growing animation. The scale is at its full 1 after 0.26
        // seconds in all, which leaves no room for a fresh start at 0.1.
        heart.Show();
        hud.RunSeconds(0.16f);
        Assert.Equal(1f, heart.Transform.ScaleX);

        var hidden = Hearts[2];
        // One life leaves this heart hidden at scale 0, so it is enlarged by hand to make a
        // restarted shrink visible: part of the way after 0.1 seconds, and 0 after 0.3.
        hidden.Transform.SetUniformScale(0.6f);
        hidden.Hide();
        hud.RunSeconds(0.1f);
        Assert.InRange(hidden.Transform.ScaleX, 0.05f, 0.55f);
        hud.RunSeconds(0.2f);
        Assert.Equal(0f, hidden.Transform.ScaleX);
    }
}
