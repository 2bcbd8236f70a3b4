namespace Quirra.Model.Items;

/// <summary>The item catalogue's entries in catalogue order; the position is the item's id.</summary>
public sealed class ItemDataList
{
    public required ItemData[] Items { get; init; }
}
