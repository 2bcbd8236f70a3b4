using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.InGameUI.Hud;

/// <summary>
/// The row of buff slots, one per item that lasts, in catalogue order and centred on the panel. Every fixed
/// step each slot shows the remaining time of its buff as a fraction of the longest remaining time seen for
/// that item, so a buff extended beyond its first length shows a full slot again.
/// </summary>
public sealed class BuffPanel : Component
{
    /// <summary>One slot; its rectangle's width is the spacing of the slots.</summary>
    public Template SlotTemplate { get => field ?? throw Wiring.Missing(this, nameof(SlotTemplate)); set; }

    public TimerList Buffs { get => field ?? throw Wiring.Missing(this, nameof(Buffs)); set; }

    public required PlayerModel Player { get; init; }

    /// <summary>Catalogue indices of the items that have a duration, in catalogue order.</summary>
    public List<int> ItemIds { get; } = [];

    public List<BuffPanelItem> Slots { get; } = [];

    /// <summary>The largest remaining time seen per item since the row started.</summary>
    public List<float> LongestTimes { get; } = [];

    // The internal names, fetched once: the catalogue does not change while the row exists.
    private readonly List<string> names = [];

    protected internal override void OnStart()
    {
        ItemIds.Clear();
        names.Clear();
        var count = Player.Items.GetCount();
        for (var i = 0; i < count; i++)
        {
            if (Player.Items.HasItemTime(i))
            {
                ItemIds.Add(i);
                names.Add(Player.Items.GetItemInternalName(i));
            }
        }

        var n = ItemIds.Count;
        LongestTimes.Clear();
        for (var i = 0; i < n; i++)
        {
            LongestTimes.Add(0f);
        }

        Slots.Clear();
        var w = 0f;
        for (var i = 0; i < n; i++)
        {
            var slot = World.Instantiate(SlotTemplate, SceneObject);
            if (i == 0)
            {
                w = slot.GetComponent<RectTransform>()?.Size.X ?? 0f;
            }

            slot.Transform.LocalX = ((w - (w * n)) * 0.5f) + (w * i);
            var item = slot.GetComponent<BuffPanelItem>()!;
            item.SetSprite(Player.Items.GetItemSprite(ItemIds[i]));
            item.SetFill(BuffPanelItem.Inactive);
            Slots.Add(item);
        }
    }

    protected internal override void OnFixedUpdate()
    {
        for (var i = 0; i < ItemIds.Count; i++)
        {
            var name = names[i];
            var fill = BuffPanelItem.Inactive;
            if (Buffs.IsActive(name))
            {
                var remaining = Buffs.GetTime(name);
                LongestTimes[i] = MathF.Max(remaining, LongestTimes[i]);
                fill = remaining / LongestTimes[i];
            }

            Slots[i].SetFill(fill);
        }
    }
}
