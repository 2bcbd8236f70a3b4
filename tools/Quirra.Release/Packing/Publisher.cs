/*
 * Starts dotnet publish as a child process and blocks until it ends. Its output is held back and
 * reaches the log only when the exit code is not zero, just before the exception that stops the
 * run.
 */
using System.Diagnostics;

namespace Quirra.Release.Packing;

/// <summary>Runs the README's release command for one system, into a folder of the packer's own.</summary>
public static class Publisher
{
    public static void Publish(string repository, string rid, string folder, TextWriter log)
    {
        // The project path below is relative, so the working directory has to be the repository's
        // root.
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = repository,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { "publish", "src/Quirra.Desktop", "-c", "Release", "-r", rid, "-o", folder, "-nologo" })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started");
        // Both pipes are drained at once: were stderr left until stdout ended, a child that filled
        // its pipe would wait forever.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            log.WriteLine(output);
            log.WriteLine(error.Result);
            throw new InvalidOperationException($"dotnet publish for {rid} failed (exit code {process.ExitCode})");
        }
    }
}
