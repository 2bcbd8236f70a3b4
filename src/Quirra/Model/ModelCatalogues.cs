using Quirra.Model.Artwork;
using Quirra.Model.Items;

namespace Quirra.Model;

/// <summary>The catalogues the content layer hands the model when it is built: items, backgrounds and bubble colours.</summary>
public sealed class ModelCatalogues
{
    public required ItemDataList Items { get; init; }

    public required BackgroundDataList Backgrounds { get; init; }

    /// <summary>The common colours, by colour id; the first one's shape pictures decide the shape count.</summary>
    public required ColorListList Colors { get; init; }

    /// <summary>The colour of a bubble the player is immune to.</summary>
    public required ColorList ImmunityColor { get; init; }
}
