/*
 * Checks the wording of the game-over and pause screens in English and Spanish. The first test
 * compares sets of keys without building a screen; the second plays a game in the chosen language
 * and reads the strings its Text components hold. A key absent from a table fails the first, and a
 * key displayed raw fails the second.
 */
using Quirra.Content.Localization;
using Quirra.Content.Screens;
using Quirra.Platform.UI;
using Quirra.Tests.Content.Screens.Support;

namespace Quirra.Tests.Content.Screens;

public sealed class ScreenTextsTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Spanish")]
    public void Every_key_the_screens_ask_for_is_in_the_language_and_the_tables_hold_no_other(string language)
    {
        var part = language == "English" ? ScreenTexts.English : ScreenTexts.Spanish;
        var table = GameTexts.For(language)!;

        // Sorting both sides makes this a comparison of sets: a missing key and a surplus one both
        // fail, whatever order the tables use.
        Assert.Equal(ScreenTextKeys.All.Order(StringComparer.Ordinal), part.Keys.Order(StringComparer.Ordinal));
        Assert.All(ScreenTextKeys.All, key => Assert.True(table.ContainsKey(key), key));
    }

    [Theory]
    [InlineData("English", "Game over", "Paused")]
    [InlineData("Spanish", "Fin de la partida", "Pausa")]
    public void The_screens_are_written_in_the_current_language_with_no_key_left_showing(string language, string gameOverTitle, string pauseTitle)
    {
        using var game = new ScreensGame(language: language);
        game.Controller.Pause();
        game.Host.RunFrame();
        // The strings are copied out before Resume, because game.Pause searches the scene on each
        // read and finds nothing once the screen has gone.
        var pause = Texts(game.Pause!);
        game.Pause!.Resume();
        game.Host.RunSeconds(0.5f);
        game.EndOnWrongBubble();
        var gameOver = Texts(game.GameOver!);

        Assert.Contains(gameOverTitle, gameOver);
        Assert.Contains(pauseTitle, pause);
        Assert.All(gameOver.Concat(pause), text => Assert.DoesNotContain(text, ScreenTextKeys.All));
        // The pattern is a backslash followed by the letter n, so real line breaks pass and only
        // an unconverted escape fails.
        Assert.All(gameOver.Concat(pause), text => Assert.DoesNotContain("\\n", text, StringComparison.Ordinal));
    }

    private static List<string> Texts(Quirra.Platform.Scene.Component screen)
    {
        var texts = new List<Text>();
        screen.SceneObject.GetComponentsInChildren(texts, includeInactive: true);
        return [.. texts.Select(t => t.Value ?? string.Empty)];
    }
}
