/*
 * Runs self-played sessions in a headless AppWorld whose autoplayer works with keyboard or gamepad
 * keys. The first test watches the key state after every frame, then compares the running tally in
 * app.Games with the model that Reload reads from the same data directory. The second starts with
 * the tutorial unseen and counts the Enter presses that carry it into ordinary games.
 */
using Quirra.Content.App;
using Quirra.Content.AutoPlay;
using Quirra.Model;
using Quirra.Platform.Hosting;
using Quirra.Platform.Input;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.Content.AutoPlay;

/// <summary>The self-playing mode on the keys and on a gamepad: games after games through the bubble target, the shop, a save that reads back.</summary>
public sealed class KeyAutoPlayTests
{
    [Theory]
    [InlineData(AutoPlayInput.Keyboard)]
    [InlineData(AutoPlayInput.Gamepad)]
    public void Games_played_on_the_keys_pop_through_the_target_buy_upgrades_and_leave_a_readable_save(AutoPlayInput device)
    {
        using var app = new AppWorld(seed: 7, autoplay: true, autoplayInput: device);
        var player = (AutoPlayer)app.Host.World.InputFeed!;
        var marked = 0;
        var keyed = 0;
        // 36,000 frames, ten minutes at 60 a second; the loop has no early exit, so the tally
        // covers the full stretch.
        for (var frame = 0; frame < 60 * 600; frame++)
        {
            app.Host.RunFrame();
            var keys = app.Host.World.Input.KeysPressed;
            if ((keys & (GameKeys.Enter | GameKeys.Up | GameKeys.Down | GameKeys.Left | GameKeys.Right)) != 0)
            {
                keyed++;
                // A gamepad press carries the FromGamepad bit beside its key bit. Counting both
                // lets the later check demand that every counted frame is marked on a gamepad and
                // none on the keyboard.
                marked += (keys & GameKeys.FromGamepad) != 0 ? 1 : 0;
            }
        }

        Assert.True(app.Games.Count >= 4, $"only {app.Games.Count} games ended");
        // More than half of the pops must come from keys: 51 of 100 passes, 50 does not.
        Assert.True(player.KeyPops * 2 > app.Games.Pops, $"{player.KeyPops} pops on the keys of {app.Games.Pops}");
        Assert.Equal(device == AutoPlayInput.Gamepad ? keyed : 0, marked);
        var saved = Reload(app);
        Assert.Equal(app.Games.Count, saved.GetPlayerStat(PlayerStats.GamesPlayed));
        Assert.Equal(app.Games.Pops, saved.GetPlayerStat(PlayerStats.TotalPops));
        Assert.True(saved.GetPlayerStat(PlayerStats.SpentCoins) > 0, "nothing was bought");
    }

    [Theory]
    [InlineData(AutoPlayInput.Keyboard)]
    [InlineData(AutoPlayInput.Gamepad)]
    public void A_new_player_on_the_keys_goes_through_the_tutorial_with_enter_into_games(AutoPlayInput device)
    {
        using var app = new AppWorld(seed: 5, autoplay: true, tutorialSeen: false, autoplayInput: device);
        var enters = 0;
        // The time limit ends the loop if the tutorial gets stuck; the preference check below then
        // fails.
        while (app.Host.Services.Preferences.GetInt("TutorialSeen") != 1 && app.Host.World.Time.TimeSinceStart < 300)
        {
            app.Host.RunFrame();
            enters += app.Manager.Controller is { InTutorial: true } && app.Host.World.Input.IsKeyPressed(GameKeys.Enter) ? 1 : 0;
        }

        app.Host.RunSeconds(120f);

        Assert.Equal(1, app.Host.Services.Preferences.GetInt("TutorialSeen"));
        Assert.True(enters >= 13, $"only {enters} presses of Enter in the tutorial");
        Assert.True(app.Games.Count >= 1, "no game ended after the tutorial");
    }

    private static PlayerModel Reload(AppWorld app)
    {
        // A second host on the same directory sees what was written to disk, not the model in the
        // running app's memory.
        var again = new HeadlessHost(new HeadlessOptions { DataDirectory = app.DataDirectory });
        return GameContent.Shared.LoadModel(ModelServices.From(again.Services));
    }
}
