using System.Globalization;
using Quirra.Platform.Services;

namespace Quirra.Services.Desktop;

/// <summary>
/// The desktop's share sheet. A desktop computer has no share sheet, so the picture is kept where the
/// player keeps pictures: copied to a "Quirra" folder in their pictures folder under a name with the
/// date and time, and a short notice in the game says where. A request counts as accepted once the copy
/// is made; one without a picture, or whose copy fails, is refused.
/// </summary>
public sealed class PicturesShareSheet : IShareSheet
{
    public const string FolderName = "Quirra";

    private readonly string picturesFolder;
    private readonly IWallClock clock;
    private readonly IDebugLog log;
    private int serial;

    public PicturesShareSheet(string picturesFolder, IWallClock clock, IDebugLog log)
    {
        this.picturesFolder = picturesFolder;
        this.clock = clock;
        this.log = log;
    }

    /// <summary>The folder the pictures go to.</summary>
    public string Folder => Path.Combine(picturesFolder, FolderName);

    /// <summary>The latest share's outcome, for the notice; null before the first.</summary>
    public SavedPicture? Latest { get; private set; }

    public bool Share(ShareRequest request)
    {
        serial++;
        if (string.IsNullOrEmpty(request.FilePath) || !File.Exists(request.FilePath))
        {
            log.LogWarning("Nothing to share: the screen picture is missing.");
            Latest = new SavedPicture(serial, null);
            return false;
        }

        try
        {
            Directory.CreateDirectory(Folder);
            var target = FreeName(clock.UtcNow.ToLocalTime());
            File.Copy(request.FilePath, target, overwrite: false);
            log.Log($"Shared picture saved as {target}.");
            Latest = new SavedPicture(serial, target);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"The shared picture could not be saved in {Folder}: {e.Message}");
            Latest = new SavedPicture(serial, null);
            return false;
        }
    }

    /// <summary>"Quirra 2026-12-23 14-05-07.png", with " (2)" and on when two shares fall in one second.</summary>
    private string FreeName(DateTime local)
    {
        var stem = "Quirra " + local.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(Folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(Folder, $"{stem} ({n}).png");
        }

        return path;
    }
}
