using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Controller;
using Quirra.InGameUI.Effects;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.InGameUI.Indicators;

/// <summary>
/// A game crowded enough to keep its too-many-bubbles countdown running, held short of its end as the
/// frame benchmark holds it: once every second has been shown, its frames allocate nothing, the blinking
/// warning's changing seconds included.
/// </summary>
public class CrowdedGameAllocationTests
{
    [Fact]
    public void A_countdown_held_running_allocates_nothing_once_each_second_has_been_shown()
    {
        using var app = new AppWorld(seed: 3);
        var controller = CrowdedGame.Start(app);

        void Frame()
        {
            if (controller.CrowdCountdown.SecondsLeft < 2f)
            {
                controller.CrowdCountdown.SecondsLeft = 9.5f;
            }

            controller.Lives.Value = 3;
            app.Host.RunFrame();
        }

        // Two rounds of the held countdown: every second it shows has been shown once.
        for (var i = 0; i < 60 * 20; i++)
        {
            Frame();
        }

        Assert.True(controller.CrowdCountdown.SecondsLeft < 10f, "the countdown runs");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60 * 20; i++)
        {
            Frame();
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The same crowded game with the pops' effects kept busy as a long chain makes them: a splash every few
    /// frames (matches, same bubbles, transparent and wrong ones), the chain's counts at their milestones, the
    /// record's banner and confetti (in the frames measured), items flying to their slots. Once its texts are made, neither a pop's
    /// effects nor a frame of them allocates.
    /// </summary>
    [Fact]
    public void The_pops_effects_of_a_long_chain_allocate_nothing_in_a_crowded_game()
    {
        using var app = new AppWorld(seed: 3);
        var controller = CrowdedGame.Start(app);
        var area = controller.Spawner.PlayArea.Value;

        var effects = Assert.IsType<PopEffects>(controller.Feedback);
        var slowTime = app.Model.Items.GetItemIndex(DefaultCatalogues.SlowTime);
        var icon = (Sprite)app.Model.Items.GetItemSprite(slowTime)!;
        PopVerdict[] verdicts = [PopVerdict.Match, PopVerdict.SameBubble, PopVerdict.Match, PopVerdict.Transparent, PopVerdict.Swept, PopVerdict.Match, PopVerdict.Wrong];
        var frame = 0;

        void Frame()
        {
            if (controller.CrowdCountdown.SecondsLeft < 2f)
            {
                controller.CrowdCountdown.SecondsLeft = 9.5f;
            }

            controller.Lives.Value = 3;
            frame++;
            if (frame % 4 == 0)
            {
                var n = frame / 4;
                var verdict = verdicts[n % verdicts.Length];
                var kind = verdict == PopVerdict.Transparent ? BubbleKind.Transparent : BubbleKind.Coloured;
                var at = new Vector2(area.X + 1f + (n * 0.37f % (area.Z - area.X - 2f)), area.Y + 1f + (n * 0.61f % (area.W - area.Y - 2f)));
                var pop = new BubblePop(kind, n % 3, n % 4, at, BubblePop.NoItem);
                effects.ShowPop(new JudgedPop(pop, verdict, verdict == PopVerdict.SameBubble ? 3 : 1, 1 + (n % 60)));
            }

            if (frame % 45 == 0)
            {
                effects.ShowItemCollected(slowTime, icon, new Vector2(0f, 1f));
            }

            if (frame == 1500)
            {
                effects.ShowRecordBeaten(100, Vector2.Zero);
            }

            app.Host.RunFrame();
        }

        for (var i = 0; i < 60 * 20; i++)
        {
            Frame();
        }

        Assert.True(effects.LivePieces > 20, "the effects are busy");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60 * 20; i++)
        {
            Frame();
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(effects.RecordShown, "the record's banner came in the frames measured");
    }
}
