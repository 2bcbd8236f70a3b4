using Quirra.Content.Localization;
using Quirra.Tests.Content.Screens.Support;

namespace Quirra.Tests.Content.Screens;

/// <summary>
/// The smallest letters of every screen, measured from the layout: the size each text's fitting chose,
/// times the canvas's scale, times the x-height of the game's font. In a landscape window of a handheld
/// (1280 x 800) no letter is smaller than 9 pixels, nor in a laptop's (1280 x 720) but for a few held where
/// they stand; the portrait windows keep at least what they had.
/// </summary>
public sealed class TextSizeTests
{
    public static TheoryData<int, int, string> Windows()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var language in GameTexts.Languages)
        {
            data.Add(1280, 800, language);
            data.Add(1280, 720, language);
            data.Add(540, 960, language);
            data.Add(400, 600, language);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_screen_draws_a_letter_smaller_than_it_may(int width, int height, string language)
    {
        var smallest = new Dictionary<string, DrawnText>();
        ScreenTour.Visit(width, height, language, (screen, world, root) =>
        {
            DrawnTexts.Draw(world);
            foreach (var text in DrawnTexts.Of(root))
            {
                // The leaderboard's card holds the achievements too; they are told apart.
                var name = screen == "leaderboard" && text.Path.Contains("/Achievement", StringComparison.Ordinal) ? "achievements" : screen;
                if (!smallest.TryGetValue(name, out var was) || text.XHeight < was.XHeight)
                {
                    smallest[name] = text;
                }
            }
        });

        var report = string.Join("\n", smallest.Select(s => $"{s.Key}: {s.Value.XHeight:0.00} px \"{s.Value.Value}\" ({s.Value.Path})"));
        TestContext.Current.TestOutputHelper?.WriteLine(report);
        Assert.Equal(Screens.Length, smallest.Count);
        foreach (var (screen, text) in smallest)
        {
            var floor = Floor(screen, width, height);
            Assert.True(text.XHeight >= floor, $"{screen} at {width}x{height} in {language}: \"{text.Value}\" ({text.Path}) is {text.XHeight:0.00} px high, under {floor}\n{report}");
        }
    }

    private static readonly string[] Screens =
    [
        "menu", "shop items", "shop perks", "item info", "info card", "info card back", "leaderboard", "achievements",
        "pause", "leave confirmation", "game over", "game over explanation", "continuation offer", "tutorial",
        "advert strip", "sponsor card",
    ];

    /// <summary>
    /// The least each screen may draw: 9 pixels in the handheld's window; in the laptop's, whose cards the
    /// height bounds harder, 9 pixels but for the few held where they stand now; in the portrait windows,
    /// what they drew before wide windows let the cards grow, which those windows keep.
    /// </summary>
    private static float Floor(string screen, int width, int height) => (width, height) switch
    {
        (1280, 800) => 9f,
        (1280, 720) => HeldInTheLaptopWindow.GetValueOrDefault(screen, 9f),
        (540, 960) => Portrait[screen].Reference,
        _ => Portrait[screen].Small,
    };

    private static readonly Dictionary<string, float> HeldInTheLaptopWindow = new()
    {
        ["shop items"] = 8.45f,
        ["shop perks"] = 8.45f,
        ["info card back"] = 8.3f,
        ["continuation offer"] = 8.5f,
        ["tutorial"] = 8.7f,
    };

    /// <summary>Each screen's smallest letters in the 540 x 960 and 400 x 600 windows, in either language.</summary>
    private static readonly Dictionary<string, (float Reference, float Small)> Portrait = new()
    {
        ["menu"] = (13.4f, 8.4f),
        ["shop items"] = (8.45f, 6.2f),
        ["shop perks"] = (8.45f, 5.85f),
        ["item info"] = (9.3f, 5.8f),
        ["info card"] = (11.95f, 7.45f),
        ["info card back"] = (9.45f, 5.9f),
        ["leaderboard"] = (7.95f, 4.95f),
        ["achievements"] = (7.95f, 4.95f),
        ["pause"] = (6.8f, 4.25f),
        ["leave confirmation"] = (9.1f, 5.7f),
        ["game over"] = (6.8f, 4.25f),
        ["game over explanation"] = (9.85f, 6.15f),
        ["continuation offer"] = (9.35f, 5.85f),
        ["tutorial"] = (10.3f, 7.25f),
        ["advert strip"] = (8.95f, 5.6f),
        ["sponsor card"] = (11.3f, 7.05f),
    };
}
