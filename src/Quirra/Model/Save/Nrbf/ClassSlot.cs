namespace Quirra.Model.Save.Nrbf;

/// <summary>
/// The recorded classes whose member layout is written once and then referred to by id.
/// One slot per recorded class name.
/// </summary>
internal enum ClassSlot
{
    PlayerData,
    ExpandableList,
    DictionaryOfInt32,
    DictionaryOfBoolean,
    ListOfInt32,
    ListOfString,
    ListOfBoolean,
    Comparer,
    PairOfInt32,
    PairOfBoolean,
}
