using Quirra.Backgrounds;
using Quirra.Benchmarks.Gameplay;
using Quirra.Content.Backgrounds;
using Quirra.GameState;
using Quirra.Platform.Events;

namespace Quirra.Benchmarks.Backgrounds;

/// <summary>The running game of <see cref="GameBenchWorld"/>, with or without the layered background behind it.</summary>
internal sealed class BackgroundBenchWorld : IDisposable
{
    private readonly GameBenchWorld game;

    public BackgroundBenchWorld(bool withBackground, bool draw)
    {
        game = new GameBenchWorld(20, draw);
        if (withBackground)
        {
            var root = game.Host.World.CreateObject("Backgrounds");
            Canvas = BackgroundCanvasesTemplate.AddTo(game.Host.World, root, new SharedState(), game.Controller.Player, new GameAction(), new GameAction());
        }

        // Past the start, into steady drifting.
        for (var i = 0; i < 300; i++)
        {
            Frame();
        }
    }

    public DynamicBackgroundCanvas? Canvas { get; }

    public void Frame() => game.Frame();

    public void Dispose() => game.Dispose();
}
