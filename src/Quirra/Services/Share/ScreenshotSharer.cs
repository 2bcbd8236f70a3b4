using Quirra.Model;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Services.Social;

namespace Quirra.Services.Share;

/// <summary>
/// Shares a picture of the screen as it is: at the end of the frame in which sharing was asked for, the
/// drawn screen goes to "shared img.png" in the cache folder and is handed to the platform's share
/// sheet with the game's name, its share text and its public page. Once the sheet has taken the
/// request the sharing achievement is recorded; the game never learns whether the player went on.
/// </summary>
public sealed class ScreenshotSharer : Component, IScreenshotSharer
{
    public const string FileName = "shared img.png";
    public const string Subject = "Quirra";
    public const string TextKey = "share_text";
    public const string Achievement = "sharing_is_caring";

    /// <summary>The player's model, which records the sharing achievement.</summary>
    public required PlayerModel Player { get; init; }

    /// <summary>Told after each share, so an achievement the share unlocked is posted at once.</summary>
    public IAchievementReporter? AchievementReporter { get; set; }

    static ScreenshotSharer() => World.RegisterStaticReset(() => Instance = null);

    /// <summary>The single live sharer, or null.</summary>
    public static ScreenshotSharer? Instance { get; private set; }

    /// <summary>The game's public page, added after the share text.</summary>
    public string PublicLink { get; set; } = "https://quirra.example/";

    /// <summary>Starts the share routine; two at once both run, and the second overwrites the same file.</summary>
    public void Share() => StartRoutine(CaptureAndShare());

    /// <summary>The share routine: it resumes after the current frame has been drawn.</summary>
    public IEnumerator<Wait> CaptureAndShare()
    {
        yield return Wait.EndOfFrame;

        var services = World.Services;
        var path = Path.Combine(services.Folders.TemporaryCachePath, FileName);
        string? file = path;
        if (!services.ScreenCapture.TryCapturePng(path, out var failure))
        {
            // Without a picture there is still a message to share; the sheet decides what it can do with it.
            services.Log.LogError($"The screen could not be captured to {path}: {failure}");
            file = null;
        }

        var texts = services.Localization;
        var request = new ShareRequest(file, Subject, texts.GetText(TextKey) + " " + PublicLink);
        if (services.ShareSheet.Share(request))
        {
            Player.SetAchievement(Achievement);
        }

        AchievementReporter?.UpdateAchievements();
    }

    protected internal override void OnCreate()
    {
        if (Instance is not null && Instance != this && Instance.IsAlive)
        {
            World.Destroy(SceneObject);
            return;
        }

        Instance = this;
    }
}
