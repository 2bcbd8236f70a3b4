/*
 * Checks how HomeFolderMask.Hide replaces the home folder with a tilde in free text such as report
 * lines and stack traces, comparing the whole returned string so that a stray change elsewhere
 * fails too.
 */
using Quirra.Desktop.Crash;

namespace Quirra.Tests.Desktop.Crash;

public sealed class HomeFolderMaskTests
{
    /// <summary>
    /// A longer name such as "/home/alicen" and a deeper path such as "/mnt/home/alice" stay
    /// untouched, and in "/home/alice/home/alice/x" the leading occurrence alone is masked.
    /// </summary>
    [Theory]
    [InlineData("/home/alice/.local/share/Quirra", "~/.local/share/Quirra")]
    [InlineData("Data folder:  /home/alice/.local/share/Quirra", "Data folder:  ~/.local/share/Quirra")]
    [InlineData("at Quirra.Bubble.Pop() in /home/alice/src/Bubble.cs:line 4", "at Quirra.Bubble.Pop() in ~/src/Bubble.cs:line 4")]
    [InlineData("cannot read '/home/alice' (denied); nor /home/alice/b", "cannot read '~' (denied); nor ~/b")]
    [InlineData("file:///home/alice/pictures", "file://~/pictures")]
    [InlineData("/home/alice", "~")]
    [InlineData("/home/alicen/x and /home/alice.old/y", "/home/alicen/x and /home/alice.old/y")]
    [InlineData("/mnt/home/alice/x", "/mnt/home/alice/x")]
    [InlineData("/home/alice/home/alice/x", "~/home/alice/x")]
    [InlineData("nothing of the kind", "nothing of the kind")]
    public void The_home_folder_is_written_as_a_tilde_wherever_it_is_a_whole_folder_name(string text, string masked)
    {
        Assert.Equal(masked, HomeFolderMask.Hide(text, "/home/alice"));
        // A slash at the end of the home must not be swallowed with it: "/home/alice/b" becomes
        // "~/b", not "~b".
        Assert.Equal(masked, HomeFolderMask.Hide(text, "/home/alice/"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("C:\\")]
    public void A_home_that_is_no_folder_of_its_own_hides_nothing(string? home)
    {
        const string Text = "C:\\Users\\x and /var/lib/quirra";

        Assert.Equal(Text, HomeFolderMask.Hide(Text, home));
    }
}
