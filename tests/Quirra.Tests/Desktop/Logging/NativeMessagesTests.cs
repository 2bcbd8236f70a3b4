/*
 * Provokes real messages from raylib and ALSA and checks that they reach the game's log with their
 * placeholders filled in. Each native test installs the redirection into a fresh log first, then
 * makes a call that must fail. The formatting of an ALSA line and the presence of the C formatter
 * are checked on their own.
 */
using System.Runtime.InteropServices;
using Quirra.Desktop.Audio;
using Quirra.Desktop.Logging;
using Quirra.Platform.Hosting;
using Raylib_cs;

namespace Quirra.Tests.Desktop.Logging;

/// <summary>The C libraries' own messages reach the log filled in and at their level.</summary>
public sealed class NativeMessagesTests
{
    /// <summary>
    /// Mirrors the C signature of snd_pcm_open, so calling convention, argument order and types
    /// have to stay as they are.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int PcmOpen(out nint pcm, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int stream, int mode);

    [Fact]
    public void A_raylib_warning_arrives_as_a_warning_with_its_file_name_filled_in()
    {
        var log = new MemoryDebugLog();
        RaylibLogBridge.Install(log);
        // The random part makes sure that the file is missing, and lets the warning be found by
        // its path.
        var missing = Path.Combine(Path.GetTempPath(), "quirra-no-such-file-" + Guid.NewGuid().ToString("N") + ".bin");

        var image = Raylib.LoadImage(missing);
        // A width of zero is how raylib reports an image that could not be loaded.
        Assert.Equal(0, image.Width);

        var line = Assert.Single(log.Warnings, w => w.Contains(missing, StringComparison.Ordinal));
        Assert.StartsWith("raylib: FILEIO: [", line, StringComparison.Ordinal);
        // A leftover %s would mean that the format arrived without its arguments.
        Assert.DoesNotContain("%s", line, StringComparison.Ordinal);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void An_alsa_error_arrives_as_a_warning_with_its_device_name_filled_in()
    {
        // The library is probed by loading it, so a Linux system without ALSA skips the test
        // instead of failing it.
        Assert.SkipUnless(OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out _), "ALSA is a Linux library, and not installed here.");
        var log = new MemoryDebugLog();
        AlsaMessages.Redirect(log);
        Assert.True(AlsaMessages.IsRedirected);

        var alsa = NativeLibrary.Load("libasound.so.2");
        var open = Marshal.GetDelegateForFunctionPointer<PcmOpen>(NativeLibrary.GetExport(alsa, "snd_pcm_open"));
        // ALSA returns a negative number on failure; the message itself arrives through the
        // redirected handler.
        Assert.True(open(out _, "quirra_no_such_device", 0, 0) < 0);

        Assert.Contains(log.Warnings, w => w.StartsWith("ALSA: ", StringComparison.Ordinal) && w.EndsWith("Unknown PCM quirra_no_such_device", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Contains("%s", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows cover a full message, a trailing line break that is trimmed, a null or empty error
    /// that is left out with its colon, and a missing function shown as a question mark.
    /// </summary>
    [Theory]
    [InlineData("snd_config_expand", "Evaluate error", "No such file or directory", "ALSA: snd_config_expand: Evaluate error: No such file or directory")]
    [InlineData("parse_card", "cannot find card '0'\n", null, "ALSA: parse_card: cannot find card '0'")]
    [InlineData(null, "odd", "", "ALSA: ?: odd")]
    public void An_alsa_line_names_the_function_and_the_error(string? function, string text, string? error, string expected)
    {
        Assert.Equal(expected, AlsaMessages.Describe(function, text, error));
    }

    [Fact]
    public void The_c_library_formatter_is_found_on_this_system()
    {
        Assert.True(CLibraryFormat.IsAvailable);
    }
}
