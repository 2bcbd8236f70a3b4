/*
 * Tests FacadeData, the single entry point to the catalogues, the player's record and the volume
 * preferences. The facade is a static singleton, so the constructor and Dispose both reset it, and
 * each test works on a fresh instance with its own ModelWorld for files and preferences. Most
 * tests call Load first, which passes small made-up artwork catalogues and the default items to
 * LoadAssets. Results are then read back through the facade, the preferences or the save file
 * itself.
 */
using Quirra.Model;
using Quirra.Model.Artwork;
using Quirra.Model.Save.Nrbf;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model;

public sealed class FacadeDataTests : IDisposable
{
    private readonly ModelWorld world = new();
    private readonly FacadeData facade;

    public FacadeDataTests()
    {
        // The reset has to come before Instance is read, or the field would hold an instance left
        // by an earlier test.
        FacadeData.ResetForNewWorld();
        facade = FacadeData.Instance;
    }

    public void Dispose()
    {
        // Resetting here as well keeps this test's data from reaching other tests that use the
        // static instance.
        FacadeData.ResetForNewWorld();
        world.Dispose();
    }

    [Fact]
    public void TheModelExistsOnlyAfterLoadAssetsAndAResetStartsClean()
    {
        Assert.False(facade.IsInitialized());

        Load();
        facade.SetPlayerCoins(50);
        Assert.True(facade.IsInitialized());
        Assert.Same(facade, FacadeData.Instance);

        FacadeData.ResetForNewWorld();
        // After a reset the field still points to the old instance, so the new one has to be
        // fetched through Instance.
        Assert.NotSame(facade, FacadeData.Instance);
        Assert.False(FacadeData.Instance.IsInitialized());
    }

    [Fact]
    public void DataManagerLoadsTheCataloguesAndTheSaveFileInOneCall()
    {
        var manager = new DataManager
        {
            itemDataList = DefaultCatalogues.CreateItemDataList(),
            backgroundDataList = Backgrounds(),
            colorLList = Colours(),
            immunityColor = ImmunityColour(),
        };

        // Awake is called by hand and does the loading from the manager's own fields, which is why
        // this test does not call Load.
        manager.Awake(world.Services);

        Assert.True(FacadeData.Instance.IsInitialized());
        Assert.True(File.Exists(world.SaveFilePath));
        Assert.Equal(7, FacadeData.Instance.GetItemCount());
    }

    /// <summary>
    /// Each row gives the stored volume and the results of two switches. With nothing stored the
    /// volume is 1. A value of 0.05 already counts as off, so the first switch turns it on, and 0.5
    /// goes to 0 and comes back as 1, not as 0.5.
    /// </summary>
    [Theory]
    [InlineData(null, 0f, 1f)]
    [InlineData(0.05f, 1f, 0f)]
    [InlineData(0.5f, 0f, 1f)]
    public void TheMusicSwitchTurnsOffOrBackOnAtFullVolume(float? stored, float first, float second)
    {
        if (stored is { } volume)
        {
            // Stored before Load, so that the volume is already in the preferences when the model
            // is loaded.
            world.Preferences.SetFloat(PreferenceKeys.MusicVolume, volume);
        }

        Load();

        Assert.Equal(stored ?? 1f, facade.GetMusicVolume());
        Assert.Equal(first, facade.SwitchMusicVolume());
        Assert.Equal(first, world.Preferences.GetFloat(PreferenceKeys.MusicVolume));
        Assert.Equal(second, facade.SwitchMusicVolume());
    }

    /// <summary>
    /// The same pattern as for the music, but the usual volume is 0.7. A stored 0.09 counts as off,
    /// and 0.5 returns as 0.7.
    /// </summary>
    [Theory]
    [InlineData(null, 0f, 0.7f)]
    [InlineData(0.5f, 0f, 0.7f)]
    [InlineData(0.09f, 0.7f, 0f)]
    public void TheSoundSwitchTurnsOffOrBackOnAtItsUsualVolume(float? stored, float first, float second)
    {
        if (stored is { } volume)
        {
            world.Preferences.SetFloat(PreferenceKeys.SoundVolume, volume);
        }

        Load();

        Assert.Equal(stored ?? 0.7f, facade.GetSoundVolume());
        Assert.Equal(first, facade.SwitchSoundVolume());
        Assert.Equal(second, facade.SwitchSoundVolume());
    }

    [Fact]
    public void IndexAndNameOverloadsStoreUnderTheSameInternalName()
    {
        Load();

        // Index 3 is Slow Time and index 1 is Bomb. The two increases of Bomb, 2 by index and 1 by
        // name, must add up to 3 under one key.
        facade.SetPlayerItemLevel(3, 4);
        facade.IncreaseItemUseStat(1, 2);
        facade.IncreaseItemUseStat("Bomb", 1);
        facade.SetPerk(7, true);

        Assert.Equal(4, facade.GetPlayerItemLevel("Slow Time"));
        Assert.Equal(3, facade.GetItemUseStat(1));
        Assert.True(facade.GetPerk("Better Start 1"));
        Assert.True(facade.GetPerk(7));
        // An index of -1 is accepted on reading and gives the starting values, level 1 and no
        // uses.
        Assert.Equal(1, facade.GetPlayerItemLevel(-1));
        Assert.Equal(0, facade.GetItemUseStat(-1));
    }

    [Fact]
    public void PlayerLevelConveniencesEvaluateAtThePlayersLevel()
    {
        Load();

        // Nothing has been bought yet, so the player's level is 1.
        Assert.Equal(facade.GetItemFreq("Bomb", 1), facade.GetItemFreqPlayerLevel("Bomb"));
        facade.SetPlayerItemLevel("Slow Time", 6);

        // Slow Time is also index 3, so name and index are mixed on purpose to cover both kinds of
        // overload at level 6.
        Assert.Equal(facade.GetItemMult(3, 6), facade.GetItemMultPlayerLevel("Slow Time"));
        Assert.Equal(facade.GetItemTime(3, 6), facade.GetItemTimePlayerLevel(3));
        Assert.Equal(facade.GetItemFreq(3, 6), facade.GetItemFreqPlayerLevel(3));
    }

    [Fact]
    public void APerkWithPrerequisitesIsPurchasableOnceTheyAreStored()
    {
        Load();

        // Perk 8 needs Better Start 1. The requirement is worked out from the stored perks at each
        // call, so taking that perk away closes it again.
        Assert.False(facade.HasPerkReq(8));
        facade.SetPerk("Better Start 1", true);
        Assert.True(facade.HasPerkReq(8));
        facade.SetPerk("Better Start 1", false);
        Assert.False(facade.HasPerkReq(8));
    }

    [Fact]
    public void EveryRecordChangeThroughTheFacadeIsSavedBeforeItReturns()
    {
        Load();

        facade.IncreasePlayerCoins(30);
        facade.IncreasePlayerStat(PlayerStats.TotalPops, 12);
        facade.SetAchievement("quirra_boss");

        // The file is read directly, with no call to save in between, so each change must have
        // been written by the method that made it.
        var saved = PlayerDataNrbfReader.Read(File.ReadAllBytes(world.SaveFilePath)).Record!;
        Assert.Equal(30, saved.GetCoins());
        Assert.Equal(12, saved.GetStat(PlayerStats.TotalPops));
        Assert.True(saved.GetAchievement("quirra_boss"));
    }

    [Fact]
    public void BackgroundLayersAreWhiteUnlessTheirColourSlotHoldsATint()
    {
        Load();
        var red = new RgbaColor(1f, 0f, 0f, 1f);

        Assert.Equal(2, facade.GetBackgroundCount());
        Assert.Equal(3, facade.GetBackgroundLayerCount(0));
        // The first background has three layers but two colour slots. The first slot tints the sky
        // red, the second has an alpha of only 0.000001 and counts as empty, and the third layer
        // has no slot. The second background sets no colours at all, and its layer is white too.
        Assert.Equal(("sky", red), Named(facade.GetBackgroundLayer(0, 0)));
        Assert.Equal(("hills", RgbaColor.White), Named(facade.GetBackgroundLayer(0, 1)));
        Assert.Equal(("trees", RgbaColor.White), Named(facade.GetBackgroundLayer(0, 2)));
        Assert.Equal(("sea", RgbaColor.White), Named(facade.GetBackgroundLayer(1, 0)));
    }

    [Fact]
    public void ColoursAndShapesComeFromTheColourCatalogues()
    {
        Load();

        // The immunity colour is loaded apart and is not among the two common colours. The shape
        // count matches the three sprites that each colour holds.
        Assert.Equal(2, facade.GetCommonColorCount());
        Assert.Equal(3, facade.GetShapeCount());
        Assert.Equal("Blue", facade.GetColorName(1));
        Assert.Equal("title:Blue", facade.GetColorTitle(1)?.Name);
        Assert.Equal("Blue-1", facade.GetCommonColorSprite(1, 1).Name);
        Assert.Equal("pop:Red", facade.GetCommonColorPopParticle(0)?.Name);
        Assert.Equal("Immune-2", facade.GetImmunityColorShape(2).Name);
        Assert.Equal("pop:Immune", facade.GetImmunityColorPopParticle()?.Name);
    }

    [Fact]
    public void CataloguesAreReachedThroughTheFacade()
    {
        Load();

        Assert.Equal(9, facade.GetPerkCount());
        Assert.Equal("Countdown Item 2", facade.GetPerkInternalName(6));
        Assert.Equal(10000, facade.GetPerkPrice(6));
        Assert.Equal(11, facade.GetAchievementCount());
        Assert.Equal("sharing_is_caring", facade.GetAchievementInternalName(8));
        Assert.Equal("sharing_is_caring", facade.GetAchievementIOSID(8));
        Assert.Equal(18, facade.GetAchievementAndroidID(8).Length);
        Assert.Equal(5000, facade.GetItemPrice(6, 1));
        // An index of -1 gives the name "None" instead of failing.
        Assert.Equal("None", facade.GetItemInternalName(-1));
    }

    private static (string, RgbaColor) Named(BackgroundLayer layer) => (layer.Image.Name, layer.Tint);

    private static BackgroundDataList Backgrounds() => new()
    {
        list =
        [
            new BackgroundData
            {
                name = "meadow",
                layers = [TestArt.Sprite("sky"), TestArt.Sprite("hills"), TestArt.Sprite("trees")],
                colors = [new RgbaColor(1f, 0f, 0f, 1f), new RgbaColor(0f, 0f, 0f, 1e-6f)],
            },
            new BackgroundData { name = "coast", layers = [TestArt.Sprite("sea")] },
        ],
    };

    private static ColorListList Colours() => new() { list = [Colour("Red"), Colour("Blue")] };

    private static ColorList ImmunityColour() => Colour("Immune");

    /// <summary>
    /// Each sprite and template carries its role and colour in its name, so a test can tell from
    /// the name alone which catalogue entry the facade returned. The number after the dash is the
    /// shape index.
    /// </summary>
    private static ColorList Colour(string name) => new()
    {
        colorName = name,
        title = TestArt.Sprite("title:" + name),
        popParticle = TestArt.Template("pop:" + name),
        list = [TestArt.Sprite(name + "-0"), TestArt.Sprite(name + "-1"), TestArt.Sprite(name + "-2")],
    };

    /// <summary>
    /// Kept out of the constructor so that a test can look at the unloaded facade or store
    /// preferences first.
    /// </summary>
    private void Load() =>
        facade.LoadAssets(DefaultCatalogues.CreateItemDataList(), Backgrounds(), Colours(), ImmunityColour(), world.Services);
}
