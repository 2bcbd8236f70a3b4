using Quirra.Platform.Rendering;
using Quirra.Platform.Services;

namespace Quirra.Model.Items;

/// <summary>
/// The item catalogue, built once at start-up from the content layer's list. Items are reached
/// by catalogue index or by internal name; index -1 stands for "no item".
/// </summary>
public sealed class ItemList
{
    /// <summary>The internal name answered for index -1.</summary>
    public const string NoItemName = "None";

    private readonly Item[] list;
    private readonly string[] itemNames;

    public ItemList(ItemDataList dataList, ILocalization localization)
    {
        list = new Item[dataList.Items.Length];
        itemNames = new string[list.Length];
        for (var i = 0; i < list.Length; i++)
        {
            list[i] = new Item(i, dataList.Items[i], localization);
            itemNames[i] = list[i].GetInternalName();
        }
    }

    public int GetCount() => list.Length;

    /// <summary>The catalogue's own array of internal names, handed out without copying: callers only read it.</summary>
    public string[] GetItemNames() => itemNames;

    public int GetItemIndex(string name) => Array.IndexOf(itemNames, name);

    public string GetItemInternalName(int index) => index == -1 ? NoItemName : list[index].GetInternalName();

    public string GetItemTranslatedName(int index) => list[index].GetTranslatedName();

    public int GetItemMaxLevel(int index) => list[index].GetMaxLevel();

    /// <summary>The highest level of the item of that internal name; null for a name outside the catalogue.</summary>
    public int? MaxLevelOf(string name)
    {
        var index = GetItemIndex(name);
        return index < 0 ? null : GetItemMaxLevel(index);
    }

    public Sprite? GetItemSprite(int index) => list[index].GetSprite();

    public Sprite? GetItemSprite(string name) => GetItemSprite(GetItemIndex(name));

    public string GetItemDescription(int index) => list[index].GetDescription();

    public bool HasItemTime(int index) => list[index].HasTime();

    public bool HasItemFreq(int index) => list[index].HasFreq();

    public bool HasItemMult(int index) => list[index].HasMult();

    public string GetFreqText(int index) => list[index].GetFreqText();

    public string GetMultText(int index) => list[index].GetMultText();

    public string GetTimeText(int index) => list[index].GetTimeText();

    public float GetItemFreq(int index, int level) => list[index].GetFreq(level);

    public float GetItemFreq(string name, int level) => GetItemFreq(GetItemIndex(name), level);

    public float GetItemTime(int index, int level) => list[index].GetTime(level);

    public float GetItemTime(string name, int level) => GetItemTime(GetItemIndex(name), level);

    public float GetItemMult(int index, int level) => list[index].GetMult(level);

    public float GetItemMult(string name, int level) => GetItemMult(GetItemIndex(name), level);

    /// <summary>The price of upgrading the item from <paramref name="level"/> to the next; 0 past the price table.</summary>
    public int GetPrice(int index, int level) => list[index].GetPrice(level);
}
