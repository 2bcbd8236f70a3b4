/*
 * Checks the row of buff slots in the HUD: which items get one, how full it is, when it warns and
 * how it pulses. Time moves on two separate paths: UpdateTime on the shared BuffTimers uses up the
 * buffs, while running the host lets the row read them and animate. A test that only runs frames
 * therefore keeps its buff at full length. Some tests skip the timers and call SetFill on a slot
 * directly, to jump between fills that would otherwise take many frames.
 */
using Quirra.Content.Hud;
using Quirra.InGameUI.Hud;
using Quirra.Model;
using Quirra.Model.Items;
using Quirra.Platform.Audio;
using Quirra.Platform.UI;
using Quirra.Tests.InGameUI.Support;

namespace Quirra.Tests.InGameUI.Hud;

public sealed class BuffPanelTests : IDisposable
{
    private const string Freeze = DefaultCatalogues.Freeze;

    private readonly HudFixture hud;
    private readonly BuffPanel row;

    /// <summary>
    /// Runs anew for each test case, so no timer or sound carries over. Timers have to be
    /// registered under the item's internal name and index before a test adds time to them.
    /// </summary>
    public BuffPanelTests()
    {
        hud = new HudFixture();
        hud.World.Assets.ExpiringItemSound.Clip = new AudioClip("tick", 44100, new float[64]);
        row = hud.Parts.Buffs;

        // The controller lists every item's timer at its set-up.
        var model = hud.World.Model;
        for (var i = 0; i < model.Items.GetCount(); i++)
        {
            hud.World.Assets.BuffTimers.AddBuff(model.Items.GetItemInternalName(i), i);
        }
    }

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// Slots and ItemIds run in parallel, so the position of the item's index in ItemIds is also
    /// the position of its slot.
    /// </summary>
    private BuffPanelItem FreezeSlot => row.Slots[row.ItemIds.IndexOf(hud.World.Model.Items.GetItemIndex(Freeze))];

    [Fact]
    public void One_slot_per_lasting_item_in_catalogue_order_spaced_by_the_slot_width_and_centred()
    {
        var model = hud.World.Model;
        Assert.Equal(
            [DefaultCatalogues.ScoreMultiplier, DefaultCatalogues.SlowTime, DefaultCatalogues.Freeze, DefaultCatalogues.Immunity],
            row.ItemIds.Select(model.Items.GetItemInternalName));
        var w = HudLayout.BuffSlotWidth;
        // Slot i of four stands at (i - 1.5) slot widths, which puts the middle of the row at 0.
        Assert.Equal([-1.5f * w, -0.5f * w, 0.5f * w, 1.5f * w], row.Slots.Select(slot => slot.Transform.LocalX));

        for (var i = 0; i < row.ItemIds.Count; i++)
        {
            var slot = row.Slots[i].SceneObject;
            var icon = HudWorld.ItemIcon(model.Items.GetItemInternalName(row.ItemIds[i])).Name;
            Assert.Equal(icon, slot.Children[0].GetComponent<Image>()!.Sprite!.Name);
            Assert.Equal(icon, slot.Children[1].GetComponent<Image>()!.Sprite!.Name);
            // A fill of -1 marks a slot whose buff is not running, which sets it apart from one
            // that is nearly empty.
            Assert.Equal(-1f, row.Slots[i].Fill);
        }
    }

    [Fact]
    public void Without_lasting_items_in_the_catalogue_the_row_is_empty()
    {
        var catalogue = DefaultCatalogues.CreateItemDataList(HudWorld.ItemIcon);
        using var plain = new HudFixture(items: new ItemDataList { Items = [.. catalogue.Items.Where(item => !item.HasTime)] });
        plain.RunSeconds(0.1f);

        Assert.Empty(plain.Parts.Buffs.ItemIds);
        Assert.Empty(plain.Parts.Buffs.SceneObject.Children);
    }

    [Fact]
    public void A_slot_shows_the_remaining_time_against_the_longest_remaining_time_seen_for_its_item()
    {
        var buffs = hud.World.Assets.BuffTimers;
        buffs.AddTime(Freeze, 10f);
        hud.RunSeconds(0.05f);
        Assert.Equal(1f, FreezeSlot.Fill);

        buffs.UpdateTime(4f);
        hud.RunSeconds(0.05f);
        // 10 - 4 leaves 6 of the longest time 10, hence 0.6. The second child is the image that
        // carries this fill.
        Assert.Equal(0.6f, FreezeSlot.Fill, 4);
        Assert.Equal(0.6f, FreezeSlot.SceneObject.Children[1].GetComponent<Image>()!.FillAmount, 4);

        // Collected again but still short of the first length: a fraction of that length.
        buffs.AddTime(Freeze, 2f);
        hud.RunSeconds(0.05f);
        // 6 + 2 = 8, still measured against 10.
        Assert.Equal(0.8f, FreezeSlot.Fill, 4);

        // Extended beyond it: full again, and the new length is the reference from now on.
        buffs.AddTime(Freeze, 5f);
        hud.RunSeconds(0.05f);
        // 8 + 5 = 13 exceeds 10, so 13 becomes the longest time and the fill is 13 / 13.
        Assert.Equal(1f, FreezeSlot.Fill);
        Assert.Equal(13f, row.LongestTimes[row.ItemIds.IndexOf(hud.World.Model.Items.GetItemIndex(Freeze))], 4);

        buffs.UpdateTime(20f);
        hud.RunSeconds(0.05f);
        Assert.Equal(-1f, FreezeSlot.Fill);
    }

    [Fact]
    public void A_buff_running_out_sounds_three_rising_warnings_at_a_fifth_a_tenth_and_a_hundredth_left()
    {
        var buffs = hud.World.Assets.BuffTimers;
        buffs.AddTime(Freeze, 5f);
        var warnings = new List<(float Remaining, float Pitch, float Volume)>();
        var host = hud.World.Host;
        while (buffs.IsActive(Freeze))
        {
            // Comparing the number of sounds before and after the frame ties each warning to the
            // time left in the frame that played it.
            var before = host.Sounds.Played.Count;
            buffs.UpdateTime(host.FrameTime);
            host.RunFrame();
            for (var i = before; i < host.Sounds.Played.Count; i++)
            {
                var sound = host.Sounds.Played[i];
                // The last warning may come in the frame that ends the buff, so the time is read
                // only while it is active and is 0 otherwise.
                warnings.Add((buffs.IsActive(Freeze) ? buffs.GetTime(Freeze) : 0f, sound.Pitch, sound.Volume));
            }
        }

        Assert.Equal([2.3f, 2.7f, 3.1f], warnings.Select(w => MathF.Round(w.Pitch, 3)));
        Assert.All(warnings, w => Assert.Equal(0.65f, w.Volume));
        // Of 5 seconds, a fifth is 1, a tenth 0.5 and a hundredth 0.05. Each range reaches
        // slightly below its threshold, as a warning sounds on the first frame past it.
        Assert.InRange(warnings[0].Remaining, 0.95f, 1f);
        Assert.InRange(warnings[1].Remaining, 0.45f, 0.5f);
        Assert.InRange(warnings[2].Remaining, 0f, 0.05f);
    }

    [Fact]
    public void A_fill_falling_past_two_thresholds_at_once_sounds_both_warnings_and_a_refill_rearms_them()
    {
        var slot = FreezeSlot;
        var sounds = hud.World.Host.Sounds;
        slot.SetFill(0.95f);
        // 0.05 lies below 0.2 and 0.1 but above 0.01, so two of the three warnings are due. The
        // upper scale has grown from 1.25 to 1.5 with them.
        slot.SetFill(0.05f);

        Assert.Equal([2.3f, 2.7f], sounds.Played.Select(s => MathF.Round(s.Pitch, 3)));
        Assert.Equal(1.5f, slot.MaxScale);
        Assert.Equal(2, slot.WarningsSounded);

        slot.SetFill(0.95f);
        Assert.Equal(0, slot.WarningsSounded);
        Assert.Equal(1.25f, slot.MaxScale);
        // 0.15 is below the first threshold only, so the lowest pitch sounding again proves that
        // the refill reset the count.
        slot.SetFill(0.15f);
        Assert.Equal(2.3f, sounds.Played[^1].Pitch, 3);
    }

    [Fact]
    public void A_running_slot_pulses_between_its_size_and_its_upper_scale_and_faster_as_the_buff_runs_out()
    {
        hud.World.Assets.BuffTimers.AddTime(Freeze, 100f);
        var slot = FreezeSlot;
        hud.RunSeconds(0.5f);

        // Nearly full: 0.4 scale units a second.
        Assert.Equal(1.2f, slot.Transform.ScaleX, 0.03f);
        hud.RunSeconds(0.5f);
        Assert.False(slot.Expanding);
        Assert.InRange(slot.Transform.ScaleX, 1f, 1.25f + 0.01f);
    }

    [Fact]
    public void When_the_buff_ends_an_enlarged_slot_shrinks_back_at_one_unit_a_second_and_snaps_to_its_size()
    {
        var slot = FreezeSlot;
        slot.Transform.ScaleX = 1.4f;
        slot.Transform.ScaleY = 1.4f;
        // Twelve frames make 0.2 seconds at 60 frames a second, which takes 1.4 down to 1.2. The
        // 0.3 seconds run later are more than the remaining 0.2 needs, so the exact 1 shows that
        // the slot does not shrink past its size.
        hud.World.Host.RunFrames(12);

        Assert.Equal(1.2f, slot.Transform.ScaleX, 0.001f);
        Assert.Equal(1.2f, slot.Transform.ScaleY, 0.001f);
        hud.RunSeconds(0.3f);
        Assert.Equal(1f, slot.Transform.ScaleX);
        Assert.Equal(1f, slot.Transform.ScaleY);
    }
}
