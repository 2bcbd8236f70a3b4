using System.Globalization;
using Quirra.Platform.Input;
using Quirra.Platform.Localization;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;

namespace Quirra.Shell.Capture;

/// <summary>
/// The aid for store screenshots. Space saves the screen under "Screenshots/English/5.5/"; the
/// per-language key (or <see cref="CaptureEveryLanguage"/> started by the host) saves it once in every interface
/// language under "Screenshots/(language)/12.9/", and leaves the last language chosen. Files are named
/// after the fixed-step time, so two captures within one step replace each other; they go under the
/// data folder. A capture that cannot be written is logged and the game goes on.
/// </summary>
public sealed class ScreenshotController : Component
{
    public const string FolderName = "Screenshots";
    public const string SpaceKeyFolder = "5.5";
    public const string LanguageKeyFolder = "12.9";
    public const string CapturedLogPrefix = "Screen Captured 12.9 in ";

    /// <summary>The keys whose translations may stand on the screen as they are, so they can follow the language.</summary>
    public Func<IReadOnlyList<string>>? ScreenTextKeys { get; set; }

    /// <summary>Captures that could not be written since the game started.</summary>
    public int Failures { get; private set; }

    /// <summary>Where a capture taken now goes, relative to the data folder.</summary>
    public string RelativePath(string language, string folder) =>
        FolderName + "/" + language + "/" + folder + "/" + StepTime().ToString(CultureInfo.InvariantCulture) + ".png";

    /// <summary>One capture per interface language, each after the screen has been drawn in it.</summary>
    public IEnumerator<Wait> CaptureEveryLanguage()
    {
        foreach (var language in Manager.Languages)
        {
            LanguageSwitch.To(World, language, ScreenTextKeys?.Invoke());
            yield return Wait.EndOfFrame;
            if (Capture(RelativePath(language, LanguageKeyFolder)))
            {
                World.Services.Log.Log(CapturedLogPrefix + language);
            }
        }
    }

    protected internal override void OnUpdate()
    {
        var input = World.Input;
        if (input.IsKeyPressed(GameKeys.Space))
        {
            StartRoutine(CaptureAtEndOfFrame(RelativePath(Manager.DefaultLanguage, SpaceKeyFolder)));
        }

        if (input.IsKeyPressed(GameKeys.LanguageCaptures))
        {
            StartRoutine(CaptureEveryLanguage());
        }
    }

    /// <summary>The last fixed step's time, without the dust that adding up fiftieths of a second leaves ("3.9", not "3.8999999").</summary>
    private double StepTime() => Math.Round(Time.FixedTime, 4);

    private IEnumerator<Wait> CaptureAtEndOfFrame(string relativePath)
    {
        yield return Wait.EndOfFrame;
        Capture(relativePath);
    }

    /// <summary>Writes the screen to a file under the data folder; false (and logged) when it cannot.</summary>
    private bool Capture(string relativePath)
    {
        var services = World.Services;
        var path = Path.Combine(services.Folders.PersistentDataPath, relativePath);
        var failure = string.Empty;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (services.ScreenCapture.TryCapturePng(path, out failure))
            {
                return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
        }

        Failures++;
        services.Log.LogError($"The screen could not be captured to {path}: {failure}");
        return false;
    }
}
