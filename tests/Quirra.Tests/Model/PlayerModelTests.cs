/*
 * These tests cover PlayerModel as a whole: loading, sound settings, item and perk progress,
 * saving, and access to the artwork and item catalogues. Each test has its own ModelWorld, which
 * supplies the services, the preferences and the folder for the save file. The model is built
 * inside each test rather than in a constructor, so a test can store preferences before loading.
 * The helpers at the end build small catalogues whose sprite names spell out colour and shape, so
 * assertions can compare names.
 */
using Quirra.Model;
using Quirra.Model.Artwork;
using Quirra.Model.Save.Nrbf;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model;

public sealed class PlayerModelTests : IDisposable
{
    private readonly ModelWorld world = new();
    /// <summary>
    /// Null until a test calls Load or assigns it, so nothing may use it earlier.
    /// </summary>
    private PlayerModel model = null!;

    public void Dispose() => world.Dispose();

    [Fact]
    public void TwoModelsOverTheirOwnFoldersNeverSeeEachOthersRecord()
    {
        using var other = new ModelWorld();
        model = new PlayerModel(Catalogues(), world.Services);
        model.SetPlayerCoins(50);

        // Opened after the first model has stored its coins, so a shared file or shared static
        // state would show up as 50 here.
        var second = new PlayerModel(Catalogues(), other.Services);

        Assert.Equal(0, second.GetPlayerCoins());
        Assert.Equal(50, model.GetPlayerCoins());
    }

    [Fact]
    public void BuildingTheModelLoadsTheCataloguesAndTheSaveFileInOneCall()
    {
        model = new PlayerModel(Catalogues(), world.Services);

        // Construction alone creates the save file; no setter has been called yet.
        Assert.True(File.Exists(world.SaveFilePath));
        Assert.Equal(7, model.Items.GetCount());
    }

    /// <summary>
    /// A null row stores no preference and gets the default volume of 1. A stored 0.05 counts as
    /// off, so the first switch turns music on. From 0.5 the second switch returns to full volume,
    /// not to the earlier 0.5.
    /// </summary>
    [Theory]
    [InlineData(null, 0f, 1f)]
    [InlineData(0.05f, 1f, 0f)]
    [InlineData(0.5f, 0f, 1f)]
    public void TheMusicSwitchTurnsOffOrBackOnAtFullVolume(float? stored, float first, float second)
    {
        if (stored is { } volume)
        {
            // Stored before Load, so that the model is built with the preference already there.
            world.Preferences.SetFloat(PreferenceKeys.MusicVolume, volume);
        }

        Load();

        Assert.Equal(stored ?? 1f, model.Sound.GetMusicVolume());
        Assert.Equal(first, model.Sound.SwitchMusicVolume());
        // The switched value must be in the preferences right after the call, not just in memory.
        Assert.Equal(first, world.Preferences.GetFloat(PreferenceKeys.MusicVolume));
        Assert.Equal(second, model.Sound.SwitchMusicVolume());
    }

    /// <summary>
    /// Works like the music switch, but the usual volume is 0.7: a stored 0.09 counts as off, and
    /// 0.5 comes back as 0.7.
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

        Assert.Equal(stored ?? 0.7f, model.Sound.GetSoundVolume());
        Assert.Equal(first, model.Sound.SwitchSoundVolume());
        Assert.Equal(second, model.Sound.SwitchSoundVolume());
    }

    [Fact]
    public void IndexAndNameOverloadsStoreUnderTheSameInternalName()
    {
        Load();

        // Index 3 is Slow Time, 1 is Bomb and 7 is Better Start 1. Mixing both overloads shows
        // they share one entry: 2 uses by index plus 1 by name make 3.
        model.SetPlayerItemLevel(3, 4);
        model.IncreaseItemUseStat(1, 2);
        model.IncreaseItemUseStat("Bomb", 1);
        model.SetPerk(7, true);

        Assert.Equal(4, model.GetPlayerItemLevel("Slow Time"));
        Assert.Equal(3, model.GetItemUseStat(1));
        Assert.True(model.GetPerk("Better Start 1"));
        Assert.True(model.GetPerk(7));
        // An index outside the catalogue reads as a fresh item, with level 1 and no uses, and does
        // not throw.
        Assert.Equal(1, model.GetPlayerItemLevel(-1));
        Assert.Equal(0, model.GetItemUseStat(-1));
    }

    [Fact]
    public void PlayerLevelConveniencesEvaluateAtThePlayersLevel()
    {
        Load();

        // No level has been stored for Bomb, so the player's level is the starting level 1.
        Assert.Equal(model.Items.GetItemFreq("Bomb", 1), model.GetItemFreqPlayerLevel("Bomb"));
        model.SetPlayerItemLevel("Slow Time", 6);

        Assert.Equal(model.Items.GetItemMult(3, 6), model.GetItemMultPlayerLevel("Slow Time"));
        Assert.Equal(model.Items.GetItemTime(3, 6), model.GetItemTimePlayerLevel(3));
        Assert.Equal(model.Items.GetItemFreq(3, 6), model.GetItemFreqPlayerLevel(3));
    }

    [Fact]
    public void APerkWithPrerequisitesIsPurchasableOnceTheyAreStored()
    {
        Load();

        // Perk 8 is Better Start 2, which needs Better Start 1. Taking the prerequisite away
        // closes it again, so the answer follows current ownership.
        Assert.False(model.HasPerkPrerequisites(8));
        model.SetPerk("Better Start 1", true);
        Assert.True(model.HasPerkPrerequisites(8));
        model.SetPerk("Better Start 1", false);
        Assert.False(model.HasPerkPrerequisites(8));
    }

    [Fact]
    public void EveryRecordChangeIsSavedBeforeItReturns()
    {
        Load();

        model.IncreasePlayerCoins(30);
        model.IncreasePlayerStat(PlayerStats.TotalPops, 12);
        model.SetAchievement("quirra_boss");

        // The file is read with no flush or dispose in between, so each change has to be on disk
        // when its call returns.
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

        Assert.Equal(2, model.Backgrounds.GetCount());
        Assert.Equal(3, model.Backgrounds.GetLayerCount(0));
        Assert.Equal(("sky", red), Named(model.Backgrounds.GetLayer(0, 0)));
        // Three ways to have no tint all give white: hills has a slot with an alpha of only 1e-6,
        // trees lies past the end of the tint list, and sea belongs to a background with no tints
        // set.
        Assert.Equal(("hills", RgbaColor.White), Named(model.Backgrounds.GetLayer(0, 1)));
        Assert.Equal(("trees", RgbaColor.White), Named(model.Backgrounds.GetLayer(0, 2)));
        Assert.Equal(("sea", RgbaColor.White), Named(model.Backgrounds.GetLayer(1, 0)));
    }

    [Fact]
    public void ColoursAndShapesComeFromTheColourCatalogues()
    {
        Load();

        Assert.Equal(2, model.GetCommonColorCount());
        Assert.Equal(3, model.GetShapeCount());
        Assert.Equal("Blue", model.GetColorName(1));
        Assert.Equal("title:Blue", model.GetColorTitle(1)?.Name);
        // Colour index first, then shape index: the second shape of the second colour.
        Assert.Equal("Blue-1", model.GetCommonColorSprite(1, 1).Name);
        Assert.Equal("pop:Red", model.GetCommonColorPopParticle(0)?.Name);
        Assert.Equal("Immune-2", model.GetImmunityColorShape(2).Name);
        Assert.Equal("pop:Immune", model.GetImmunityColorPopParticle()?.Name);
    }

    [Fact]
    public void CataloguesAreReachedThroughTheModel()
    {
        Load();

        Assert.Equal(9, model.Perks.GetCount());
        Assert.Equal("Countdown Item 2", model.Perks.GetInternalName(6));
        Assert.Equal(10000, model.Perks.GetPrice(6));
        Assert.Equal(11, model.Achievements.GetCount());
        Assert.Equal("sharing_is_caring", model.Achievements.GetInternalName(8));
        Assert.Equal("sharing_is_caring", model.Achievements.GetIosId(8));
        Assert.Equal(18, model.Achievements.GetAndroidId(8).Length);
        // Item 6 is Extra Luck, whose first upgrade costs 5000.
        Assert.Equal(5000, model.Items.GetPrice(6, 1));
        // An index outside the list gives the name "None" instead of an error.
        Assert.Equal("None", model.Items.GetItemInternalName(-1));
    }

    /// <summary>
    /// Reduces a layer to its sprite name and tint, so tuples can be compared without holding on to
    /// the sprite object.
    /// </summary>
    private static (string, RgbaColor) Named(BackgroundLayer layer) => (layer.Image.Name, layer.Tint);

    private static BackgroundDataList Backgrounds() => new()
    {
        Backgrounds =
        [
            new BackgroundData
            {
                Name = "meadow",
                Layers = [TestArt.Sprite("sky"), TestArt.Sprite("hills"), TestArt.Sprite("trees")],
                LayerTints = [new RgbaColor(1f, 0f, 0f, 1f), new RgbaColor(0f, 0f, 0f, 1e-6f)],
            },
            new BackgroundData { Name = "coast", Layers = [TestArt.Sprite("sea")] },
        ],
    };

    /// <summary>
    /// The order sets the colour indexes used above: Red is 0 and Blue is 1.
    /// </summary>
    private static ColorListList Colours() => new() { Colors = [Colour("Red"), Colour("Blue")] };

    private static ColorList ImmunityColour() => Colour("Immune");

    /// <summary>
    /// Every name carries the colour, and each shape's suffix is its index, so a wrong lookup shows
    /// in the failed assertion.
    /// </summary>
    private static ColorList Colour(string name) => new()
    {
        ColorName = name,
        Title = TestArt.Sprite("title:" + name),
        PopParticle = TestArt.Template("pop:" + name),
        ShapeSprites = [TestArt.Sprite(name + "-0"), TestArt.Sprite(name + "-1"), TestArt.Sprite(name + "-2")],
    };

    /// <summary>
    /// Builds new catalogue objects on each call, so two models in one test do not share them.
    /// </summary>
    private static ModelCatalogues Catalogues() => new()
    {
        Items = DefaultCatalogues.CreateItemDataList(),
        Backgrounds = Backgrounds(),
        Colors = Colours(),
        ImmunityColor = ImmunityColour(),
    };

    private void Load() => model = new PlayerModel(Catalogues(), world.Services);
}
