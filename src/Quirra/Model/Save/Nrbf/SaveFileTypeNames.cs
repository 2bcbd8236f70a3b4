namespace Quirra.Model.Save.Nrbf;

/// <summary>
/// The library, class and member names the save file records. Devices wrote them with the
/// game's classes in the "Assembly-CSharp" library and the containers as core-library classes;
/// the reader checks them and the writer reproduces them exactly.
/// </summary>
internal static class SaveFileTypeNames
{
    public const string GameLibrary = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string GameLibraryName = "Assembly-CSharp";

    public const string PlayerData = "PlayerData";
    public const string ExpandableList = "ExpandableList";
    public const string DictionaryDefinition = "SerializableDictionary`2";
    public const string ListDefinition = "System.Collections.Generic.List`1";
    public const string PairDefinition = "System.Collections.Generic.KeyValuePair`2";
    public const string ComparerDefinition = "System.Collections.Generic.GenericEqualityComparer`1";

    public const string String = "System.String";
    public const string Int32 = "System.Int32";
    public const string Boolean = "System.Boolean";

    public const string DictionaryOfInt32 = DictionaryDefinition + "[[" + String + CoreLibrary + "],[" + Int32 + CoreLibrary + "]]";
    public const string DictionaryOfBoolean = DictionaryDefinition + "[[" + String + CoreLibrary + "],[" + Boolean + CoreLibrary + "]]";
    public const string ListOfInt32 = ListDefinition + "[[" + Int32 + CoreLibrary + "]]";
    public const string ListOfString = ListDefinition + "[[" + String + CoreLibrary + "]]";
    public const string ListOfBoolean = ListDefinition + "[[" + Boolean + CoreLibrary + "]]";
    public const string StringComparer = "System.Collections.Generic.GenericEqualityComparer`1[[" + String + CoreLibrary + "]]";
    public const string PairOfInt32 = "System.Collections.Generic.KeyValuePair`2[[" + String + CoreLibrary + "],[" + Int32 + CoreLibrary + "]]";
    public const string PairOfBoolean = "System.Collections.Generic.KeyValuePair`2[[" + String + CoreLibrary + "],[" + Boolean + CoreLibrary + "]]";

    // PlayerData members, in the file's order.
    public const string SaveVersion = "saveVersion";
    public const string Coins = "coins";
    public const string Stats = "stats";
    public const string ItemLevels = "itemLevels";
    public const string ItemUseStats = "itemUseStats";
    public const string Achievements = "achievements";
    public const string Perks = "perks";

    // ExpandableList's one member.
    public const string List = "list";

    // The standard list's members.
    public const string Items = "_items";
    public const string Size = "_size";
    public const string Version = "_version";

    // The dictionary's members: the standard dictionary's four, then the two lists it adds.
    public const string DictionaryVersion = "Version";
    public const string Comparer = "Comparer";
    public const string HashSize = "HashSize";
    public const string KeyValuePairs = "KeyValuePairs";
    public const string Keys = "m_Keys";
    public const string Values = "m_Values";

    // A key-value pair's members.
    public const string Key = "key";
    public const string Value = "value";

    private const string CoreLibrary = ", mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
}
