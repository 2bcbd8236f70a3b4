using Quirra.Content.AutoPlay;
using Quirra.Content.Localization;
using Quirra.InGameUI.GameOver;
using Quirra.InGameUI.Hud;
using Quirra.InGameUI.Pause;
using Quirra.InGameUI.Tutorial;
using Quirra.Menu.Info;
using Quirra.Menu.Shop;
using Quirra.Platform.Hosting;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services.Desktop;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Desktop;
using Quirra.Tests.Menu.Support;

namespace Quirra.Tests.Content.App;

/// <summary>
/// The language switched on the menu reaches every screen without a restart: after the switch the game
/// plays itself through the tutorial, games, pauses, game-over screens and the sponsor card, and the
/// leaderboard, the shop and the information card are opened, while every text on screen is watched for
/// a sentence of the other language.
/// </summary>
public sealed class LanguageOnEveryScreenTests
{
    [Theory]
    [InlineData("English", "Spanish")]
    [InlineData("Spanish", "English")]
    public void After_a_switch_on_the_menu_no_screen_shows_the_old_language(string system, string chosen)
    {
        using var pictures = new TempFolder();
        var clock = new FixedWallClock(new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc));
        using var app = new AppWorld(seed: 11, tutorialSeen: false, systemLanguage: system, services: data => new AppWorld.StandIns(
            Advertising: new LocalAdvertising { LoadSeconds = 0.2f, CardSeconds = 2f },
            Social: new LocalGameServices(data, clock, new MemoryDebugLog(), "Tester") { SignInSeconds = 0.2f, PostSeconds = 0.1f },
            ShareSheet: new PicturesShareSheet(pictures.Path, clock, new MemoryDebugLog())));
        var world = app.Host.World;

        // A game played before, so the menu shows its tip line.
        app.Model.SetPlayerStat(Quirra.Model.PlayerStats.GamesPlayed, 1);
        var menu = new MenuScreen(app);
        var watch = new OldLanguageWatch(GameTexts.For(system)!, GameTexts.For(chosen)!);
        app.Host.RunSeconds(0.6f);
        watch.Look(world, "the menu before the switch");
        Assert.NotEmpty(watch.Seen);

        menu.Click(menu.Language);
        Assert.Equal(chosen, app.Host.Services.Localization.CurrentLanguage);
        watch.Expect();
        watch.Look(world, "the menu");

        // The stand-in leaderboard, opened from the menu and closed with the back key.
        menu.Click(menu.Button("LeaderboardButton"));
        Assert.True(app.Host.RunUntil(() => world.FindObjectOfType<LeaderboardScreen>() is not null, 120), "the leaderboard did not open");
        app.Host.RunSeconds(0.5f);
        watch.Look(world, "the leaderboard");
        app.Host.PressKey(GameKeys.Escape);
        app.Host.RunSeconds(0.5f);

        // The shop and the information card, opened from the menu and closed with the back key.
        Visit<ShopController>(app, menu, "ShopButton", watch, "the shop");
        Visit<InfoController>(app, menu, "InfoButton", watch, "the information card");

        var screens = new HashSet<string>();
        world.InputFeed = new AutoPlayer(app.Manager, app.Assets.PlayArea, world.Seed);
        for (var frame = 0; frame < 60 * 300 && screens.Count < 5; frame++)
        {
            app.Host.RunFrame();
            var where = Where(world, app);
            if (where is not null)
            {
                screens.Add(where);
                watch.Look(world, where);
            }
        }

        Assert.Equal(["HUD", "game-over screen", "pause screen", "sponsor card", "tutorial"], screens.Order(StringComparer.Ordinal));
        Assert.True(watch.Stale.Count == 0, "texts in the old language:\n" + string.Join("\n", watch.Stale.Take(10)));
    }

    private static void Visit<T>(AppWorld app, MenuScreen menu, string button, OldLanguageWatch watch, string where)
        where T : Component
    {
        var world = app.Host.World;
        menu.Click(menu.Button(button));
        Assert.True(app.Host.RunUntil(() => world.FindObjectOfType<T>() is not null, 120), where + " did not open");
        app.Host.RunSeconds(0.5f);
        watch.Look(world, where);
        app.Host.PressKey(GameKeys.Escape);
        app.Host.RunSeconds(1f);
        Assert.Null(world.FindObjectOfType<T>());
    }

    /// <summary>The screen on top just now, for the report; null when none of interest is up.</summary>
    private static string? Where(World world, AppWorld app) =>
        ((LocalAdvertising)app.Host.Services.Advertising).IsShowingCard ? "sponsor card"
        : world.FindObjectOfType<GameOverController>() is not null ? "game-over screen"
        : world.FindObjectOfType<PauseController>() is not null ? "pause screen"
        : world.FindObjectOfType<TutorialCanvas>() is not null ? "tutorial"
        : world.FindObjectOfType<TopPanel>() is not null ? "HUD"
        : null;

    /// <summary>
    /// Looks at every text shown for sentences that exist only in the old language's table: before the
    /// switch it must find some (so it is looking at real texts); after it, none.
    /// </summary>
    private sealed class OldLanguageWatch
    {
        private readonly List<string> fragments = [];
        private readonly List<Text> texts = [];
        private bool switched;

        public OldLanguageWatch(IReadOnlyDictionary<string, string> old, IReadOnlyDictionary<string, string> next)
        {
            foreach (var (key, value) in old)
            {
                if (next.TryGetValue(key, out var other) && other == value)
                {
                    continue;
                }

                // The fixed parts of a text with a number or a name in it, each long enough to be unmistakable.
                foreach (var piece in value.Replace("\\n", "\n", StringComparison.Ordinal).Split(['{', '}', '\n'], StringSplitOptions.TrimEntries))
                {
                    if (piece.Length >= 5 && !piece.All(c => char.IsDigit(c) || c == '0') && !next.Values.Any(v => v.Contains(piece, StringComparison.Ordinal)))
                    {
                        fragments.Add(piece);
                    }
                }
            }
        }

        public List<string> Seen { get; } = [];

        public List<string> Stale { get; } = [];

        public void Expect() => switched = true;

        public void Look(World world, string where)
        {
            texts.Clear();
            world.FindObjectsOfType(texts);
            foreach (var text in texts)
            {
                if (!text.Enabled || string.IsNullOrEmpty(text.Value))
                {
                    continue;
                }

                foreach (var fragment in fragments)
                {
                    if (text.Value.Contains(fragment, StringComparison.Ordinal))
                    {
                        var report = $"{where}: {text.SceneObject.Name} \"{text.Value}\"";
                        var list = switched ? Stale : Seen;
                        if (!list.Contains(report))
                        {
                            list.Add(report);
                        }

                        break;
                    }
                }
            }
        }
    }
}
