using Quirra.Platform.Scene;

namespace Quirra.Widgets.Screen;

/// <summary>Shows the cover laid over the screen outside the safe area (its first child) once it starts.</summary>
public sealed class SafeAreaCover : Component
{
    protected internal override void OnStart()
    {
        if (SceneObject.Children.Count > 0)
        {
            SceneObject.Children[0].SetActive(true);
        }
    }
}
