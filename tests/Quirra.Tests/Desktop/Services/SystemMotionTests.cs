/*
 * Checks how SystemMotion.PrefersReduced reads gtk-enable-animations from the settings.ini files
 * under gtk-3.0 and gtk-4.0. xUnit builds a new instance for each case, so each starts with an
 * empty folder that Dispose clears away.
 */
using Quirra.Desktop.Services;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Desktop.Services;

/// <summary>The desktop's wish for less motion, read from GTK's settings files in a configuration folder of the test's own.</summary>
public sealed class SystemMotionTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Both "false" and "0" turn animations off, with or without spaces round the equals sign,
    /// while "maybe" does not. The key counts only under [Settings] and not in a comment. Where
    /// gtk-3.0 says false and gtk-4.0 says true the answer is false, so the gtk-4.0 file wins.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("[Settings]\ngtk-enable-animations=false\n", null, true)]
    [InlineData("[Settings]\ngtk-theme-name=Adwaita\ngtk-enable-animations = 0\n", null, true)]
    [InlineData("[Settings]\ngtk-enable-animations=true\n", null, false)]
    [InlineData("[Settings]\ngtk-enable-animations=maybe\n", null, false)]
    [InlineData("[Other]\ngtk-enable-animations=false\n", null, false)]
    [InlineData("# gtk-enable-animations=false\n[Settings]\n", null, false)]
    [InlineData("[Settings]\ngtk-enable-animations=false\n", "[Settings]\ngtk-enable-animations=true\n", false)]
    [InlineData("[Settings]\ngtk-enable-animations=true\n", "[Settings]\ngtk-font-name=Cantarell 11\n", false)]
    [InlineData(null, "[Settings]\ngtk-enable-animations=false\n", true)]
    public void Animations_turned_off_in_the_GTK_settings_ask_for_less_motion(string? gtk3, string? gtk4, bool reduced)
    {
        Write("gtk-3.0", gtk3);
        Write("gtk-4.0", gtk4);

        Assert.Equal(reduced, SystemMotion.PrefersReduced(folder.PersistentDataPath));
    }

    [Fact]
    public void No_configuration_folder_asks_for_nothing() => Assert.False(SystemMotion.PrefersReduced(null));

    private void Write(string version, string? text)
    {
        // Null means the file is absent, not empty: not even its version folder is made.
        if (text is null)
        {
            return;
        }

        var dir = Path.Combine(folder.PersistentDataPath, version);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "settings.ini"), text);
    }
}
