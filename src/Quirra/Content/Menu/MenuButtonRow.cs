using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.Menu;

/// <summary>
/// Keeps the menu's buttons evenly spread about the middle of their row. A button may leave the row (the
/// tutorial replay button is only there for a player who has seen the tutorial, and goes once pressed),
/// and the others close the gap. A row wider than the window (a narrow window, a large interface scale) is
/// made smaller as a whole, a margin clear of the window's sides.
/// </summary>
public sealed class MenuButtonRow : Component
{
    /// <summary>The room kept between the row's outer buttons and the window's sides, in layout units.</summary>
    public const float SideMargin = 10f;

    private int placed = -1;
    private float placedRoom = -1f;

    /// <summary>The row's scale for this many buttons in a window this many layout units wide: 1 where they fit.</summary>
    public static float ScaleFor(int count, float room)
    {
        var needed = MenuLayout.RowWidth(count) + (2f * SideMargin);
        return count <= 0 || needed <= room ? 1f : MathF.Max(0.1f, room / needed);
    }

    protected internal override void OnUpdate()
    {
        // Read every frame: an index loop, as a list seen through its interface would make an enumerator each time.
        var children = SceneObject.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (Stays(children[i]))
            {
                count++;
            }
        }

        var room = GetComponent<RectTransform>()?.ParentSize.X ?? MenuLayout.ReferenceResolution.X;
        if (count == placed && room == placedRoom)
        {
            return;
        }

        placed = count;
        placedRoom = room;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (Stays(children[i]))
            {
                children[i].Transform.LocalX = MenuLayout.ButtonX(index++, count);
            }
        }

        Transform.SetUniformScale(ScaleFor(count, room));
    }

    private static bool Stays(SceneObject button) => button.ActiveSelf && !button.IsDestroyPending;
}
