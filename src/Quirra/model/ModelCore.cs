/*
 * Joins one changing part, the player's record, to lookups over items, backgrounds, achievements,
 * perks and colours, which it offers no way to change. The constructor builds the parts in order,
 * because the record's wrapper takes a level lookup from the item catalogue. Calls that change the
 * record go to the wrapper, which alters it in memory and then requests a save. The catalogues are
 * mostly read by index, while item levels, achievements and perks in the record are keyed by name,
 * so callers combine the two. Colour lookups index straight into the artwork handed to the
 * constructor, with no bounds check here.
 */
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Model.Achievements;
using Quirra.Model.Artwork;
using Quirra.Model.Items;
using Quirra.Model.Perks;
using Quirra.Model.Save;

namespace Quirra.Model;

/// <summary>
/// Owns everything the game keeps beyond a scene: the player's record, the item, perk and
/// achievement catalogues, and the artwork catalogues. Each operation forwards to its owner.
/// </summary>
public sealed class ModelCore
{
    private readonly PlayerDataWrapper pDW;
    private readonly ItemList itemList;
    private readonly BackgroundList backgroundList;
    private readonly AchievementList achievementList;
    /// <summary>
    /// Outer index is the colour id, and each entry's own list is indexed by shape id.
    /// </summary>
    private readonly ColorListList colorLList;
    private readonly ColorList immunityColor;
    private readonly PerkList perkList;

    /// <summary>Loads or creates the save file, and builds the catalogues.</summary>
    public ModelCore(
        ItemDataList itemDataList,
        BackgroundDataList backgroundDataList,
        ColorListList colorLList,
        ColorList immunityColor,
        ModelServices services)
    {
        // The catalogue first (it reads no file), so levels in the save file are kept within its maximums.
        itemList = new ItemList(itemDataList, services.Localization);
        // Touches the disk while the model is being built: an existing save file is read here, and
        // if there is none, or it cannot be read, a new record starts and the TutorialSeen
        // preference goes back to 0.
        pDW = new PlayerDataWrapper(services, itemList.MaxLevelOf);
        backgroundList = new BackgroundList(backgroundDataList);
        achievementList = new AchievementList();
        // The parameter hides the field of the same name, so without "this." the parameter would
        // be assigned to itself and the field would stay null.
        this.colorLList = colorLList;
        this.immunityColor = immunityColor;
        perkList = new PerkList(services.Localization);
    }

    // The player's record.
    /// <summary>The player record encoded as the save file holds it.</summary>
    public byte[] EncodeRecord() => pDW.EncodeRecord();

    /// <summary>
    /// Answered from the record in memory, so a change shows here before it reaches the disk, and
    /// even when writing it fails.
    /// </summary>
    public int GetPlayerCoins() => pDW.GetCoins();

    /// <summary>
    /// The save that follows runs at once, or at the end of the frame when the wrapper has a frame
    /// queue; ten changes in one frame then cost one write. A failed write is logged rather than
    /// thrown, and the next change tries again.
    /// </summary>
    public void SetPlayerCoins(int coins) => pDW.SetCoins(coins);

    public void IncreasePlayerCoins(int coins) => pDW.IncreaseCoins(coins);

    public int GetPlayerItemLevel(string name) => pDW.GetItemLevel(name);

    public void SetPlayerItemLevel(string name, int value) => pDW.SetItemLevel(name, value);

    public int GetPlayerStat(PlayerStats stat) => pDW.GetStat(stat);

    public void SetStat(PlayerStats stat, int value) => pDW.SetStat(stat, value);

    public void IncreaseStat(PlayerStats stat, int value) => pDW.IncreaseStat(stat, value);

    public int GetItemUseStat(string name) => pDW.GetItemUseStat(name);

    public void IncreaseItemUseStat(string name, int value) => pDW.IncreaseItemUseStat(name, value);

    /// <summary>
    /// Takes no flag, unlike SetPerk, so an achievement cannot be cleared through this class.
    /// </summary>
    public void SetAchievement(string name) => pDW.SetAchievement(name);

    public bool GetAchievement(string name) => pDW.GetAchievement(name);

    public void SetPerk(string name, bool active) => pDW.SetPerk(name, active);

    public bool GetPerk(string name) => pDW.GetPerk(name);

    public List<string> GetActivePerks() => pDW.GetActivePerks();

    // The item catalogue.
    public string[] GetItemNames() => itemList.GetItemNames();

    public int GetItemCount() => itemList.GetCount();

    public string GetItemInternalName(int index) => itemList.GetItemInternalName(index);

    public string GetItemTranslatedName(int index) => itemList.GetItemTranslatedName(index);

    public int GetItemIndex(string name) => itemList.GetItemIndex(name);

    public int GetItemMaxLevel(int index) => itemList.GetItemMaxLevel(index);

    public Sprite? GetItemSprite(string name) => itemList.GetItemSprite(name);

    public Sprite? GetItemSprite(int index) => itemList.GetItemSprite(index);

    public string GetItemDescription(int index) => itemList.GetItemDescription(index);

    public float GetItemFreq(string name, int level) => itemList.GetItemFreq(name, level);

    public float GetItemFreq(int index, int level) => itemList.GetItemFreq(index, level);

    public float GetItemTime(string name, int level) => itemList.GetItemTime(name, level);

    public float GetItemTime(int index, int level) => itemList.GetItemTime(index, level);

    public float GetItemMult(string name, int level) => itemList.GetItemMult(name, level);

    public float GetItemMult(int index, int level) => itemList.GetItemMult(index, level);

    public bool HasItemFreq(int index) => itemList.HasItemFreq(index);

    public bool HasItemTime(int index) => itemList.HasItemTime(index);

    public bool HasItemMult(int index) => itemList.HasItemMult(index);

    public string GetItemFreqText(int index) => itemList.GetFreqText(index);

    public string GetItemTimeText(int index) => itemList.GetTimeText(index);

    public string GetItemMultText(int index) => itemList.GetMultText(index);

    public int GetItemPrice(int index, int level) => itemList.GetPrice(index, level);

    // The backgrounds.
    public int GetBackgroundCount() => backgroundList.GetCount();

    public int GetBackgroundLayerCount(int id) => backgroundList.GetLayerCount(id);

    public BackgroundLayer GetBackgroundLayer(int id, int layer) => backgroundList.GetLayer(id, layer);

    // The achievements.
    public int GetAchievementCount() => achievementList.GetCount();

    public string GetAchievementInternalName(int index) => achievementList.GetInternalName(index);

    public string GetAchievementIOSID(int index) => achievementList.GetIOSID(index);

    public string GetAchievementAndroidID(int index) => achievementList.GetAndroidID(index);

    // The bubble colours.
    public int GetCommonColorCount() => colorLList.list.Length;

    /// <summary>
    /// Counts the shapes of colour 0 alone, so there must be at least one colour, and the others
    /// need as many sprites. If colour 0 had 5 and colour 2 only 4, shape id 4 would be within this
    /// count yet out of range for colour 2.
    /// </summary>
    public int GetShapeCount() => colorLList.list[0].list.Length;

    public string GetColorName(int colorId) => colorLList.list[colorId].colorName;

    public Sprite? GetColorTitle(int colorId) => colorLList.list[colorId].title;

    /// <summary>
    /// Colour first, then shape, both from zero: (2, 1) gives the third colour's second sprite.
    /// </summary>
    public Sprite GetCommonColorSprite(int colorId, int shapeId) => colorLList.list[colorId].list[shapeId];

    /// <summary>
    /// May be null, so callers must cope with a colour that has no pop particle.
    /// </summary>
    public Template? GetCommonColorPopParticle(int colorId) => colorLList.list[colorId].popParticle;

    public Sprite? GetCommonColorBody(int colorId) => colorLList.list[colorId].body;

    public Sprite? GetImmunityColorBody() => immunityColor.body;

    /// <summary>
    /// Indexes the immunity colour's own list, whose length GetShapeCount does not look at; a shape
    /// id valid for the common colours must exist here too.
    /// </summary>
    public Sprite GetImmunityColorShape(int shapeId) => immunityColor.list[shapeId];

    public Template? GetImmunityColorPopParticle() => immunityColor.popParticle;

    // The perk catalogue.
    public int GetPerkCount() => perkList.GetCount();

    public string GetPerkInternalName(int index) => perkList.GetInternalName(index);

    public string GetPerkTranslatedName(int index) => perkList.GetTranslatedName(index);

    public string GetPerkDesc(int index) => perkList.GetDesc(index);

    public int GetPerkPrice(int index) => perkList.GetPrice(index);

    /// <summary>
    /// The perk catalogue is built without the player's record, so the caller supplies the names to
    /// test against; the list from GetActivePerks fits this parameter.
    /// </summary>
    public bool HasPerkReq(int index, IReadOnlyList<string> internalNames) => perkList.HasReq(index, internalNames);
}
