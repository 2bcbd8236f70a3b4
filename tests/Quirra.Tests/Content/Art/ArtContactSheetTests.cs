namespace Quirra.Tests.Content.Art;

public class ArtContactSheetTests
{
    /// <summary>
    /// Writes the whole art set and the sound waveforms into one picture in the temporary folder, to be
    /// looked at: "quirra-art-sheet.png".
    /// </summary>
    [Fact]
    public void The_contact_sheet_is_written_for_review()
    {
        var sheet = ArtSheet.Compose(BuiltArt.Images, BuiltArt.Clips);
        var path = Path.Combine(Path.GetTempPath(), "quirra-art-sheet.png");

        sheet.Save(path);

        var header = File.ReadAllBytes(path).AsSpan(0, 8).ToArray();
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, header);
        TestContext.Current.TestOutputHelper?.WriteLine("Contact sheet: " + path);
    }
}
