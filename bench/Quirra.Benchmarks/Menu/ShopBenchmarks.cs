using BenchmarkDotNet.Attributes;
using Quirra.Content.App;
using Quirra.Content.Shop;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Hosting;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Benchmarks.Menu;

/// <summary>
/// The shop: opening it (built from its template, its seven item panels laid out in its first frame, then
/// closed again so every run opens a fresh one) and a frame while it is open and idle, with and without
/// building the frame's draw list. Aim: opening within 4 ms (a quarter of a 60 Hz frame), nothing
/// allocated by an idle frame.
/// </summary>
[MemoryDiagnoser]
public class ShopBenchmarks
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "quirra-shop-bench-" + Environment.ProcessId);
    private readonly DrawListBuilder drawing = new(new ApproximateTextMeasurer());
    private readonly DrawList drawList = new();
    private HeadlessHost host = null!;
    private Template shop = null!;
    private SceneObject? open;

    [Params(false, true)]
    public bool DrawList { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions { DataDirectory = dataDirectory });
        host.Sounds.Recording = false;
        host.World.Tweens.Init(GameStartup.TweenCapacity);
        var content = GameContent.Shared;
        var player = content.LoadModel(ModelServices.From(host.Services));
        player.SetPlayerCoins(300);
        var assets = new SharedState();
        content.FillSounds(assets);
        shop = ShopTemplate.Create(assets, content.Art.Interface, player);
        if (DrawList)
        {
            host.OnDraw = () => drawing.Build(host.World, drawList);
        }

        // Once through, so the pictures are drawn and the code is warm; then one left open and settled.
        OpenAndClose();
        open = host.World.Instantiate(shop);
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Opens a shop, runs the frame that builds its panels, and lets it go again at that frame's end.</summary>
    [Benchmark]
    public void OpenAndClose()
    {
        var created = host.World.Instantiate(shop);
        host.RunFrame();
        host.World.Destroy(created);
        host.World.EndFrame();
    }

    [Benchmark]
    public void IdleFrame() => host.RunFrame();
}
