/*
 * Puts three bytes in place of a save file, runs five headless frames and expects exit code 0,
 * with the file kept under a name that ends in the current UTC time.
 */
using System.Globalization;
using Quirra.Desktop;

namespace Quirra.Tests.Desktop.Hosting;

/// <summary>Runs of the program over a data folder in poor shape.</summary>
public sealed class DataFolderRunTests
{
    [Fact]
    public void A_headless_run_stamps_a_set_aside_save_file_with_the_real_time()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("KV_R1.pea"), [1, 2, 3]);
        // The stamp holds whole seconds, so it can read up to a second earlier than the moment it
        // was made; the margins absorb that.
        var before = DateTime.UtcNow.AddSeconds(-1);

        var code = Program.Run(["--headless", "--frames", "5", "--data-dir", folder.Path], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        var kept = Assert.Single(Directory.GetFiles(folder.Path, "KV_R1.pea.unreadable-*"));
        var stamp = DateTime.ParseExact(
            Path.GetFileName(kept)["KV_R1.pea.unreadable-".Length..],
            "yyyyMMdd'T'HHmmss'Z'",
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        Assert.InRange(stamp, before.AddSeconds(-1), DateTime.UtcNow.AddSeconds(1));
    }
}
