/*
 * Shares pictures from a cache folder and checks the copies in the share sheet's folder below the
 * pictures folder, together with the Latest notice, which is set for refused shares too, with a
 * null path. The fixed clock gives all shares in a test the same second, so dated names clash on
 * purpose and the numbered suffix can be predicted. Tests with pipes and devices run the share
 * under a time bound, because opening such a node can block.
 */
using Quirra.Platform.Hosting;
using Quirra.Platform.Services;
using Quirra.Services.Desktop;
using Quirra.Tests.Desktop;
using Quirra.Tests.Platform.Storage;

namespace Quirra.Tests.Services.Desktop;

public sealed class PicturesShareSheetTests : IDisposable
{
    private readonly TempFolder pictures = new();
    private readonly TempFolder cache = new();
    private readonly MemoryDebugLog log = new();
    private readonly FixedWallClock clock = new(new DateTime(2026, 12, 23, 14, 5, 7, DateTimeKind.Utc));

    public void Dispose()
    {
        pictures.Dispose();
        cache.Dispose();
    }

    [Fact]
    public void A_shared_picture_is_copied_to_the_pictures_folder_under_a_dated_name_and_a_second_one_beside_it()
    {
        var sheet = new PicturesShareSheet(pictures.Path, clock, log);
        var shot = cache.File("shared img.png");
        File.WriteAllBytes(shot, [1, 2, 3]);

        Assert.True(sheet.Share(new ShareRequest(shot, "Quirra", "text")));
        var first = sheet.Latest!;
        Assert.True(sheet.Share(new ShareRequest(shot, "Quirra", "text")));
        var second = sheet.Latest!;

        // The file name uses local time while the clock is in UTC, so the stamp is computed and
        // not written out: at UTC+1 this clock gives "2026-12-23 15-05-07".
        var stamp = clock.UtcNow.ToLocalTime().ToString("yyyy-MM-dd HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(Path.Combine(pictures.Path, "Quirra", $"Quirra {stamp}.png"), first.Path);
        Assert.Equal(Path.Combine(pictures.Path, "Quirra", $"Quirra {stamp} (2).png"), second.Path);
        Assert.Equal(first.Serial + 1, second.Serial);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(second.Path!));
    }

    [Fact]
    public void A_request_without_a_picture_is_refused_and_the_notice_says_so()
    {
        var sheet = new PicturesShareSheet(pictures.Path, clock, log);

        Assert.False(sheet.Share(new ShareRequest(null, "Quirra", "text")));
        // Here a path is given but no file exists at it; the request above has no path at all.
        Assert.False(sheet.Share(new ShareRequest(cache.File("missing.png"), "Quirra", "text")));

        Assert.Null(sheet.Latest!.Path);
        // A refused request must not leave an empty folder behind, so the picture has to be
        // checked before the folder is created.
        Assert.False(Directory.Exists(sheet.Folder));
    }

    [Fact]
    public void A_pictures_folder_that_cannot_be_written_refuses_the_share()
    {
        // A file where the folder should be.
        File.WriteAllText(Path.Combine(pictures.Path, "Quirra"), "not a folder");
        var sheet = new PicturesShareSheet(pictures.Path, clock, log);
        var shot = cache.File("shared img.png");
        File.WriteAllBytes(shot, [1]);

        Assert.False(sheet.Share(new ShareRequest(shot, "Quirra", "text")));
        Assert.Null(sheet.Latest!.Path);
        Assert.True(log.Contains("could not be saved"));
    }

    [Theory]
    [InlineData(SpecialFiles.Pipe)]
    [InlineData(SpecialFiles.Device)]
    public void A_dated_name_held_by_a_link_to_a_pipe_or_device_is_passed_over_and_the_node_is_untouched(string kind)
    {
        var sheet = new PicturesShareSheet(pictures.Path, clock, log);
        var stamp = clock.UtcNow.ToLocalTime().ToString("yyyy-MM-dd HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture);
        Directory.CreateDirectory(sheet.Folder);
        var taken = Path.Combine(sheet.Folder, $"Quirra {stamp}.png");
        var node = cache.File("node");
        // The node lies in the cache folder and the dated name is a link to it, so the name is
        // taken although no ordinary file holds it.
        SpecialFiles.MakeLinked(kind, taken, node);
        var shot = cache.File("shared img.png");
        File.WriteAllBytes(shot, [1, 2, 3]);

        // A share that blocked on the node would fail the test here instead of hanging the run;
        // null is the passing answer.
        Assert.Null(SpecialFiles.RunBounded(() => Assert.True(sheet.Share(new ShareRequest(shot, "Quirra", "text")))));

        Assert.Equal(Path.Combine(sheet.Folder, $"Quirra {stamp} (2).png"), sheet.Latest!.Path);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(sheet.Latest.Path!));
        Assert.True(SpecialFiles.IsStill(kind, node));
        // The link still points at its node, so it was not replaced by the copied picture.
        Assert.Equal(node, new FileInfo(taken).LinkTarget);
    }

    [Fact]
    public void A_screen_picture_that_is_a_pipe_is_never_opened_and_the_share_is_refused()
    {
        var sheet = new PicturesShareSheet(pictures.Path, clock, log);
        var shot = cache.File("shared img.png");
        // Something does exist at the path this time, unlike the missing picture above, so the
        // refusal must come from what kind of node it is.
        SpecialFiles.Make(SpecialFiles.Pipe, shot);

        Assert.Null(SpecialFiles.RunBounded(() => Assert.False(sheet.Share(new ShareRequest(shot, "Quirra", "text")))));

        Assert.Null(sheet.Latest!.Path);
        Assert.True(SpecialFiles.IsStill(SpecialFiles.Pipe, shot));
        Assert.False(Directory.Exists(sheet.Folder));
    }
}
