using System.Diagnostics;
using System.Globalization;

namespace Quirra.Tests.Desktop;

/// <summary>
/// The built desktop program run as a player runs it, in a process of its own: for what only a real
/// process shows (its exit code, what reaches standard error, how it meets a signal).
/// </summary>
public sealed class ProgramProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> errors;
    private readonly Task<string> output;

    private ProgramProcess(Process process)
    {
        this.process = process;
        errors = process.StandardError.ReadToEndAsync();
        output = process.StandardOutput.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <summary>The process itself, for the window tests' helpers.</summary>
    internal Process Process => process;

    public bool HasExited => process.HasExited;

    /// <param name="environment">Variables set for the program alone (a null value removes one).</param>
    public static ProgramProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        // The same program the window tests start: the one built beside the tests, or the release QUIRRA_PROGRAM names.
        var start = RealWindowTests.ProgramStart([.. args]);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        return new ProgramProcess(Process.Start(start)!);
    }

    /// <summary>Waits for the program to end by itself: its exit code, standard error and output.</summary>
    public async Task<(int ExitCode, string Errors, string Output)> WaitForExit(TimeSpan limit)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        timeout.CancelAfter(limit);
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The desktop program did not end within {limit.TotalSeconds:0} s.");
        }

        return (process.ExitCode, await errors, await output);
    }

    /// <summary>Sends the program a signal by its name ("TERM", "INT"), as a player's kill or Ctrl+C would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, process.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Waits until the log holds <paramref name="line"/>; fails if the program ends first.</summary>
    public async Task WaitForLog(string logFile, string line, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (!(File.Exists(logFile) && ReadShared(logFile).Contains(line, StringComparison.Ordinal)))
        {
            if (process.HasExited)
            {
                Assert.Fail($"The program ended (exit code {process.ExitCode}) before its log said \"{line}\":\n{await errors}");
            }

            if (DateTime.UtcNow > until)
            {
                Assert.Fail($"The log did not say \"{line}\" within {limit.TotalSeconds:0} s.");
            }

            await Task.Delay(50, TestContext.Current.CancellationToken);
        }
    }

    /// <summary>The program has the log open for writing: read it without getting in its way.</summary>
    public static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.Dispose();
    }
}
