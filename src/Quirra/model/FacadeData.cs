using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Model.Artwork;
using Quirra.Model.Items;
using Quirra.Platform.Services;

namespace Quirra.Model;

/// <summary>
/// The model's one access point: every component reads and changes the player's record and the
/// catalogues through <see cref="Instance"/>, and the two sound switches live here too.
/// </summary>
/// <remarks>
/// The model exists only after <see cref="LoadAssets"/>, which start-up calls once before any
/// other component uses the facade. Index overloads of record operations turn the catalogue index
/// into the internal name first (item index -1 becomes "None", which has no record entry).
/// A headless world resets the instance with <see cref="ResetForNewWorld"/> so that the games of one
/// test run never see each other's record.
/// </remarks>
public sealed class FacadeData
{
    public const float DefaultMusicVolume = 1f;
    public const float DefaultSoundVolume = 0.7f;

    /// <summary>Below this a volume counts as switched off.</summary>
    private const float SilentBelow = 0.1f;

    private static FacadeData instance = new();

    private ModelCore? mC;
    private IPreferenceStore? preferences;
    private bool initialized;

    static FacadeData()
    {
        // Each new world (a test's game, a fresh start) begins without the previous world's model.
        World.RegisterStaticReset(ResetForNewWorld);
    }

    private FacadeData()
    {
    }

    public static FacadeData Instance => instance;

    private ModelCore Model => mC ?? throw new InvalidOperationException("The model is used before LoadAssets built it.");

    /// <summary>
    /// Builds the model from the catalogues: reads the save file, or creates it for a new player.
    /// </summary>
    public void LoadAssets(
        ItemDataList itemDataList,
        BackgroundDataList backgroundDataList,
        ColorListList colorLList,
        ColorList immunityColor,
        ModelServices services)
    {
        preferences = services.Preferences;
        mC = new ModelCore(itemDataList, backgroundDataList, colorLList, immunityColor, services);
        initialized = true;
    }

    public bool IsInitialized() => initialized;

    /// <summary>Replaces the single instance with a fresh one that has no model yet.</summary>
    internal static void ResetForNewWorld() => instance = new FacadeData();

    // The sound switches.
    public float GetMusicVolume() => preferences?.GetFloat(PreferenceKeys.MusicVolume, DefaultMusicVolume) ?? DefaultMusicVolume;

    /// <summary>Turns the music off, or back on at full volume when it was (nearly) off; answers the new volume.</summary>
    public float SwitchMusicVolume() => Switch(PreferenceKeys.MusicVolume, DefaultMusicVolume);

    public float GetSoundVolume() => preferences?.GetFloat(PreferenceKeys.SoundVolume, DefaultSoundVolume) ?? DefaultSoundVolume;

    /// <summary>Turns the effects off, or back on at their usual 0.7 when they were (nearly) off; answers the new volume.</summary>
    public float SwitchSoundVolume() => Switch(PreferenceKeys.SoundVolume, DefaultSoundVolume);

    // The player's record.
    /// <summary>The player record encoded as the save file holds it.</summary>
    public byte[] EncodeRecord() => Model.EncodeRecord();

    public int GetPlayerCoins() => Model.GetPlayerCoins();

    public void SetPlayerCoins(int coins) => Model.SetPlayerCoins(coins);

    public void IncreasePlayerCoins(int coins) => Model.IncreasePlayerCoins(coins);

    public int GetPlayerItemLevel(int index) => Model.GetPlayerItemLevel(Model.GetItemInternalName(index));

    public int GetPlayerItemLevel(string name) => Model.GetPlayerItemLevel(name);

    public void SetPlayerItemLevel(int index, int value) => Model.SetPlayerItemLevel(Model.GetItemInternalName(index), value);

    public void SetPlayerItemLevel(string name, int value) => Model.SetPlayerItemLevel(name, value);

    public int GetPlayerStat(PlayerStats stat) => Model.GetPlayerStat(stat);

    public void SetPlayerStat(PlayerStats stat, int value) => Model.SetStat(stat, value);

    public void IncreasePlayerStat(PlayerStats stat, int value) => Model.IncreaseStat(stat, value);

    public int GetItemUseStat(int index) => Model.GetItemUseStat(Model.GetItemInternalName(index));

    public int GetItemUseStat(string name) => Model.GetItemUseStat(name);

    public void IncreaseItemUseStat(int index, int value) => Model.IncreaseItemUseStat(Model.GetItemInternalName(index), value);

    public void IncreaseItemUseStat(string name, int value) => Model.IncreaseItemUseStat(name, value);

    // The item catalogue.
    public string[] GetItemNames() => Model.GetItemNames();

    public int GetItemCount() => Model.GetItemCount();

    public string GetItemInternalName(int index) => Model.GetItemInternalName(index);

    public string GetItemTranslatedName(int index) => Model.GetItemTranslatedName(index);

    public int GetItemIndex(string name) => Model.GetItemIndex(name);

    public int GetItemMaxLevel(int index) => Model.GetItemMaxLevel(index);

    public Sprite? GetItemSprite(string name) => Model.GetItemSprite(name);

    public Sprite? GetItemSprite(int index) => Model.GetItemSprite(index);

    public string GetItemDescription(int index) => Model.GetItemDescription(index);

    public float GetItemFreq(string name, int level) => Model.GetItemFreq(name, level);

    public float GetItemFreq(int index, int level) => Model.GetItemFreq(index, level);

    public float GetItemTime(string name, int level) => Model.GetItemTime(name, level);

    public float GetItemTime(int index, int level) => Model.GetItemTime(index, level);

    public float GetItemMult(string name, int level) => Model.GetItemMult(name, level);

    public float GetItemMult(int index, int level) => Model.GetItemMult(index, level);

    public float GetItemFreqPlayerLevel(string name) => Model.GetItemFreq(name, Model.GetPlayerItemLevel(name));

    public float GetItemFreqPlayerLevel(int index) => Model.GetItemFreq(index, GetPlayerItemLevel(index));

    public float GetItemTimePlayerLevel(string name) => Model.GetItemTime(name, Model.GetPlayerItemLevel(name));

    public float GetItemTimePlayerLevel(int index) => Model.GetItemTime(index, GetPlayerItemLevel(index));

    public float GetItemMultPlayerLevel(string name) => Model.GetItemMult(name, Model.GetPlayerItemLevel(name));

    public float GetItemMultPlayerLevel(int index) => Model.GetItemMult(index, GetPlayerItemLevel(index));

    public bool HasItemFreq(int index) => Model.HasItemFreq(index);

    public bool HasItemTime(int index) => Model.HasItemTime(index);

    public bool HasItemMult(int index) => Model.HasItemMult(index);

    public string GetItemFreqText(int index) => Model.GetItemFreqText(index);

    public string GetItemTimeText(int index) => Model.GetItemTimeText(index);

    public string GetItemMultText(int index) => Model.GetItemMultText(index);

    public int GetItemPrice(int index, int level) => Model.GetItemPrice(index, level);

    // The backgrounds.
    public int GetBackgroundCount() => Model.GetBackgroundCount();

    public int GetBackgroundLayerCount(int id) => Model.GetBackgroundLayerCount(id);

    public BackgroundLayer GetBackgroundLayer(int id, int layer) => Model.GetBackgroundLayer(id, layer);

    // The achievements.
    public void SetAchievement(string name) => Model.SetAchievement(name);

    public bool GetAchievement(string name) => Model.GetAchievement(name);

    public int GetAchievementCount() => Model.GetAchievementCount();

    public string GetAchievementInternalName(int index) => Model.GetAchievementInternalName(index);

    public string GetAchievementIOSID(int index) => Model.GetAchievementIOSID(index);

    public string GetAchievementAndroidID(int index) => Model.GetAchievementAndroidID(index);

    // The bubble colours.
    public int GetCommonColorCount() => Model.GetCommonColorCount();

    public int GetShapeCount() => Model.GetShapeCount();

    public string GetColorName(int colorId) => Model.GetColorName(colorId);

    public Sprite? GetColorTitle(int colorId) => Model.GetColorTitle(colorId);

    public Sprite GetCommonColorSprite(int colorId, int shapeId) => Model.GetCommonColorSprite(colorId, shapeId);

    public Template? GetCommonColorPopParticle(int colorId) => Model.GetCommonColorPopParticle(colorId);

    public Sprite? GetCommonColorBody(int colorId) => Model.GetCommonColorBody(colorId);

    public Sprite? GetImmunityColorBody() => Model.GetImmunityColorBody();

    public Sprite GetImmunityColorShape(int shapeId) => Model.GetImmunityColorShape(shapeId);

    public Template? GetImmunityColorPopParticle() => Model.GetImmunityColorPopParticle();

    // The perks.
    public int GetPerkCount() => Model.GetPerkCount();

    public string GetPerkInternalName(int index) => Model.GetPerkInternalName(index);

    public string GetPerkTranslatedName(int index) => Model.GetPerkTranslatedName(index);

    public string GetPerkDesc(int index) => Model.GetPerkDesc(index);

    public int GetPerkPrice(int index) => Model.GetPerkPrice(index);

    /// <summary>Whether all prerequisites of the perk are owned, so the shop may sell it.</summary>
    public bool HasPerkReq(int index) => Model.HasPerkReq(index, Model.GetActivePerks());

    public void SetPerk(string name, bool active) => Model.SetPerk(name, active);

    public void SetPerk(int index, bool active) => Model.SetPerk(Model.GetPerkInternalName(index), active);

    public bool GetPerk(string name) => Model.GetPerk(name);

    public bool GetPerk(int index) => Model.GetPerk(Model.GetPerkInternalName(index));

    public List<string> GetActivePerks() => Model.GetActivePerks();

    private float Switch(string key, float onVolume)
    {
        var store = preferences ?? throw new InvalidOperationException("The sound switches are used before LoadAssets.");
        var volume = store.GetFloat(key, onVolume) < SilentBelow ? onVolume : 0f;
        store.SetFloat(key, volume);
        return volume;
    }
}
