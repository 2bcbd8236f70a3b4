/*
 * Checks the menu's language button and the rule that picks the language a run starts in. A click
 * goes through MenuScreen to the button, and the result is read in three places: the localization
 * service, the texts on screen and the stored preference. The preference holds 1 for English and 2
 * for Spanish, and reads 0 while no choice has been made. Tests that concern the stored choice
 * pass their own MemoryPreferenceStore, so that they can fill it or hand it from one AppWorld to
 * the next.
 */
using Quirra.Model;
using Quirra.Platform.Storage;
using Quirra.Platform.UI;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Menu.Support;

namespace Quirra.Tests.Menu;

public sealed class LanguageButtonTests
{
    [Fact]
    public void A_click_switches_the_language_at_once_shows_it_on_the_face_and_remembers_it()
    {
        using var app = new AppWorld();
        app.Model.SetPlayerStat(PlayerStats.GamesPlayed, 1);
        var menu = new MenuScreen(app);
        app.Host.RunSeconds(1f);
        var texts = app.Host.Services.Localization;
        var label = menu.Language.SceneObject.GetComponentInChildren<Text>()!;
        var tip = menu.Tip.GetComponent<Text>()!;
        Assert.Equal(("English", "EN"), (texts.CurrentLanguage, label.Value));
        Assert.StartsWith("Tip: ", tip.Value);
        // The count so far is the baseline, since other sounds may have played before the click.
        // The click must add exactly one.
        var clicks = app.Host.Sounds.Played.Count;

        menu.Click(menu.Language);

        Assert.Equal(("Spanish", "ES"), (texts.CurrentLanguage, label.Value));
        Assert.StartsWith("Consejo: Explota una burbuja", tip.Value);
        Assert.Equal(2, app.Host.Services.Preferences.GetInt(PreferenceKeys.Language));
        Assert.Equal(clicks + 1, app.Host.Sounds.Played.Count);

        menu.Click(menu.Language);

        Assert.Equal(("English", "EN"), (texts.CurrentLanguage, label.Value));
        Assert.StartsWith("Tip: Pop a bubble", tip.Value);
        Assert.Equal(1, app.Host.Services.Preferences.GetInt(PreferenceKeys.Language));
    }

    /// <summary>Which language a run starts in: --lang, else the player's choice, else the system's.</summary>
    [Theory]
    [InlineData("English", 0, null, "English")]
    [InlineData("Catalan", 0, null, "Spanish")]
    [InlineData("English", 2, null, "Spanish")]
    [InlineData("Spanish", 1, null, "English")]
    [InlineData("English", 2, "English", "English")]
    [InlineData("Spanish", 0, "English", "English")]
    [InlineData("French", 9, null, "English")]
    public void A_run_starts_in_the_asked_language_else_the_chosen_one_else_the_systems(string system, int stored, string? asked, string expected)
    {
        var preferences = new MemoryPreferenceStore();
        using var app = new AppWorld(systemLanguage: system, preferences: preferences, askedLanguage: asked);
        // A stored 0 stands for a player who never chose, so the key is left unwritten. The value
        // is put in after AppWorld is built but before its first frame, so these cases rely on the
        // language being settled no earlier than that frame. With French and 9, neither the number
        // nor the system language is one the game offers, and English is the result.
        if (stored != 0)
        {
            // Stored by an earlier run, before this one chose its language.
            preferences.SetInt(PreferenceKeys.Language, stored);
        }

        app.Host.RunFrame();

        Assert.Equal(expected, app.Host.Services.Localization.CurrentLanguage);
    }

    [Fact]
    public void A_choice_made_in_a_run_started_with_a_language_is_still_remembered_for_the_next_run()
    {
        // Both runs share this store, and it is all that carries the choice over. The first world
        // is disposed before the second starts, and the second is given no asked language, which
        // would otherwise win over the stored one.
        var preferences = new MemoryPreferenceStore();
        using (var asked = new AppWorld(preferences: preferences, askedLanguage: "English"))
        {
            var menu = new MenuScreen(asked);
            asked.Host.RunSeconds(0.5f);
            menu.Click(menu.Language);
            Assert.Equal("Spanish", asked.Host.Services.Localization.CurrentLanguage);
        }

        using var next = new AppWorld(preferences: preferences, dataDirectory: null);
        next.Host.RunFrame();

        Assert.Equal("Spanish", next.Host.Services.Localization.CurrentLanguage);
    }

    [Fact]
    public void The_button_hides_with_the_row_when_the_game_starts_and_takes_no_click_while_hidden()
    {
        using var app = new AppWorld();
        var menu = new MenuScreen(app);
        app.Host.RunSeconds(0.5f);
        Assert.Equal(1f, menu.Language.Transform.ScaleX, 1);

        // The play bubble's pop takes a quarter second, then the buttons shrink away.
        menu.TapBubble();
        // Only about 0.05 s of the shrinking has passed here, so the button is still partly
        // visible while it already refuses clicks. The stored value staying 0 shows that the click
        // was not even recorded.
        app.Host.RunSeconds(0.3f);
        Assert.True(menu.Language.Transform.ScaleX < 0.9f, "the language button did not shrink with the others");
        Assert.False(menu.Language.GetComponent<Button>()!.Interactable);
        menu.Click(menu.Language);

        Assert.Equal("English", app.Host.Services.Localization.CurrentLanguage);
        Assert.Equal(0, app.Host.Services.Preferences.GetInt(PreferenceKeys.Language));
    }

    [Fact]
    public void A_screen_over_the_menu_keeps_the_corner_from_taking_clicks()
    {
        // The short sign-in and posting times, 0.2 s and 0.1 s, let the leaderboard appear well
        // within the one second run below.
        using var app = new AppWorld(services: data => new AppWorld.StandIns(
            Social: new Quirra.Services.Desktop.LocalGameServices(data, new Quirra.Platform.Hosting.FixedWallClock(new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc)), new Quirra.Platform.Hosting.MemoryDebugLog(), "Tester") { SignInSeconds = 0.2f, PostSeconds = 0.1f }));
        var menu = new MenuScreen(app);
        app.Host.RunSeconds(0.6f);
        menu.Click(menu.Button("LeaderboardButton"));
        app.Host.RunSeconds(1f);
        // Without this check the test could pass for the wrong reason, with no screen there to
        // block the click.
        Assert.NotNull(app.Host.World.FindObjectOfType<Quirra.Services.Desktop.LeaderboardScreen>());
        menu.Click(menu.Language);

        Assert.Equal("English", app.Host.Services.Localization.CurrentLanguage);
    }
}
