using System.Numerics;
using Quirra.Content.App;
using Quirra.Content.Game;
using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Hosting;
using Quirra.Platform.Rendering;

namespace Quirra.Benchmarks.Gameplay;

/// <summary>
/// A whole running game, headless: the controller with its spawner, the indicator canvas and the HUD, with
/// the finished content, and a crowd of coloured bubbles placed in it. The schedule is pushed out of reach
/// so no new bubble arrives and every frame is a steady one. With the effects busy, a long chain's pops are
/// played to the pops' effects every fourth frame (splashes, same-bubble flourishes, the chain's counts).
/// </summary>
internal sealed class GameBenchWorld : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "quirra-game-bench-" + Environment.ProcessId);
    private readonly DrawListBuilder drawing = new(new ApproximateTextMeasurer());
    private readonly DrawList drawList = new();

    private readonly bool effects;
    private int frame;

    public GameBenchWorld(int bubbles, bool draw, bool effects = false)
    {
        this.effects = effects;
        Host = new HeadlessHost(new HeadlessOptions { DataDirectory = dataDirectory });
        Host.Sounds.Recording = false;
        Host.World.Tweens.Init(GameStartup.TweenCapacity);
        var content = GameContent.Shared;
        var player = content.LoadModel(ModelServices.From(Host.Services));
        var assets = new SharedState();
        content.FillSounds(assets);
        var game = Host.World.Instantiate(GameContainer.Create(assets, GameContainer.StandardParts(assets, player, content.Hud, content.Pops)));
        Controller = game.GetComponent<GameController>()!;
        Controller.StartGame();
        Host.RunFrames(2);

        var spawner = Controller.Spawner;
        spawner.TimeInterval = float.MaxValue;
        spawner.TimeLevel = int.MaxValue / 2;
        var area = assets.PlayArea.Value;
        for (var i = 0; i < bubbles; i++)
        {
            var x = area.X + 0.5f + ((area.Z - area.X - 1f) * ((i * 37 % 100) / 100f));
            var y = area.Y + 0.5f + ((area.W - area.Y - 1f) * ((i * 61 % 100) / 100f));
            spawner.SpawnBubble(i % 3, i % 3, 0.3f + (i * 0.7f), 1.1f, i % 5 == 0 ? i % 7 : -1, new Vector2(x, y));
        }

        // A crowd runs the countdown; it is kept from running out, so no life is lost and no game ends.
        Controller.Lives.Value = 3;
        if (draw)
        {
            Host.OnDraw = () => drawing.Build(Host.World, drawList);
        }
    }

    public HeadlessHost Host { get; }

    public GameController Controller { get; }

    /// <summary>Runs a frame, holding the countdown (if one runs) short of its end.</summary>
    public void Frame()
    {
        if (Controller.CrowdCountdown.SecondsLeft < 2f)
        {
            Controller.CrowdCountdown.SecondsLeft = 9.5f;
        }

        if (effects && ++frame % 4 == 0 && Controller.Feedback is { } feedback)
        {
            var n = frame / 4;
            var verdict = n % 3 == 1 ? PopVerdict.SameBubble : PopVerdict.Match;
            var pop = new BubblePop(BubbleKind.Coloured, n % 3, n % 4, new Vector2((n % 9) * 0.5f - 2f, (n % 13) * 0.5f - 3f), BubblePop.NoItem);
            feedback.ShowPop(new JudgedPop(pop, verdict, verdict == PopVerdict.SameBubble ? 3 : 1, 1 + (n % 40)));
        }

        Host.RunFrame();
    }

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
