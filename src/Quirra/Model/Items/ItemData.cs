using Quirra.Platform.Rendering;
namespace Quirra.Model.Items;

/// <summary>
/// One item of the catalogue as the content layer describes it. <see cref="hasMult"/> and
/// <see cref="hasTime"/> must agree with the formula classes that exist for <see cref="iName"/>.
/// </summary>
public sealed class ItemData
{
    /// <summary>Internal name: the key in the player record and the translation key of the item's name.</summary>
    public required string iName { get; init; }

    /// <summary>The item's icon; an image handle that the content layer supplies.</summary>
    public Sprite? sprite { get; init; }

    public int maxLevel { get; init; } = 10;

    public bool hasMult { get; init; }

    public bool hasTime { get; init; }
}
