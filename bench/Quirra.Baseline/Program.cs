using System.Diagnostics;
using System.Globalization;
using Quirra.Bench;
using Raylib_cs;

namespace Quirra.Baseline;

/// <summary>
/// The yardstick for the game's start-up, drawing and memory: the least a raylib program does to show a
/// window (540x960 unless asked otherwise), with the game's window flags, and draw frames of N copies of
/// one mipmapped sprite over Q window-sized quads (a backdrop's least: its pixels, each blended once).
/// It prints the same figures as the game's --stats, measured at the same points: the end of the
/// first frame after the process started, resident memory then, and each frame's time from the start
/// of drawing until the batch has been handed to the driver, with the processor time the drawing thread
/// spent in it, and the processor time of every thread over the frames after the first (a software
/// renderer's rasterizing threads included).
///
///   Quirra.Baseline [--sprites N] [--quads Q] [--frames F] [--width W --height H]
///     (defaults: no sprites, no quads, one frame, 540x960)
/// </summary>
public static class Program
{
    private const int SpriteSide = 128;

    public static int Main(string[] args)
    {
        var sprites = Option(args, "--sprites", 0);
        var frames = Math.Max(1, Option(args, "--frames", 1));
        var quads = Option(args, "--quads", 0);
        var width = Option(args, "--width", 540);
        var height = Option(args, "--height", 960);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(width, height, "Baseline");
        Raylib.SetTargetFPS(60);
        var texture = MakeSprite();

        var times = new double[frames];
        var threadTimes = new double[frames];
        var processFromMs = 0.0;
        var wallFrom = 0L;
        double firstFrameMs = 0;
        double firstFrameMiB = 0;
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            if (frame == 1)
            {
                processFromMs = CpuClock.ProcessMs();
                wallFrom = Stopwatch.GetTimestamp();
            }

            var threadStart = CpuClock.ThreadMs();
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 20, 48, 255));
            DrawQuads(texture, quads);
            DrawSprites(texture, sprites, frame);
            Rlgl.DrawRenderBatchActive();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            threadTimes[frame] = CpuClock.ThreadMs() - threadStart;
            Raylib.EndDrawing();
            if (frame == 0)
            {
                using var process = Process.GetCurrentProcess();
                firstFrameMs = (DateTime.Now - process.StartTime).TotalMilliseconds;
                firstFrameMiB = Environment.WorkingSet / (1024.0 * 1024.0);
            }
        }

        var processMs = CpuClock.ProcessMs() - processFromMs;
        var wallMs = Stopwatch.GetElapsedTime(wallFrom).TotalMilliseconds;
        var endMiB = Environment.WorkingSet / (1024.0 * 1024.0);
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();

        // The first frame pays for the JIT; the figures of drawing are of the frames after it.
        var steady = frames > 1 ? times[1..] : times;
        var steadyThread = frames > 1 ? threadTimes[1..] : threadTimes;
        Array.Sort(steady);
        Array.Sort(steadyThread);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"Baseline: {frames} frames of {sprites} sprites over {quads} window-sized quads at {width}x{height}"));
        Console.WriteLine(string.Create(c, $"  first frame drawn {firstFrameMs:0} ms after the process started, {firstFrameMiB:0.0} MiB resident then"));
        Console.WriteLine(string.Create(c, $"  memory: {endMiB:0.0} MiB resident after the last frame"));
        Console.WriteLine(string.Create(c, $"  frame time (before the picture goes to the display): median {steady[steady.Length / 2]:0.00} ms, worst {steady[^1]:0.00} ms, mean {steady.Average():0.000} ms"));
        Console.WriteLine(string.Create(c, $"  processor time: the drawing thread's median {steadyThread[steadyThread.Length / 2]:0.00} ms a frame; every thread's {processMs / Math.Max(1, frames - 1):0.0} ms a frame"));
        Console.WriteLine(string.Create(c, $"  frame rate after the first frame (display waits included, 60 at most): {(frames - 1) * 1000.0 / Math.Max(1e-3, wallMs):0.0} fps"));
        return 0;
    }

    private static unsafe Texture2D MakeSprite()
    {
        // A soft disc like a bubble: filtered edges, alpha, mipmaps, as the game's sprites are.
        var image = Raylib.GenImageGradientRadial(SpriteSide, SpriteSide, 0.9f, Color.White, Color.Blank);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static void DrawQuads(Texture2D texture, int count)
    {
        // The sprite stretched over the whole window, see-through, as a background layer is drawn.
        var source = new Rectangle(0, 0, SpriteSide, SpriteSide);
        var dest = new Rectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        for (var i = 0; i < count; i++)
        {
            Raylib.DrawTexturePro(texture, source, dest, System.Numerics.Vector2.Zero, 0f, new Color(200, 210, 255, 160));
        }
    }

    private static void DrawSprites(Texture2D texture, int count, int frame)
    {
        var source = new Rectangle(0, 0, SpriteSide, SpriteSide);
        for (var i = 0; i < count; i++)
        {
            // Spread over the window, each a little turned and moving, as bubbles are.
            var x = ((i * 97) + frame) % Raylib.GetRenderWidth();
            var y = ((i * 173) + (frame / 2)) % Raylib.GetRenderHeight();
            var size = 60 + (i % 5 * 12);
            var dest = new Rectangle(x, y, size, size);
            Raylib.DrawTexturePro(texture, source, dest, new System.Numerics.Vector2(size / 2f, size / 2f), (i * 7) + frame, new Color(255, 255 - (i % 7 * 20), 200, 255));
        }
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : fallback;
    }
}
