/*
 * Checks where the desktop program keeps its files: a folder passed in is taken as given and
 * created, while the default is derived from the user's environment. The cache path does not
 * follow the passed folder but stays under the system temp folder.
 */
using Quirra.Desktop.Services;

namespace Quirra.Tests.Desktop.Services;

public class DesktopDataFoldersTests
{
    [Fact]
    public void A_given_data_folder_is_used_and_created_and_the_cache_is_in_the_system_temp_folder()
    {
        using var folder = new TempFolder();
        // Neither level exists yet, so the constructor has to create the parent as well.
        var wanted = Path.Combine(folder.Path, "nested", "data");

        var folders = new DesktopDataFolders(wanted);

        Assert.Equal(wanted, folders.PersistentDataPath);
        Assert.True(Directory.Exists(wanted));
        Assert.Equal(Path.Combine(Path.GetTempPath(), "Quirra"), folders.TemporaryCachePath);
        Assert.True(Directory.Exists(folders.TemporaryCachePath));
    }

    [Fact]
    public void The_default_data_folder_is_the_users_application_data_under_Quirra()
    {
        var path = DesktopDataFolders.DefaultPersistentDataPath();

        Assert.Equal("Quirra", Path.GetFileName(path));
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // An unset, empty or relative XDG_DATA_HOME falls back to .local/share in the home
            // folder.
            var expectedRoot = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            Assert.Equal(Path.Combine(expectedRoot, "Quirra"), path);
        }
    }
}
