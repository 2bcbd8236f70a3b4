using Quirra.Content.App;

namespace Quirra.Tests.Content.App;

public class ScreenPicturesTests
{
    [Fact]
    public void The_screens_pictures_painted_ahead_are_each_named_once_and_paint_as_declared()
    {
        // A host paints these on a worker before any screen opens: each must paint at the size it was
        // declared with (a mismatch is refused when painted), and none may be listed twice.
        var pictures = GameContent.Shared.ScreenPictures().ToList();

        Assert.Equal(pictures.Count, pictures.Select(p => p.Name).Distinct().Count());
        Assert.All(pictures, p => Assert.Equal(p.Width * p.Height * 4, p.Pixels.Length));
        Assert.Contains(pictures, p => p.Name == "shop-card");
        Assert.Contains(pictures, p => p.Name == "leaderboard-card");
    }
}
