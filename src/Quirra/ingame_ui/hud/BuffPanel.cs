using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.InGameUI.Hud;

/// <summary>
/// The row of buff slots, one per item that lasts, in catalogue order and centred on the panel. Every fixed
/// step each slot shows the remaining time of its buff as a fraction of the longest remaining time seen for
/// that item, so a buff extended beyond its first length shows a full slot again.
/// </summary>
public sealed class BuffPanel : Component
{
    /// <summary>One slot; its rectangle's width is the spacing of the slots.</summary>
    public Template panelItem = null!;

    public TimerList buffs = null!;

    public required PlayerModel Player { get; init; }

    /// <summary>Catalogue indices of the items that have a duration, in catalogue order.</summary>
    public readonly List<int> ids = [];

    public readonly List<BuffPanelItem> itemList = [];

    /// <summary>The largest remaining time seen per item since the row started.</summary>
    public readonly List<float> maxTimes = [];

    // The internal names, fetched once: the catalogue does not change while the row exists.
    private readonly List<string> names = [];

    protected internal override void OnStart()
    {
        ids.Clear();
        names.Clear();
        var count = Player.GetItemCount();
        for (var i = 0; i < count; i++)
        {
            if (Player.HasItemTime(i))
            {
                ids.Add(i);
                names.Add(Player.GetItemInternalName(i));
            }
        }

        var n = ids.Count;
        maxTimes.Clear();
        for (var i = 0; i < n; i++)
        {
            maxTimes.Add(0f);
        }

        itemList.Clear();
        var w = 0f;
        for (var i = 0; i < n; i++)
        {
            var slot = World.Instantiate(panelItem, SceneObject);
            if (i == 0)
            {
                w = slot.GetComponent<RectTransform>()?.Size.X ?? 0f;
            }

            slot.Transform.LocalX = ((w - (w * n)) * 0.5f) + (w * i);
            var item = slot.GetComponent<BuffPanelItem>()!;
            item.SetSprite(Player.GetItemSprite(ids[i]));
            item.SetFill(BuffPanelItem.Inactive);
            itemList.Add(item);
        }
    }

    protected internal override void OnFixedUpdate()
    {
        for (var i = 0; i < ids.Count; i++)
        {
            var name = names[i];
            var fill = BuffPanelItem.Inactive;
            if (buffs.IsActive(name))
            {
                var remaining = buffs.GetTime(name);
                maxTimes[i] = MathF.Max(remaining, maxTimes[i]);
                fill = remaining / maxTimes[i];
            }

            itemList[i].SetFill(fill);
        }
    }
}
