namespace Quirra.Desktop.Services;

/// <summary>Where the player keeps pictures: the XDG pictures folder on Linux, "Pictures" on Windows and macOS.</summary>
public static class PicturesFolder
{
    public static string Locate()
    {
        // .NET reads the XDG user folders on Linux. The folder need not exist yet: the share sheet
        // creates its own subfolder (and any missing parent) only when a picture is saved.
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        if (!string.IsNullOrEmpty(pictures))
        {
            return pictures;
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(home)
            ? Path.Combine(Path.GetTempPath(), DesktopDataFolders.FolderName, "Pictures")
            : Path.Combine(home, "Pictures");
    }
}
