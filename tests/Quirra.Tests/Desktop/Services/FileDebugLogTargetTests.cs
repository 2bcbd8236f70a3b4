/*
 * Checks what FileDebugLog does when a named pipe or device stands where its log, or the ".1" file
 * beside it, should be. The tests build that layout in a TempFolder, do the logging that could
 * meet a pipe inside SpecialFiles.RunBounded, then look at the StringWriter given as the error
 * output and ask SpecialFiles.IsStill about the node. The last test swaps the static
 * WriteTargets.Kinds, which is shared by the whole process, and puts it back.
 */
using Quirra.Desktop.Services;
using Quirra.Platform.Hosting;
using Quirra.Platform.Storage;
using Quirra.Tests.Platform.Storage;

namespace Quirra.Tests.Desktop.Services;

/// <summary>Something that is not a file in the log's place, or in its previous run's: it is left as it is.</summary>
public sealed class FileDebugLogTargetTests
{
    private static readonly FixedWallClock Clock = new(new DateTime(2026, 3, 1, 9, 30, 0, DateTimeKind.Utc));

    [Theory]
    [InlineData(SpecialFiles.Pipe)]
    [InlineData(SpecialFiles.Device)]
    public void A_log_linked_to_a_pipe_or_device_goes_to_standard_error_and_the_node_is_untouched(string kind)
    {
        using var folder = new TempFolder();
        var node = folder.File("node");
        var path = folder.File(FileDebugLog.FileName);
        SpecialFiles.MakeLinked(kind, path, node);
        var errors = new StringWriter();

        // Opening a pipe that nobody reads can block for good, so the logging runs bounded; a null
        // result is required below.
        var thrown = SpecialFiles.RunBounded(() =>
        {
            using var log = new FileDebugLog(folder.Path, Clock, errors);
            log.Log("still heard");
            log.Log("and again");
            Assert.False(log.IsWritingFile);
        });

        Assert.Null(thrown);
        var lines = errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The refusal comes before any logged line and names both ends: the link at the log's path
        // and the node it leads to.
        Assert.Equal($"Quirra: cannot write the log: \"{path}\" leads to a {(kind == SpecialFiles.Pipe ? "named pipe" : "device")} (\"{node}\"), not a regular file; nothing is written there; logging to standard error.", lines[0]);
        Assert.EndsWith("Info: and again", lines[^1], StringComparison.Ordinal);
        Assert.True(SpecialFiles.IsStill(kind, node));
        // The link must also survive: it is neither replaced by a new file nor, as the next check
        // shows, moved aside to ".1" as an earlier log would be.
        Assert.Equal(node, new FileInfo(path).LinkTarget);
        Assert.False(File.Exists(path + ".1"));
    }

    [Fact]
    public void A_pipe_in_the_previous_logs_place_is_not_renamed_over_and_the_new_log_says_so()
    {
        using var folder = new TempFolder();
        // An earlier log has to exist, otherwise nothing would need moving to the ".1" name where
        // the pipe stands.
        File.WriteAllText(folder.File(FileDebugLog.FileName), "last run\n");
        var previous = folder.File(FileDebugLog.FileName + ".1");
        SpecialFiles.Make(SpecialFiles.Pipe, previous);
        var errors = new StringWriter();

        var thrown = SpecialFiles.RunBounded(() =>
        {
            using var log = new FileDebugLog(folder.Path, Clock, errors);
            log.Log("this run");
        });

        Assert.Null(thrown);
        Assert.True(SpecialFiles.IsStill(SpecialFiles.Pipe, previous));
        // The log was disposed at the end of the lambda, so the file is complete here. The notice
        // is an Error line, so it is expected both in the new file and in the error output.
        var written = File.ReadAllText(folder.File(FileDebugLog.FileName));
        Assert.Contains($"Error: The previous run's log is not kept: \"{previous}\" is a named pipe", written, StringComparison.Ordinal);
        Assert.Contains("this run", written, StringComparison.Ordinal);
        Assert.Contains("previous run's log is not kept", errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_pipe_put_in_the_logs_place_while_it_is_closed_ends_the_file_and_the_log_carries_on_to_standard_error()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        var errors = new StringWriter();
        // Only the outer folder exists at this point; the log makes "data" itself, or the delete
        // below would throw.
        using var log = new FileDebugLog(data, Clock, errors);
        log.Log("first");

        // The folder goes away with the file in it; a pipe takes the log's name before the next line.
        Directory.Delete(data, recursive: true);
        Directory.CreateDirectory(data);
        SpecialFiles.Make(SpecialFiles.Pipe, Path.Combine(data, FileDebugLog.FileName));
        var thrown = SpecialFiles.RunBounded(() => log.Log("second"));

        Assert.Null(thrown);
        Assert.True(SpecialFiles.IsStill(SpecialFiles.Pipe, Path.Combine(data, FileDebugLog.FileName)));
        Assert.Contains("is a named pipe, not a regular file", errors.ToString(), StringComparison.Ordinal);
        // The line that met the pipe is not lost: it follows the refusal in the error output,
        // although Info lines are not echoed there while the file works.
        Assert.EndsWith("Info: second" + Environment.NewLine, errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Where_the_system_cannot_tell_kinds_the_log_still_writes_its_own_new_file()
    {
        using var folder = new TempFolder();
        // Kept so that the finally block can restore it; otherwise later tests would run with the
        // managed kinds.
        var installed = WriteTargets.Kinds;
        WriteTargets.Kinds = ManagedFileKinds.Instance;
        try
        {
            // Declared inside the try, the log is disposed before the finally block runs, so it
            // sees one setting for its whole life.
            using var log = new FileDebugLog(folder.Path, Clock, TextWriter.Null);
            log.Log("first line");
            log.Log("second line");

            Assert.True(log.IsWritingFile);
        }
        finally
        {
            WriteTargets.Kinds = installed;
        }

        Assert.Contains("second line", File.ReadAllText(folder.File(FileDebugLog.FileName)), StringComparison.Ordinal);
    }
}
