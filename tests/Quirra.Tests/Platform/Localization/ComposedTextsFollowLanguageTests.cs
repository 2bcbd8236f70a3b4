/*
 * Checks that labels joined from a translation and other parts are composed anew when the language
 * changes. One test uses the menu tip of the whole app, the other a bare TooManyText. Both read
 * the label in English, switch the world's language and read the same label again without running
 * a frame.
 */
using Quirra.InGameUI.Indicators;
using Quirra.Model;
using Quirra.Platform.Hosting;
using Quirra.Platform.Localization;
using Quirra.Platform.UI;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Menu.Support;

namespace Quirra.Tests.Platform.Localization;

/// <summary>The game's texts that are composed of a translation and more follow a language change with their own parts kept.</summary>
public sealed class ComposedTextsFollowLanguageTests
{
    [Fact]
    public void The_menus_tip_shows_the_same_tip_in_the_new_language()
    {
        using var app = new AppWorld(systemLanguage: "English");
        app.Model.SetPlayerStat(PlayerStats.GamesPlayed, 1);
        var tip = new MenuScreen(app).Tip;
        app.Host.RunSeconds(1.2f);
        Assert.StartsWith("Tip: ", tip.GetComponent<Text>()!.Value, StringComparison.Ordinal);

        LanguageSwitch.To(app.Host.World, "Spanish");

        var localization = app.Host.Services.Localization;
        // The expected text is looked up by key after the switch, so the test fails if another tip
        // is picked or the prefix stays English.
        Assert.Equal("Consejo: " + localization.ExpandLineBreaks(localization.GetText("EssentialTip_0")), tip.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_crowd_warning_keeps_its_seconds_in_the_new_language()
    {
        var host = new HeadlessHost();
        var obj = host.World.CreateObject("TooMany");
        obj.AddComponent<CanvasGroup>();
        var label = obj.AddComponent(new Text());
        var warning = obj.AddComponent<TooManyText>();
        // The seconds are given once, before the switch, so the 7 in the Spanish label can only
        // come from what the component kept.
        warning.SetSeconds(7);
        Assert.Equal("Too many\nbubbles!\n7", label.Value);

        LanguageSwitch.To(host.World, "Spanish");

        Assert.Equal("¡Demasiadas\nburbujas!\n7", label.Value);
    }
}
