namespace Quirra.Model.Save.Nrbf;

/// <summary>What an object waiting in the writer's queue is, which says how to write it.</summary>
internal enum PendingKind
{
    Stats,
    DictionaryOfInt32,
    DictionaryOfBoolean,
    Comparer,
    PairsOfInt32,
    PairsOfBoolean,
    KeysOfInt32Dictionary,
    KeysOfBooleanDictionary,
    ValuesOfInt32,
    ValuesOfBoolean,
    StatsList,
    StatsItems,
    KeyItemsOfInt32Dictionary,
    KeyItemsOfBooleanDictionary,
    ValueItemsOfInt32,
    ValueItemsOfBoolean,
    EmptyStringArray,
    EmptyInt32Array,
    EmptyBooleanArray,
}
