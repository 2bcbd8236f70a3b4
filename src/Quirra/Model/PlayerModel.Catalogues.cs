using Quirra.Model.Artwork;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Model;

/// <summary>What the catalogues hold, and the item formulas at the player's own levels.</summary>
public sealed partial class PlayerModel
{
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

    public float GetItemFreqPlayerLevel(string name) => itemList.GetItemFreq(name, GetPlayerItemLevel(name));

    public float GetItemFreqPlayerLevel(int index) => itemList.GetItemFreq(index, GetPlayerItemLevel(index));

    public float GetItemTimePlayerLevel(string name) => itemList.GetItemTime(name, GetPlayerItemLevel(name));

    public float GetItemTimePlayerLevel(int index) => itemList.GetItemTime(index, GetPlayerItemLevel(index));

    public float GetItemMultPlayerLevel(string name) => itemList.GetItemMult(name, GetPlayerItemLevel(name));

    public float GetItemMultPlayerLevel(int index) => itemList.GetItemMult(index, GetPlayerItemLevel(index));

    public bool HasItemFreq(int index) => itemList.HasItemFreq(index);

    public bool HasItemTime(int index) => itemList.HasItemTime(index);

    public bool HasItemMult(int index) => itemList.HasItemMult(index);

    public string GetItemFreqText(int index) => itemList.GetFreqText(index);

    public string GetItemTimeText(int index) => itemList.GetTimeText(index);

    public string GetItemMultText(int index) => itemList.GetMultText(index);

    /// <summary>The price of upgrading the item from <paramref name="level"/> to the next; 0 past the price table.</summary>
    public int GetItemPrice(int index, int level) => itemList.GetPrice(index, level);

    // The backgrounds.
    public int GetBackgroundCount() => backgroundList.GetCount();

    public int GetBackgroundLayerCount(int id) => backgroundList.GetLayerCount(id);

    public BackgroundLayer GetBackgroundLayer(int id, int layer) => backgroundList.GetLayer(id, layer);

    // The achievements.
    public int GetAchievementCount() => achievementList.GetCount();

    public string GetAchievementInternalName(int index) => achievementList.GetInternalName(index);

    public string GetAchievementIOSID(int index) => achievementList.GetIosId(index);

    public string GetAchievementAndroidID(int index) => achievementList.GetAndroidId(index);

    // The bubble colours.
    public int GetCommonColorCount() => commonColors.Colors.Length;

    /// <summary>The shape count: the first common colour's shape pictures.</summary>
    public int GetShapeCount() => commonColors.Colors[0].ShapeSprites.Length;

    public string GetColorName(int colorId) => commonColors.Colors[colorId].ColorName;

    public Sprite? GetColorTitle(int colorId) => commonColors.Colors[colorId].Title;

    public Sprite GetCommonColorSprite(int colorId, int shapeId) => commonColors.Colors[colorId].ShapeSprites[shapeId];

    public Template? GetCommonColorPopParticle(int colorId) => commonColors.Colors[colorId].PopParticle;

    public Sprite? GetCommonColorBody(int colorId) => commonColors.Colors[colorId].Body;

    public Sprite? GetImmunityColorBody() => immunityColor.Body;

    public Sprite GetImmunityColorShape(int shapeId) => immunityColor.ShapeSprites[shapeId];

    public Template? GetImmunityColorPopParticle() => immunityColor.PopParticle;

    // The perk catalogue.
    public int GetPerkCount() => perkList.GetCount();

    public string GetPerkInternalName(int index) => perkList.GetInternalName(index);

    public string GetPerkTranslatedName(int index) => perkList.GetTranslatedName(index);

    public string GetPerkDescription(int index) => perkList.GetDesc(index);

    public int GetPerkPrice(int index) => perkList.GetPrice(index);

    /// <summary>Whether all prerequisites of the perk are owned, so the shop may sell it.</summary>
    public bool HasPerkPrerequisites(int index) => perkList.HasReq(index, record.GetActivePerks());
}
