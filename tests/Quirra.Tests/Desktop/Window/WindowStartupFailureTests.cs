/*
 * Checks how the program behaves when a display answers but no window can be made on it, at two
 * levels. The theory feeds raylib log lines straight to WindowOpeningGuard.IsFatal. The fact
 * starts the real program against an Xvfb server without GLX and looks at its exit code and error
 * output. That second test needs Linux, Xvfb and an environment switch, and it has to stop its own
 * server whatever the outcome.
 */
using System.Diagnostics;
using Quirra.Desktop.Window;

namespace Quirra.Tests.Desktop.Window;

/// <summary>
/// A display that passes the connection check but on which the window layer cannot make a window
/// (no OpenGL there, or the display gone in the meantime): one clear line and exit code 1, never the
/// segmentation fault raylib dies of when it goes on with the window that was not made.
/// </summary>
public sealed class WindowStartupFailureTests
{
    /// <summary>
    /// The error number alone does not decide: 65544 is fatal when the display cannot be opened but
    /// harmless when only Xinerama fails to load, so the guard has to look at the text as well.
    /// </summary>
    [Theory]
    [InlineData("raylib: GLFW: Error: 65542 Description: GLX: GLX extension not found", true)]
    [InlineData("raylib: GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", true)]
    [InlineData("raylib: GLFW: Error: 65545 Description: GLX: Failed to find a suitable GLXFBConfig", true)]
    [InlineData("raylib: GLFW: Error: 65544 Description: X11: Failed to open display :0", true)]
    [InlineData("raylib: GLFW: Failed to initialize GLFW", true)]
    [InlineData("raylib: GLFW: Failed to initialize Window", true)]
    [InlineData("raylib: GLFW: Error: 65548 Description: Wayland: The platform does not provide the window position", false)]
    [InlineData("raylib: GLFW: Error: 65544 Description: X11: Failed to load Xinerama", false)]
    [InlineData("raylib: DISPLAY: Device initialized successfully", false)]
    public void The_guard_knows_which_messages_leave_no_window(string message, bool fatal)
    {
        Assert.Equal(fatal, WindowOpeningGuard.IsFatal(message));
    }

    [Fact]
    public async Task A_display_without_OpenGL_ends_the_run_with_one_line_and_exit_code_1()
    {
        Assert.SkipUnless(Environment.GetEnvironmentVariable("QUIRRA_WINDOW_TESTS") == "1", "Needs a virtual X screen; the CI script sets QUIRRA_WINDOW_TESTS=1.");
        Assert.SkipUnless(File.Exists("/usr/bin/Xvfb"), "Needs Xvfb.");
        var display = FreeDisplay();
        // Switching GLX off leaves a server that accepts connections but offers no OpenGL context,
        // which is the state under test.
        using var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", [display, "-extension", "GLX", "-nolisten", "tcp", "-screen", "0", "800x600x24"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        try
        {
            // The socket file shows that the server is listening. Up to 100 waits of 50 ms give it
            // about five seconds; display[1..] drops the colon, so ":170" becomes "X170".
            for (var i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{display[1..]}"); i++)
            {
                await Task.Delay(50, TestContext.Current.CancellationToken);
            }

            using var folder = new TempFolder();
            var start = RealWindowTests.ProgramStart("--frames", "5", "--data-dir", folder.Path);

            start.Environment["DISPLAY"] = display;
            using var program = Process.Start(start)!;
            // Reading starts before the wait for exit, so a program that writes a lot cannot block
            // on a full pipe.
            var errors = program.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
            await program.WaitForExitAsync(TestContext.Current.CancellationToken);

            var lines = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(1, program.ExitCode);
            // Assert.Single makes a second non-empty line on the error stream a failure too.
            Assert.Contains("Cannot open a window", Assert.Single(lines), StringComparison.Ordinal);
        }
        finally
        {
            // Asked to stop, the server removes its lock and socket; killed, it would leave them behind.
            using (var stop = Process.Start("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                await stop.WaitForExitAsync(TestContext.Current.CancellationToken);
            }

            if (!server.WaitForExit(5000))
            {
                server.Kill();
            }
        }
    }

    /// <summary>
    /// Takes the first number from 170 to 259 that has neither a lock file nor a socket, and
    /// returns it in the ":170" form that both Xvfb and DISPLAY accept.
    /// </summary>
    private static string FreeDisplay()
    {
        for (var n = 170; n < 260; n++)
        {
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                return ":" + n;
            }
        }

        throw new InvalidOperationException("no free X display number");
    }
}
