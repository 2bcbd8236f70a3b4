using Quirra.Platform.Input;
using Quirra.Platform.Scene;

namespace Quirra.Backgrounds;

/// <summary>A development aid: the background-swap key shows the next background, so every one can be seen.</summary>
public sealed class BackgroundSwapKey : Component
{
    public DynamicBackgroundCanvas? Canvas { get; set; }

    protected internal override void OnUpdate()
    {
        if (World.Input.IsKeyPressed(GameKeys.BackgroundSwap) && Canvas is not null && Canvas.IsAlive)
        {
            Canvas.SwapToNextBackground();
        }
    }
}
