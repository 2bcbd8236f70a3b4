using Quirra.Platform.Input;
using Quirra.Platform.Scene;

namespace Quirra.Platform.UI;

/// <summary>
/// A screen's side of the back key (<see cref="BackKeyStack"/>): it takes the key at the depth it is drawn
/// at, the sorting order of the outermost canvas it lies in (0 outside any canvas), so an overlay drawn
/// over another screen answers before it whichever opened first.
/// </summary>
public static class BackKey
{
    /// <summary>Takes the back key for this screen; taking it again brings it back to the top.</summary>
    public static void TakeBackKey<T>(this T screen)
        where T : Component, IBackKeyHandler => screen.World.BackKey.Take(screen, DepthOf(screen));

    /// <summary>Lets the back key go; nothing when the screen does not hold it.</summary>
    public static void ReleaseBackKey<T>(this T screen)
        where T : Component, IBackKeyHandler => screen.World.BackKey.Release(screen);

    public static bool HoldsBackKey<T>(this T screen)
        where T : Component, IBackKeyHandler => screen.World.BackKey.Holds(screen);

    public static int DepthOf(Component component)
    {
        var depth = 0;
        for (var obj = component.SceneObject; obj is not null; obj = obj.Parent)
        {
            if (obj.GetComponent<Canvas>() is { } canvas)
            {
                depth = canvas.SortingOrder;
            }
        }

        return depth;
    }
}
