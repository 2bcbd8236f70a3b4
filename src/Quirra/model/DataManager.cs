using Quirra.Model.Artwork;
using Quirra.Model.Items;

namespace Quirra.Model;

/// <summary>
/// Hands the content layer's catalogues to the model once, at start-up.
/// </summary>
/// <remarks>
/// The scene component that hosts it sets the four catalogues, calls <see cref="Awake"/> with the
/// world's services when it is created, and then destroys its own scene object. It must run before
/// any other component first uses <see cref="FacadeData.Instance"/>, because that is when the
/// save file is read or created.
/// </remarks>
public sealed class DataManager
{
    public required ItemDataList itemDataList { get; init; }

    public required BackgroundDataList backgroundDataList { get; init; }

    public required ColorListList colorLList { get; init; }

    public required ColorList immunityColor { get; init; }

    public void Awake(ModelServices services) =>
        FacadeData.Instance.LoadAssets(itemDataList, backgroundDataList, colorLList, immunityColor, services);
}
