/*
 * Checks the two ways in which a language switch reaches texts. A plain caption is recognised by
 * its value: if it shows the old translation of a listed key, it gets the new one. An
 * ITranslatable component is called to compose its text itself. The host runs on a small English
 * and Spanish table made here.
 */
using Quirra.Platform.Hosting;
using Quirra.Platform.Localization;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Tests.Platform.Localization;

public sealed class LanguageSwitchTests
{
    private readonly HeadlessHost host = new(new HeadlessOptions
    {
        Localization = Tables(),
    });

    [Fact]
    public void Captions_showing_a_keys_translation_follow_the_language_and_other_texts_stay_as_they_are()
    {
        var caption = Label("Play again");
        var twoLines = Label("Well\ndone");
        var score = Label("1234");
        var hidden = Label("Play again");
        // Inactive labels must change too, or they would show the old language when turned on
        // later.
        hidden.SceneObject.SetActive(false);

        // The last key is in neither table and must be passed over.
        LanguageSwitch.To(host.World, "Spanish", ["retry", "welldone", "missing"]);

        Assert.Equal("Jugar otra vez", caption.Value);
        Assert.Equal("Bien\nhecho", twoLines.Value);
        Assert.Equal("1234", score.Value);
        Assert.Equal("Jugar otra vez", hidden.Value);
        Assert.Equal("Spanish", host.Services.Localization.CurrentLanguage);
    }

    [Fact]
    public void Components_that_compose_their_text_compose_it_again_in_the_new_language()
    {
        var composer = host.World.CreateObject("Composer").AddComponent<Composer>();

        LanguageSwitch.To(host.World, "Spanish");

        // A single entry shows one call, and its value shows that the language had already changed
        // by then.
        Assert.Equal(["Spanish"], composer.Seen);
    }

    private Text Label(string value) => host.World.CreateObject(value).AddComponent(new Text { Value = value });

    private static TableLocalization Tables()
    {
        // The tables hold a line break as a backslash and an n, while the label holds a real
        // newline, so the two match only once the table text is expanded.
        var tables = new TableLocalization("English", new Dictionary<string, string> { ["retry"] = "Play again", ["welldone"] = "Well\\ndone" });
        tables.AddLanguage("Spanish", new Dictionary<string, string> { ["retry"] = "Jugar otra vez", ["welldone"] = "Bien\\nhecho" });
        return tables;
    }

    private sealed class Composer : Component, ITranslatable
    {
        public List<string> Seen { get; } = [];

        public void Retranslate() => Seen.Add(World.Services.Localization.CurrentLanguage);
    }
}
