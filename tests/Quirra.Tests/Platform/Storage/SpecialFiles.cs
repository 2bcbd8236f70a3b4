using System.Diagnostics;

namespace Quirra.Tests.Platform.Storage;

/// <summary>
/// Things that are not files, made inside a test's own folder: a named pipe, and (only with root rights)
/// a device node with the null device's numbers, so even a write that should never happen harms nothing.
/// No test ever points at one of the machine's own devices.
/// </summary>
public static class SpecialFiles
{
    public const string Pipe = "pipe";
    public const string Device = "device";

    /// <summary>Makes <paramref name="kind"/> at <paramref name="path"/>; skips the test where the system cannot.</summary>
    public static void Make(string kind, string path)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Named pipes and device nodes are made and examined with the Linux tools.");
        switch (kind)
        {
            case Pipe:
                Run("mkfifo", path);
                break;
            case Device:
                Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only root may make a device node.");
                Run("mknod", path, "c", "1", "3");
                break;
            default:
                throw new ArgumentException($"no such kind: {kind}", nameof(kind));
        }
    }

    /// <summary>A link at <paramref name="link"/> to a <paramref name="kind"/> made as <paramref name="target"/>.</summary>
    public static void MakeLinked(string kind, string link, string target)
    {
        Make(kind, target);
        File.CreateSymbolicLink(link, target);
    }

    /// <summary>True while <paramref name="path"/> is still the pipe or node it was made as (never opened to find out).</summary>
    public static bool IsStill(string kind, string path)
    {
        var info = new FileInfo(path);
        return info.Exists && info.LinkTarget is null && info.Length == 0 && Describe(path).StartsWith(kind == Pipe ? "fifo" : "character special", StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs <paramref name="action"/> on a thread of its own and answers what it threw: a write that opens a
    /// named pipe waits for a reader for ever, and must fail the test rather than hang the run.
    /// </summary>
    public static Exception? RunBounded(Action action, int seconds = 20)
    {
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                thrown = e;
            }
        })
        { IsBackground = true };
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(seconds)), "the work did not finish: something waited on a named pipe");
        return thrown;
    }

    /// <summary>What the system's stat says the path is ("fifo", "character special file", ...).</summary>
    private static string Describe(string path)
    {
        var start = new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true };
        using var stat = Process.Start(start)!;
        var output = stat.StandardOutput.ReadToEnd();
        stat.WaitForExit();
        return output.Trim();
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
