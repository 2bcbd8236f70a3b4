using System.Globalization;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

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

    /// <summary>Far above a picture of any screen, far below what would hurt to read.</summary>
    private const long MaxPictureBytes = 256 * 1024 * 1024;

    /// <summary>Names tried for the shares of one second before giving up.</summary>
    private const int MaxNamesPerSecond = 1000;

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

        var picture = SafeFileReader.Instance.ReadAll(request.FilePath, MaxPictureBytes);
        if (picture.Status != FileReadStatus.Read || picture.Content.Length == 0)
        {
            log.LogWarning($"Nothing to share: the screen picture {request.FilePath} could not be read ({picture.Failure}).");
            Latest = new SavedPicture(serial, null);
            return false;
        }

        try
        {
            Directory.CreateDirectory(Folder);
            var target = SaveUnderFreeName(clock.UtcNow.ToLocalTime(), picture.Content);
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

    /// <summary>
    /// Saves the picture as "Quirra 2026-12-23 14-05-07.png", with " (2)" and on when two shares fall in one
    /// second. A name anything holds (a file, a link, a device) is passed over: nothing there is written through.
    /// </summary>
    private string SaveUnderFreeName(DateTime local, byte[] picture)
    {
        var stem = "Quirra " + local.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(Folder, stem + ".png");
        for (var n = 2; n <= MaxNamesPerSecond; n++)
        {
            if (NewFile.TryCreate(path, picture))
            {
                return path;
            }

            path = Path.Combine(Folder, $"{stem} ({n}).png");
        }

        throw new IOException($"every name from \"{stem}.png\" to \"{stem} ({MaxNamesPerSecond}).png\" is taken");
    }
}
