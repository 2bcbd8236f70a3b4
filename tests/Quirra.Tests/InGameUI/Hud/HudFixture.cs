/*
 * Gives the HUD tests one disposable object to work with: they set values on World.Assets, let
 * time pass through RunFrame or RunSeconds, and read the outcome from Parts.
 */
using Quirra.Content.Hud;
using Quirra.Platform.Scene;
using Quirra.Tests.InGameUI.Support;

namespace Quirra.Tests.InGameUI.Hud;

/// <summary>The game's HUD built from its template in a headless world, started by one frame.</summary>
internal sealed class HudFixture : IDisposable
{
    public HudFixture(int width = 540, int height = 960, Quirra.Model.Items.ItemDataList? items = null)
    {
        World = new HudWorld(width, height, items);
        Root = World.World.Instantiate(HudTemplate.Create(World.Assets, PlaceholderHudArt.Shared, World.Model));
        Parts = HudParts.Of(Root);
        // Tests read the HUD as soon as the constructor returns, so its first frame has to have
        // run by then.
        World.Host.RunFrame();
    }

    public HudWorld World { get; }

    public SceneObject Root { get; }

    public HudParts Parts { get; }

    public void RunSeconds(float seconds) => World.Host.RunSeconds(seconds);

    public void RunFrame() => World.Host.RunFrame();

    public void Dispose() => World.Dispose();
}
