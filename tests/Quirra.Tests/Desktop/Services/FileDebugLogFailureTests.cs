/*
 * Drives the log through a failing disk and through the loss of its folder, and checks which lines
 * survive. The first test passes Disk.Open to the log in place of real file opening, so a flag can
 * make writes fail and recover between two lines. The second works on a real folder that is
 * deleted while the log is in use.
 */
using Quirra.Desktop.Services;
using Quirra.Platform.Hosting;

namespace Quirra.Tests.Desktop.Services;

/// <summary>The log on a disk that fills up or loses its folder: lines may be lost, the game never is.</summary>
public sealed class FileDebugLogFailureTests
{
    private static readonly FixedWallClock Clock = new(new DateTime(2026, 3, 1, 9, 30, 0, DateTimeKind.Utc));

    [Fact]
    public void A_full_disk_loses_lines_but_never_throws_not_even_when_the_log_is_closed_at_exit()
    {
        using var folder = new TempFolder();
        var disk = new Disk();
        var errors = new StringWriter();
        var log = new FileDebugLog(folder.Path, Clock, errors, disk.Open);
        log.Log("before");

        // The open stream starts refusing bytes at once, so the next line fails in the middle of a
        // run and not at opening.
        disk.Full = true;
        log.Log("lost");
        log.LogError("the save failed");
        log.Log("also lost");

        disk.Full = false;
        log.Log("after");
        // The disk stays full through Dispose, so closing the log must swallow the failure too.
        disk.Full = true;
        log.Log("held in the writer when the game ends");
        log.Dispose();

        Assert.Equal(["before", "after"], disk.Lines());
        // Four opens fit one at the start and one for each of the three lines that follow a failed
        // write: the log tries again per line and does not give up.
        Assert.Equal(4, disk.Opened);
        Assert.Contains("the save failed", errors.ToString());
        // Ordinary lines the disk refused are not diverted to the error output; the error line is
        // there because errors are echoed.
        Assert.DoesNotContain("lost", errors.ToString());
    }

    [Fact]
    public void A_data_folder_removed_while_the_game_runs_is_made_again_and_the_log_goes_on_there()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        using var log = new FileDebugLog(data, Clock, TextWriter.Null);
        log.Log("first");

        Directory.Delete(data, recursive: true);
        log.Log("second");

        // The comparison looks at the end of the file, so other lines may precede this one in the
        // new log.
        Assert.EndsWith("Info: second" + Environment.NewLine, File.ReadAllText(Path.Combine(data, FileDebugLog.FileName)));
    }

    /// <summary>A disk whose files refuse every byte while it is full.</summary>
    private sealed class Disk
    {
        /// <summary>
        /// Shared by all streams this disk hands out and not cleared on reopening, so it gathers
        /// whatever was accepted across the whole test.
        /// </summary>
        private readonly MemoryStream content = new();

        public bool Full { get; set; }

        public int Opened { get; private set; }

        /// <summary>Leaves an empty file at the path, so the log sees its file where it belongs.</summary>
        public Stream Open(string path, FileMode mode)
        {
            File.WriteAllBytes(path, []);
            // Opening succeeds and counts even while the disk is full; the failure comes with the
            // first write.
            Opened++;
            return new FileOnDisk(this);
        }

        /// <summary>
        /// Keeps what follows the last space, which drops time and level: a line ending in "Info:
        /// before" becomes "before". Messages expected here must therefore be single words.
        /// </summary>
        public string[] Lines() =>
            [.. System.Text.Encoding.UTF8.GetString(content.ToArray()).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).Select(l => l[(l.LastIndexOf(' ') + 1)..])];

        private sealed class FileOnDisk(Disk disk) : Stream
        {
            public override bool CanRead => false;

            public override bool CanSeek => false;

            public override bool CanWrite => true;

            public override long Length => throw new NotSupportedException();

            public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

            public override void Flush()
            {
            }

            public override void Write(byte[] buffer, int offset, int count)
            {
                // Read at each write, so changing Full also affects streams that are already open.
                if (disk.Full)
                {
                    throw new IOException("No space left on device");
                }

                disk.content.Write(buffer, offset, count);
            }

            public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

            public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

            public override void SetLength(long value) => throw new NotSupportedException();
        }
    }
}
