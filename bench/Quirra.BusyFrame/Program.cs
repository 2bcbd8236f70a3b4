using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quirra.Bench;
using Quirra.Content.App;
using Quirra.Desktop.Diagnostics;
using Quirra.Desktop.Rendering;
using Quirra.Desktop.Text;
using Quirra.LoadScenes;
using Quirra.Platform.Hosting;
using Quirra.Platform.Rendering;
using Quirra.Platform.Storage;
using Raylib_cs;

namespace Quirra.BusyFrame;

/// <summary>
/// A busy game frame drawn as the game draws it, to hold against bench/Quirra.Baseline drawing the same
/// number of sprites in the same window: the whole scene (background layers, HUD, indicators) with a
/// game running and a crowd of bubbles, stepped at a fixed 1/60 s and drawn by the game's renderer into
/// a window with the game's window flags (540x960 unless asked otherwise). Each frame is timed from the start of the world's
/// step until the batch has been handed to the driver, as the game's --stats times it, with the processor
/// time the drawing thread spent in it, the median of each part of it, and the processor time of every
/// thread over the steady frames (a software renderer's rasterizing threads included).
///
///   Quirra.BusyFrame [--bubbles N] [--frames F] [--width W --height H] [--screenshot FILE.png] [--sharp-background]
///     (defaults: 60 bubbles, 600 frames, 540x960; the screenshot is of the last frame: the world is
///     stepped at a fixed rate from a fixed seed, so two builds' screenshots show the same moment;
///     --sharp-background draws the background's layers on the window itself, as the game once did)
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var bubbles = Option(args, "--bubbles", 60);
        var frames = Math.Max(2, Option(args, "--frames", 600));
        var size = (Option(args, "--width", 540), Option(args, "--height", 960));
        var at = Array.IndexOf(args, "--screenshot");
        var screenshot = at >= 0 && at + 1 < args.Length ? Path.GetFullPath(args[at + 1]) : null;
        var sharpBackground = args.Contains("--sharp-background");
        var data = Directory.CreateTempSubdirectory("quirra-busy-frame-");
        try
        {
            return Run(bubbles, frames, size, screenshot, sharpBackground, data.FullName);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static int Run(int bubbles, int frames, (int Width, int Height) size, string? screenshot, bool sharpBackground, string data)
    {
        var preferences = new MemoryPreferenceStore();
        TutorialSeenProfile.Make(data, preferences);
        var host = new HeadlessHost(new HeadlessOptions { DataDirectory = data, Preferences = preferences, Seed = 3 });
        host.Sounds.Recording = false;
        var manager = GameStartup.Start(host.World);
        host.RunSeconds(1f);
        manager.LoadGame();
        host.RunSeconds(2f);
        var controller = manager.Controller ?? throw new InvalidOperationException("No game started.");
        var spawner = controller.Spawner;
        spawner.TimeInterval = float.MaxValue;
        spawner.TimeLevel = int.MaxValue / 2;
        var area = controller.Spawner.PlayArea.Value;
        for (var i = 0; i < bubbles; i++)
        {
            var x = area.X + 0.5f + ((area.Z - area.X - 1f) * ((i * 37 % 100) / 100f));
            var y = area.Y + 0.5f + ((area.W - area.Y - 1f) * ((i * 61 % 100) / 100f));
            spawner.SpawnBubble(i % 5, i % 5, 0.3f + (i * 0.7f), 1.1f, i % 5 == 0 ? i % 7 : -1, new Vector2(x, y));
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(size.Width, size.Height, "Busy frame");
        Raylib.SetTargetFPS(60);
        var log = new MemoryDebugLog();
        var font = GameFont.Load(log);
        var textures = new TextureCache();
        var texts = new TextCache();
        var counters = new DrawCounters();
        var faded = new FadedTextLayer();
        var softBack = new SoftBackTarget();
        var renderer = new DrawListRenderer(textures, font, texts, counters, faded, sharpBackground ? null : softBack);
        var builder = new DrawListBuilder(new FontTextMeasurer(font, texts));
        var list = new DrawList();
        var times = new double[frames];
        var threadTimes = new double[frames];
        var windowAreas = new double[frames];
        var parts = new double[PartNames.Length][];
        for (var p = 0; p < parts.Length; p++)
        {
            parts[p] = new double[frames];
        }

        // The first frames upload the pictures; the figures of drawing are of the steady frames after them.
        var firstSteady = Math.Min(60, frames / 2);
        var processFromMs = 0.0;
        var wallFrom = 0L;
        var things = 0;
        var switches = 0;
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            // A crowd runs the countdown; it is kept from running out, so no life is lost and no game ends.
            if (controller.CrowdCountdown.SecondsLeft < 2f)
            {
                controller.CrowdCountdown.SecondsLeft = 9.5f;
            }

            controller.Lives.Value = 3;
            if (frame == firstSteady)
            {
                processFromMs = CpuClock.ProcessMs();
                wallFrom = Stopwatch.GetTimestamp();
            }

            var threadStart = CpuClock.ThreadMs();
            var start = Stopwatch.GetTimestamp();
            host.World.Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            host.RunFrame();
            var stepped = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            builder.Build(host.World, list);
            var built = Stopwatch.GetTimestamp();
            textures.Prepare(list);
            var prepared = Stopwatch.GetTimestamp();
            counters.BeginFrame();
            renderer.DrawFrame(list, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), new Color(24, 20, 48, 255));
            var drawn = Stopwatch.GetTimestamp();
            Rlgl.DrawRenderBatchActive();
            var handed = Stopwatch.GetTimestamp();
            times[frame] = Stopwatch.GetElapsedTime(start, handed).TotalMilliseconds;
            threadTimes[frame] = CpuClock.ThreadMs() - threadStart;
            parts[0][frame] = Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds;
            parts[1][frame] = Stopwatch.GetElapsedTime(stepped, built).TotalMilliseconds;
            parts[2][frame] = Stopwatch.GetElapsedTime(built, prepared).TotalMilliseconds;
            parts[3][frame] = Stopwatch.GetElapsedTime(prepared, drawn).TotalMilliseconds;
            parts[4][frame] = Stopwatch.GetElapsedTime(drawn, handed).TotalMilliseconds;
            things = counters.Commands;
            windowAreas[frame] = counters.WindowAreas;
            switches = counters.TextureSwitches;
            if (screenshot is not null && frame == frames - 1)
            {
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, screenshot);
                Raylib.UnloadImage(image);
            }

            Raylib.EndDrawing();
        }

        var processMs = CpuClock.ProcessMs() - processFromMs;
        var wallMs = Stopwatch.GetElapsedTime(wallFrom).TotalMilliseconds;
        var (drawnWidth, drawnHeight) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        faded.Dispose();
        softBack.Dispose();
        textures.Dispose();
        font.Dispose();
        Raylib.CloseWindow();

        var steady = Sorted(times[firstSteady..]);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"Busy frame: {frames} frames at {drawnWidth}x{drawnHeight} of a game with {bubbles} bubbles, {things} things drawn, {switches} texture switches"));
        Console.WriteLine(string.Create(c, $"  frame time (before the picture goes to the display): median {steady[steady.Length / 2]:0.00} ms, worst {steady[^1]:0.00} ms, mean {steady.Average():0.000} ms"));
        Console.WriteLine(string.Create(c, $"  processor time: the drawing thread's median {Sorted(threadTimes[firstSteady..])[steady.Length / 2]:0.00} ms a frame; every thread's {processMs / steady.Length:0.0} ms a frame"));
        Console.WriteLine(string.Create(c, $"  frame rate over the steady frames (display waits included, 60 at most): {steady.Length * 1000.0 / wallMs:0.0} fps"));
        Console.WriteLine(string.Create(c, $"  pixels drawn: median {Sorted(windowAreas[firstSteady..])[steady.Length / 2]:0.00} window areas a frame"));
        for (var p = 0; p < parts.Length; p++)
        {
            Console.WriteLine(string.Create(c, $"  {PartNames[p]}: median {Sorted(parts[p][firstSteady..])[steady.Length / 2]:0.000} ms"));
        }

        Console.WriteLine(string.Create(c, $"  the baseline for it: Quirra.Baseline --sprites {things} --frames {frames}"));
        return 0;
    }

    private static readonly string[] PartNames =
    [
        "the world's step",
        "the draw list",
        "uploads",
        "faded texts, the soft back and drawing the list",
        "handing the batch to the driver",
    ];

    private static double[] Sorted(double[] values)
    {
        Array.Sort(values);
        return values;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : fallback;
    }
}
