using Quirra.Backgrounds;
using Quirra.Content.App;
using Quirra.Content.Backgrounds;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Events;
using Quirra.Platform.Hosting;
using Quirra.Platform.Rendering;

namespace Quirra.Benchmarks.Backgrounds;

/// <summary>
/// A headless world holding only the background canvases over the finished content, its draw list built
/// every frame, with frames of a tenth of a microsecond of game time: a swap begun here lasts for tens of
/// millions of frames.
/// </summary>
internal sealed class BackgroundOnlyWorld : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "quirra-background-bench-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
    private readonly DrawListBuilder drawing = new(new ApproximateTextMeasurer());
    private readonly DrawList drawList = new();

    public BackgroundOnlyWorld(bool swap)
    {
        Host = new HeadlessHost(new HeadlessOptions { DataDirectory = dataDirectory, FrameTime = 1e-7f });
        Host.Sounds.Recording = false;
        Host.World.Tweens.Init(GameStartup.TweenCapacity);
        var player = GameContent.Shared.LoadModel(ModelServices.From(Host.Services));
        var root = Host.World.CreateObject("Backgrounds");
        Canvas = BackgroundCanvasesTemplate.AddTo(Host.World, root, new SharedState(), player, new GameAction(), new GameAction());
        Host.OnDraw = () => drawing.Build(Host.World, drawList);
        Host.RunFrames(10);
        if (swap)
        {
            Canvas.StartRoutine(Canvas.SwapBackground(1));
        }

        Host.RunFrames(1000);
    }

    public HeadlessHost Host { get; }

    public DynamicBackgroundCanvas Canvas { get; }

    public void Frame() => Host.RunFrame();

    public void Dispose()
    {
        try
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
