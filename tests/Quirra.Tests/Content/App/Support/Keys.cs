using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Tests.Content.App.Support;

/// <summary>The player at the keyboard of a started application: one key a frame, and what has the focus.</summary>
internal sealed class Keys(AppWorld app)
{
    public FocusNavigator Focus => FocusNavigator.For(app.Host.World);

    /// <summary>The name of the focused object ("PlayBubble", "ShopButton"), or null.</summary>
    public string? Focused => Focus.Focused?.SceneObject.Name;

    /// <summary>Presses a key for one frame, then lets the given frames run.</summary>
    public void Press(GameKeys key, int framesAfter = 1)
    {
        app.Host.PressKey(key);
        app.Host.RunFrame();
        app.Host.RunFrames(framesAfter);
    }

    /// <summary>The names of what the focus can reach now, in reading order.</summary>
    public List<string> Reachable()
    {
        var targets = new List<Component>();
        Focus.ReachableTargets(targets);
        return targets.ConvertAll(t => t.SceneObject.Name);
    }
}
