using Quirra.Platform.Rendering;
namespace Quirra.Model.Items;

/// <summary>
/// One item of the catalogue as the content layer describes it. <see cref="HasMult"/> and
/// <see cref="HasTime"/> must agree with the formula classes that exist for <see cref="InternalName"/>.
/// </summary>
public sealed class ItemData
{
    /// <summary>Internal name: the key in the player record and the translation key of the item's name.</summary>
    public required string InternalName { get; init; }

    /// <summary>The item's icon; an image handle that the content layer supplies.</summary>
    public Sprite? Icon { get; init; }

    public int MaxLevel { get; init; } = 10;

    public bool HasMult { get; init; }

    public bool HasTime { get; init; }
}
