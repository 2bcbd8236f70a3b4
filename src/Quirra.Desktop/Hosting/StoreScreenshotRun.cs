using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Shell.Capture;

namespace Quirra.Desktop.Hosting;

/// <summary>
/// The scripted store screenshots of --store-screenshots: once the given game time has passed, the
/// game's capture aid saves the screen in every interface language, and the run stops when it is done.
/// </summary>
public sealed class StoreScreenshotRun(float? after, IDebugLog log)
{
    private ScreenshotController? controller;
    private Routine? routine;
    private bool missing;

    /// <summary>Whether every capture was written (true when none was asked for).</summary>
    public bool Succeeded => after is null || (controller is not null && controller.Failures == 0 && !missing);

    /// <summary>Before the frame's step: starts the captures when their time has come.</summary>
    public void BeforeFrame(World world)
    {
        if (after is not { } seconds || routine is not null || missing || world.Time.TimeSinceStart < seconds - 1e-4)
        {
            return;
        }

        controller = world.FindObjectOfType<ScreenshotController>();
        if (controller is null)
        {
            missing = true;
            log.LogError("The store screenshots cannot be taken: the game has no capture aid.");
            return;
        }

        routine = controller.StartRoutine(controller.CaptureEveryLanguage());
    }

    /// <summary>True once the captures asked for have been taken (or cannot be).</summary>
    public bool IsDone => after is not null && (missing || routine is { IsRunning: false });
}
