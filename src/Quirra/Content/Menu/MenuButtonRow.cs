using Quirra.Platform.Scene;

namespace Quirra.Content.Menu;

/// <summary>
/// Keeps the menu's buttons evenly spread about the middle of their row. A button may leave the row (the
/// tutorial replay button is only there for a player who has seen the tutorial, and goes once pressed),
/// and the others close the gap.
/// </summary>
public sealed class MenuButtonRow : Component
{
    private int placed = -1;

    protected internal override void OnUpdate()
    {
        var count = 0;
        foreach (var child in SceneObject.Children)
        {
            if (Stays(child))
            {
                count++;
            }
        }

        if (count == placed)
        {
            return;
        }

        placed = count;
        var index = 0;
        foreach (var child in SceneObject.Children)
        {
            if (Stays(child))
            {
                child.Transform.LocalX = MenuLayout.ButtonX(index++, count);
            }
        }
    }

    private static bool Stays(SceneObject button) => button.ActiveSelf && !button.IsDestroyPending;
}
