namespace Quirra.Tests.Content.Art;

public class ArtContactSheetTests
{
    /// <summary>
    /// Writes the whole art set with the sound waveforms, and a mock-up of play, as pictures in the
    /// temporary folder to be looked at: "quirra-art-sheet.png" and "quirra-art-scene.png".
    /// </summary>
    [Fact]
    public void The_contact_sheet_and_a_scene_are_written_for_review()
    {
        var pictures = new[]
        {
            (ArtSheet.Compose(BuiltArt.Images, BuiltArt.Clips), "quirra-art-sheet.png"),
            (ArtScene.Compose(BuiltArt.Images), "quirra-art-scene.png"),
        };

        foreach (var (picture, name) in pictures)
        {
            var path = Path.Combine(Path.GetTempPath(), name);
            picture.Save(path);

            var header = File.ReadAllBytes(path).AsSpan(0, 8).ToArray();
            Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, header);
            TestContext.Current.TestOutputHelper?.WriteLine("Written: " + path);
        }
    }
}
