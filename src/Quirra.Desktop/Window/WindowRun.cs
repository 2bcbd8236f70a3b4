using System.Diagnostics;
using Quirra.Content.Replay;
using Quirra.Platform.Replay;
using Quirra.Desktop.Cli;
using Quirra.Desktop.Diagnostics;
using Quirra.Desktop.Hosting;
using Quirra.Desktop.Input;
using Quirra.Desktop.Logging;
using Quirra.Desktop.Online;
using Quirra.Desktop.Rendering;
using Quirra.Desktop.Services;
using Quirra.Desktop.Text;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Raylib_cs;

namespace Quirra.Desktop.Window;

/// <summary>
/// A run in a window. Each frame: read the window size and the input, step the world with the frame's
/// time, build and draw the draw list in framebuffer pixels, end the world's frame. The window is
/// resizable, HiDPI-aware and synchronised with the display; F11 or Alt+Enter switch borderless
/// fullscreen; its size and position, and whether it was fullscreen, are remembered in the data folder (not
/// after a replay was watched: that window took the replay's size).
/// The window's close, Ctrl+C and SIGTERM end the run alike (<see cref="RunEnding"/>): after the frame in
/// progress, with the screenshot asked for taken of the last frame seen. Minimised it draws nothing, and in
/// the background with its game paused a few frames a second (<see cref="FramePacing"/>).
/// </summary>
public sealed class WindowRun
{
    private static readonly Color Backdrop = new(24, 20, 48, 255);

    private readonly DesktopOptions options;
    private readonly IDataFolders folders;
    private readonly IDebugLog log;
    private readonly KeyBindings bindings;
    private readonly TextWriter output;
    private readonly WindowPlacementStore placements;
    private readonly RunEnding ending;
    private WindowPlacement windowed;
    private WindowDisplayMode? display;

    /// <param name="ending">Asked by a signal to end the run; told how it ended.</param>
    public WindowRun(DesktopOptions options, IDataFolders folders, IDebugLog log, RunEnding ending, TextWriter? output = null)
    {
        this.ending = ending;
        this.output = output ?? Console.Out;
        this.options = options;
        this.folders = folders;
        this.log = log;
        placements = new WindowPlacementStore(folders.PersistentDataPath, log);
        bindings = KeyBindings.Load(folders.PersistentDataPath, log);
    }

    /// <summary>A replay to watch instead of playing (`--replay FILE` without --headless).</summary>
    public ReplayFile? Replay { get; init; }

    /// <summary>Told of the world once the window's thread has it (the crash report's replay; a test's planted fault).</summary>
    public Action<World>? Started { get; init; }

    public int Run(int seed, string systemLanguage)
    {
        var noDisplay = DisplayProbe.WhyNoDisplay();
        if (noDisplay is not null)
        {
            // The log echoes errors on standard error, which is where a player starting from a terminal looks.
            log.LogError($"Cannot open a window: {noDisplay}; --headless runs without one.");
            return 1;
        }

        // The pictures, the sounds, the font, the icon and the game's world are made on other threads
        // while the window opens.
        RaylibLogBridge.Install(log);
        var content = ContentPreparation.Start();
        var glyphs = Task.Run(GameFont.Rasterize);
        var icon = Task.Run(WindowIcon.Paint);
        var wanted = placements.Load() ?? WindowPlacement.Default;
        if (options.WindowWidth is { } width && options.WindowHeight is { } height)
        {
            // A size asked for on the command line is a window of that size, not fullscreen.
            wanted = wanted with { Width = width, Height = height, Fullscreen = false };
        }

        display = new WindowDisplayMode(wanted.Fullscreen);
        var game = WindowGame.Start(options, folders, log, seed, systemLanguage, content, Replay, display);

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        log.Log($"Start-up: opening the window at {ProcessClock.SinceStartMs():0} ms.");
        var opening = PlacementRules.Plausible(wanted);
        WindowOpeningGuard.Watch(log);
        Raylib.InitWindow(opening.Width, opening.Height, "Quirra");
        WindowOpeningGuard.Stop();
        if (!Raylib.IsWindowReady())
        {
            log.LogError("Cannot open a window (see raylib's messages above); --headless runs without one.");
            LetGo(game);
            return 1;
        }

        try
        {
            // Escape is the game's back key, never a way out of the program.
            Raylib.SetExitKey(KeyboardKey.Null);
            MouseButtonCapture.Install(log);
            Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
            Place(wanted);
            if (wanted.Fullscreen)
            {
                // Back as the player left it; the window's own size and place, kept by Place, return when
                // fullscreen ends (read from the window now, they could still be the ones before Place).
                Raylib.ToggleBorderlessWindowed();
                log.Log("Fullscreen (borderless) on, as the last run ended.");
            }

            var monitor = Raylib.GetCurrentMonitor();
            var refresh = Raylib.GetMonitorRefreshRate(monitor);
            Raylib.SetTargetFPS(refresh > 0 ? refresh : 60);

            return Loop(game, glyphs, icon);
        }
        finally
        {
            // A replay watched opens at the recorded screen's size: that is the replay's, not the player's window.
            if (Replay is null)
            {
                placements.Save(windowed with { Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) });
            }

            MouseButtonCapture.Uninstall();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Without a window the game is not played: its building ends and its audio device closes.</summary>
    private static void LetGo(Task<WindowGame> game)
    {
        try
        {
            game.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception)
        {
            // The window's failure is the one worth reporting; the game's building is moot without it.
        }
    }

    private int Loop(Task<WindowGame> game, Task<FontRaster?> glyphs, Task<byte[][]> icon)
    {
        log.Log($"Start-up: window open at {ProcessClock.SinceStartMs():0} ms.");
        using var font = GameFont.Load(log, glyphs.GetAwaiter().GetResult());
        log.Log($"Start-up: font ready at {ProcessClock.SinceStartMs():0} ms.");
        var parking = new PixelParking();
        using var textures = new TextureCache(parking: parking);
        var texts = new TextCache();
        var measurer = new FontTextMeasurer(font, texts);
        var stats = new FrameStats();
        using var fadedTexts = new FadedTextLayer();
        using var softBack = new SoftBackTarget();
        using var started = game.GetAwaiter().GetResult();
        var frame = new FrameParts(
            started.World,
            started.Audio,
            stats,
            new StatsOverlay(stats, font),
            textures,
            new DrawListRenderer(textures, font, texts, stats.Counters, fadedTexts, softBack),
            new DrawListBuilder(measurer),
            new DrawList(),
            new StoreScreenshotRun(options.StoreScreenshotsAfter, log),
            started.Replay is { } replay ? new ReplayWatching(replay) : null);
        var world = frame.World;
        Started?.Invoke(world);
        // A replay being watched is nobody's new game: only played runs post to a score server.
        using var online = frame.Watching is null ? OnlineLink.Start(options, folders, log) : null;
        online?.ShowBoardsIn(world);
        var limits = RunLimits.From(options);
        long frames = 0;
        var lastFrameStart = Stopwatch.GetTimestamp();
        Task? settling = null;
        var screenshotTaken = false;
        StopCause cause;
        while (true)
        {
            if (Raylib.WindowShouldClose())
            {
                ending.Request(StopCause.WindowClosed);
            }

            if (ending.Requested is { } asked)
            {
                // Closed by the player or a signal: the picture asked for is of the frame last seen.
                cause = asked;
                if (options.ScreenshotPath is not null && !screenshotTaken)
                {
                    Raylib.BeginDrawing();
                    DrawFrame(frame.Renderer, frame.DrawList);
                    screenshotTaken = TakeScreenshot();
                    Raylib.EndDrawing();
                }

                break;
            }

            // Nobody looking: no frame yet, only the window's events and the music's stream. A replay being
            // watched slows down in the background only when its watcher paused it: a pause of the recorded
            // game is part of what is watched, and the playback keeps its pace through it.
            var paused = frame.Watching is { } watching ? watching.Paused : started.Paused;
            var pace = frames == 0 ? FramePace.Full : FramePacing.Decide(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused(), paused);
            if (!FramePacing.FrameDue(pace, Stopwatch.GetElapsedTime(lastFrameStart)))
            {
                Thread.Sleep(FramePacing.IdleWait);
                Raylib.PollInputEvents();
                frame.Audio.Update();
                continue;
            }

            lastFrameStart = Stopwatch.GetTimestamp();
            var stopping = Frame(frame, limits, frames, ref screenshotTaken, out var toggleFullscreen);
            frames++;
            online?.Watch(world);
            if (frames == 1)
            {
                settling = AfterFirstFrame(stats, icon, parking);
            }

            if (stopping is not null)
            {
                cause = stopping.Value;
                break;
            }

            if (settling is { IsCompleted: true })
            {
                StartupMemory.GiveBack(parking, log);
                settling = null;
            }

            // The settings' switch, like the keys, takes effect between frames.
            if (display!.TakeSwitch())
            {
                toggleFullscreen = true;
            }

            if (toggleFullscreen)
            {
                // The new size reaches the world at the start of the next frame.
                ToggleFullscreen();
            }
        }

        // Each frame made its writes as it ended; one still waiting now would be lost with the process.
        world.Writes.Flush();
        GameRecorder.KeepInProgress(world);
        online?.Finish(OnlineLink.FinalRound);
        ending.Finish(cause, frames, world.Time.TimeSinceStart);
        if (options.PrintStats)
        {
            StatsReport.Write(output, stats, textures);
        }

        return (options.ScreenshotPath is null || screenshotTaken) && frame.StoreScreenshots.Succeeded ? 0 : 1;
    }

    /// <summary>
    /// One frame: the window's size and input reach the world, the world steps, its draw list is drawn and
    /// handed to the display, and the world's frame ends. A replay being watched gets its recorded frames
    /// instead, at the watcher's pace, and keeps the recorded screen size. Says why the run stops after it, if it does.
    /// </summary>
    private StopCause? Frame(FrameParts frame, RunLimits limits, long framesBefore, ref bool screenshotTaken, out bool toggleFullscreen)
    {
        var (world, audio, stats, overlay, textures, renderer, builder, drawList, storeScreenshots, watching) = frame;
        stats.BeginFrame();
        RememberWindowedPlacement();
        var framebufferWidth = Raylib.GetRenderWidth();
        var framebufferHeight = Raylib.GetRenderHeight();
        toggleFullscreen = false;
        var stepped = true;
        if (watching is null)
        {
            world.Screen.Resize(framebufferWidth, framebufferHeight);
            world.Screen.PixelScale = Raylib.GetWindowScaleDPI().X;
            toggleFullscreen = DesktopInput.Read(world.Input, bindings, framebufferWidth, framebufferHeight, out var toggleFigures);
            if (toggleFigures)
            {
                overlay.Toggle();
            }

            var dt = Raylib.GetFrameTime();
            storeScreenshots.BeforeFrame(world);
            world.Step(dt, dt);
        }
        else
        {
            world.Screen.PixelScale = Raylib.GetWindowScaleDPI().X;
            (stepped, var stopWatching) = watching.Advance();
            if (stopWatching is { } stop)
            {
                // Ends the run as a close does: after this frame, the picture asked for of the last one seen.
                ending.Request(stop);
            }
        }

        audio.Update();

        Raylib.BeginDrawing();
        builder.Build(world, drawList);
        // The first frame is shown before its atlas pages get their mipmaps (see DeferMipmaps).
        textures.DeferMipmaps = framesBefore == 0;
        textures.Prepare(drawList);
        DrawFrame(renderer, drawList);
        overlay.Draw(world.Screen.PixelScale);
        Rlgl.DrawRenderBatchActive();
        stats.EndWork();
        var stopping = limits.ReachedBy(framesBefore + 1, world.Time) ?? (storeScreenshots.IsDone ? StopCause.StoreScreenshotsTaken : null);
        if (stopping is not null && options.ScreenshotPath is not null)
        {
            screenshotTaken = TakeScreenshot();
        }

        // The world's end of frame comes before the buffers are swapped: a routine waiting for the
        // end of the frame (the screenshot share) can still read the picture just drawn. A watched
        // replay that is paused or over stepped no frame, and has none to end.
        if (stepped)
        {
            world.EndFrame();
        }

        Raylib.EndDrawing();
        stats.EndFrame();
        textures.EndFrame();
        return stopping;
    }

    /// <summary>
    /// Once the menu is on the screen: the title bar's icon, and the pictures not on the menu parked
    /// compressed; the task ends when they are, and start-up's garbage can go back.
    /// </summary>
    private Task AfterFirstFrame(FrameStats stats, Task<byte[][]> icon, PixelParking parking)
    {
        log.Log($"First frame drawn {stats.FirstFrameMs:0} ms after the process started.");
        // The title bar's icon can wait for the menu: the window system shows a plain one meanwhile.
        WindowIcon.Apply(icon.GetAwaiter().GetResult());
        return StartupMemory.Settle(parking, log);
    }

    /// <summary>Draws a built list in framebuffer pixels; inside BeginDrawing.</summary>
    private static void DrawFrame(DrawListRenderer renderer, DrawList drawList) =>
        renderer.DrawFrame(drawList, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), Backdrop);

    /// <summary>Writes what has been drawn so far this frame to the screenshot file.</summary>
    private bool TakeScreenshot()
    {
        var path = Path.GetFullPath(options.ScreenshotPath!);
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"Cannot make the folder for {path}: {e.Message}");
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var written = PngFile.TryWrite(image, path, out var failure);
        Raylib.UnloadImage(image);
        if (written)
        {
            log.Log($"Screenshot written to {path} ({image.Width}x{image.Height}).");
            return true;
        }

        log.LogError($"The screenshot could not be written to {path}: {failure}");
        return false;
    }

    private void Place(WindowPlacement wanted)
    {
        var monitor = Raylib.GetCurrentMonitor();
        Span<(int X, int Y, int Width, int Height)> monitors = stackalloc (int, int, int, int)[Math.Clamp(Raylib.GetMonitorCount(), 0, 16)];
        for (var i = 0; i < monitors.Length; i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            monitors[i] = ((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }

        var fitted = PlacementRules.Fit(wanted, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), monitors);
        if (fitted.Width != Raylib.GetScreenWidth() || fitted.Height != Raylib.GetScreenHeight())
        {
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
        }

        if (fitted.HasPosition)
        {
            Raylib.SetWindowPosition(fitted.X!.Value, fitted.Y!.Value);
        }

        windowed = fitted with { Fullscreen = false };
    }

    private void ToggleFullscreen()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            RememberWindowedPlacement();
        }

        Raylib.ToggleBorderlessWindowed();
        var on = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        display?.Current = on;
        log.Log(on ? "Fullscreen (borderless) on." : "Fullscreen off.");
    }

    // Only a normal window's placement is worth keeping: not the fullscreen one, not a minimised one.
    private void RememberWindowedPlacement()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized())
        {
            return;
        }

        var position = Raylib.GetWindowPosition();
        windowed = new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)position.X, (int)position.Y);
    }
}
