/*
 * Checks the tutorial's wording for each game language, first in the text tables alone and then on
 * the screen of a running tutorial game. The second check compares what the widgets hold with the
 * same tables, so it relies on the first for the keys being there.
 */
using Quirra.Content.Localization;
using Quirra.Content.Tutorial;
using Quirra.Platform.UI;
using Quirra.Tests.Gameplay.Tutorial.Support;
using Quirra.Widgets;

namespace Quirra.Tests.Content.Tutorial;

public sealed class TutorialLanguageTests
{
    public static TheoryData<string> Languages() => [.. GameTexts.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_the_tutorial_shows_is_written_in_each_language(string language)
    {
        var table = GameTexts.For(language)!;
        // Fifteen keys in all: the title, tutorial_0 to tutorial_12, and the skip label.
        string[] keys = ["tutorial", .. Enumerable.Range(0, 13).Select(i => "tutorial_" + i), TutorialTextTemplates.SkipKey];

        Assert.All(keys, key => Assert.True(table.ContainsKey(key), $"{language} lacks \"{key}\""));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_tutorial_speaks_the_players_language_down_to_the_item_panels_and_the_skip_button(string language)
    {
        using var game = new TutorialGame(gamesPlayed: 1, language: language);
        Assert.Equal(TutorialGame.Translation(language, "tutorial_0"), game.PhaseText);
        var skipLabel = game.Canvas.SkipText!.SceneObject.FindChild("Label")!.GetComponent<Text>()!;
        Assert.Equal(GameTexts.For(language)![TutorialTextTemplates.SkipKey], skipLabel.Value);

        game.AdvanceTo(8);

        var panels = new List<ItemInfoPanel>();
        game.Canvas.Texts![game.Flow.TextId].SceneObject.GetComponentsInChildren(panels);
        // The panels are looked up by item index, so they must come out of the canvas in the order
        // of the model's items.
        var bomb = panels[game.Model.Items.GetItemIndex("Bomb")];
        Assert.Equal(GameTexts.For(language)!["Bomb"], bomb.NameText.Value);
        Assert.Equal(GameTexts.For(language)!["Bomb_Desc"], bomb.DescriptionText.Value);
    }
}
