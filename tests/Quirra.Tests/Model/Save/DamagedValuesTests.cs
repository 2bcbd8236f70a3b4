/*
 * Checks that a save file which decodes but holds impossible numbers is corrected on load instead
 * of being refused. Most tests build bytes with SaveBytes.Of, place them in the world's folder and
 * only then construct a model, because construction is what reads the file. They then compare
 * three things: the values the model reports, the record now in the save file, and the names and
 * bytes of the files beside it. One test leaves files out and exercises the arithmetic of
 * PlayerData directly.
 */
using Quirra.Model;
using Quirra.Model.Artwork;
using Quirra.Model.Save;
using Quirra.Platform.UI;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Menu.Support;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model.Save;

/// <summary>
/// Values in a readable record that the game cannot use as they stand (a flipped bit, a counter that
/// wrapped in an older version): the record is kept, the values are set within range, and the game plays.
/// </summary>
public sealed class DamagedValuesTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test and each data row, so every case starts with
    /// its own world and disposes of it afterwards.
    /// </summary>
    private readonly ModelWorld world = new();
    private PlayerModel model = null!;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(-1)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void ANegativeGamesPlayedNeitherCrashesTheMenuNorLosesTheRecord(int games)
    {
        // The bytes are kept because the last assertion compares them with the copy that was set
        // aside.
        var original = SaveBytes.Of(r =>
        {
            r.SetCoins(300);
            r.SetStat(PlayerStats.GamesPlayed, games);
        });
        world.PlaceSaveFile(original);

        // The app is given the folder of this test's world, so the save it loads is the one placed
        // above.
        using var app = new AppWorld(tutorialSeen: false, dataDirectory: world.Folder.PersistentDataPath);
        var tip = new MenuScreen(app).Tip;
        app.Host.RunSeconds(2f);

        Assert.False(tip.Initialized);
        Assert.Equal(0f, tip.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(300, app.Model.GetPlayerCoins());
        Assert.Equal(0, app.Model.GetPlayerStat(PlayerStats.GamesPlayed));
        var names = world.Folder.FileNames();
        Assert.DoesNotContain(names, n => n.Contains(SaveFile.UnreadableMarker, StringComparison.Ordinal));
        // Assert.Single returns the one matching name and fails on none or several, so this
        // demands exactly one repaired copy before comparing its bytes.
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(world.Folder.PersistentDataPath, Assert.Single(names, n => n.Contains(SaveFile.RepairedMarker, StringComparison.Ordinal)))));
    }

    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(int.MinValue, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    public void CoinsBelowZeroAreSetToZeroAndTheOriginalIsKept(int coins, int loaded, bool repaired)
    {
        world.PlaceSaveFile(SaveBytes.Of(r => r.SetCoins(coins)));

        LoadModel();

        Assert.Equal(loaded, model.GetPlayerCoins());
        // The file is decoded without any change being made through the model first, so the
        // corrected value must have been written by the load itself: -1 goes in and 0 is on disk.
        Assert.Equal(loaded, SaveBytes.Decode(File.ReadAllBytes(world.SaveFilePath)).GetCoins());
        // The rows 0 and 1 guard the boundary: values already in range must leave no copy behind.
        Assert.Equal(repaired, world.Folder.FileNames().Any(n => n.Contains(SaveFile.RepairedMarker, StringComparison.Ordinal)));
    }

    [Fact]
    public void NegativeCountsAndLevelsOutOfRangeAreSetWithinRangeLoggedOnceAndTheOriginalIsKept()
    {
        var original = SaveBytes.Of(r =>
        {
            r.SetCoins(-40);
            r.SetStat(PlayerStats.TotalPops, -1);
            r.SetStat(PlayerStats.RecordScore, 900);
            r.SetStat(PlayerStats.SpentCoins, int.MinValue);
            // Levels and counts have different floors: "Heart" goes from -3 to 1, while a negative
            // count goes to 0. "Bomb" is too high and comes down to its catalogue maximum.
            r.SetItemLevel("Bomb", 99999);
            r.SetItemLevel("Heart", -3);
            r.SetItemLevel("Freeze", 4);
            // A name the item catalogue does not know keeps its level, as the saved record shows
            // below: 500 goes in and 500 comes out.
            r.SetItemLevel("Not an item", 500);
            r.IncreaseItemUseStat("Freeze", -7);
            r.IncreaseItemUseStat("Heart", 12);
        });
        world.PlaceSaveFile(original);

        LoadModel();

        Assert.Equal(0, model.GetPlayerCoins());
        Assert.Equal(0, model.GetPlayerStat(PlayerStats.TotalPops));
        Assert.Equal(900, model.GetPlayerStat(PlayerStats.RecordScore));
        Assert.Equal(0, model.GetPlayerStat(PlayerStats.SpentCoins));
        // The limit is looked up rather than written as a number, so the test still holds when the
        // item's maximum changes.
        Assert.Equal(model.Items.GetItemMaxLevel(model.Items.GetItemIndex("Bomb")), model.GetPlayerItemLevel("Bomb"));
        Assert.Equal(1, model.GetPlayerItemLevel("Heart"));
        Assert.Equal(4, model.GetPlayerItemLevel("Freeze"));
        Assert.Equal(0, model.GetItemUseStat("Freeze"));
        Assert.Equal(12, model.GetItemUseStat("Heart"));

        // The repaired record is what the file now holds; the original bytes lie beside it.
        var saved = SaveBytes.Decode(File.ReadAllBytes(world.SaveFilePath));
        Assert.Equal(0, saved.GetCoins());
        Assert.Equal(model.GetPlayerItemLevel("Bomb"), saved.GetItemLevel("Bomb"));
        Assert.Equal(500, saved.GetItemLevel("Not an item"));
        // The whole listing is compared, so a stray extra file fails too. The stamp is spelled
        // out, which relies on the world supplying a fixed time.
        Assert.Equal(["KV_R1.pea", "KV_R1.pea.repaired-20240309T140507Z"], world.Folder.FileNames());
        Assert.Equal(original, File.ReadAllBytes(world.SaveFilePath + ".repaired-20240309T140507Z"));
        // Six values were corrected (coins, two statistics, two levels, one use count), yet a
        // single warning must cover them.
        Assert.Contains("level of \"Bomb\" 99999 -> ", Assert.Single(world.Log.Warnings), StringComparison.Ordinal);

        // Once repaired, the record loads as it is.
        LoadModel();
        // Both loads write to the same log, so one warning in total means the second load added
        // none.
        Assert.Single(world.Log.Warnings);
        Assert.Equal(2, world.Folder.FileNames().Length);
    }

    /// <summary>
    /// The second row shows the difference: 2147483644 + 10 would wrap to -2147483642, but must
    /// stop at 2147483647. The last row checks that an ordinary sum is left alone.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 3, 10, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(5, -2, 3)]
    public void SumsStopAtTheEndsOfTheIntegerRangeInsteadOfWrapping(int start, int amount, int expected)
    {
        var record = new PlayerData(5);
        record.SetCoins(start);
        record.SetStat(PlayerStats.TotalTimePlayed, start);
        record.SetItemLevel("Bomb", start);
        record.IncreaseItemUseStat("Bomb", start);

        record.IncreaseCoins(amount);
        record.IncreaseStat(PlayerStats.TotalTimePlayed, amount);
        record.stats.Increase((int)PlayerStats.TotalPops, 0);
        record.IncreaseItemLevel("Bomb", amount);
        record.IncreaseItemUseStat("Bomb", amount);

        Assert.Equal(expected, record.GetCoins());
        Assert.Equal(expected, record.GetStat(PlayerStats.TotalTimePlayed));
        Assert.Equal(expected, record.GetItemLevel("Bomb"));
        Assert.Equal(expected, record.GetItemUseStat("Bomb"));
    }

    [Fact]
    public void AGameEndingOnRecordsAtTheLargestIntegerKeepsThemThere()
    {
        world.PlaceSaveFile(SaveBytes.Of(r =>
        {
            foreach (var stat in Enum.GetValues<PlayerStats>())
            {
                r.SetStat(stat, int.MaxValue);
            }

            r.SetCoins(int.MaxValue);
        }));
        LoadModel();

        model.IncreasePlayerCoins(25);
        model.IncreasePlayerStat(PlayerStats.GamesPlayed, 1);
        model.IncreasePlayerStat(PlayerStats.TotalPops, 140);

        var saved = SaveBytes.Decode(File.ReadAllBytes(world.SaveFilePath));
        Assert.Equal(int.MaxValue, saved.GetCoins());
        Assert.Equal(int.MaxValue, saved.GetStat(PlayerStats.GamesPlayed));
        Assert.Equal(int.MaxValue, saved.GetStat(PlayerStats.TotalPops));
        // The largest integer is a valid count, so loading it must not be treated as a repair.
        Assert.Empty(world.Log.Warnings);
    }

    /// <summary>
    /// Each call builds a new model over the same services, so a second call reads whatever the
    /// first left on disk. The items come from the default catalogues because the level limits are
    /// taken from them.
    /// </summary>
    private void LoadModel() => model = new PlayerModel(
        new ModelCatalogues
        {
            Items = DefaultCatalogues.CreateItemDataList(),
            Backgrounds = new BackgroundDataList { Backgrounds = [] },
            Colors = new ColorListList { Colors = [] },
            ImmunityColor = new ColorList { ColorName = "Immune", ShapeSprites = [] },
        },
        world.Services);
}
