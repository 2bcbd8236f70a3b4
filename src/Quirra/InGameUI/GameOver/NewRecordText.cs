using Quirra.GameState;
using Quirra.Platform.Scene;
using Quirra.Widgets;

namespace Quirra.InGameUI.GameOver;

/// <summary>A "new record" line that is only there when the game set one: without it, it removes itself.</summary>
public sealed class NewRecordText : Component
{
    /// <summary>Set before the screen is built, by whoever knows whether the game beat the record.</summary>
    public required Observable<bool> NewRecordScore { get => field ?? throw Wiring.Missing(this, nameof(NewRecordScore)); set; }

    protected internal override void OnCreate()
    {
        if (!NewRecordScore.Value)
        {
            World.Destroy(SceneObject);
        }
    }
}
