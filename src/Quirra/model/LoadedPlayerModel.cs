using Quirra.Platform.Scene;

namespace Quirra.Model;

/// <summary>
/// The running world's player model, for the parts the scene's composition does not hand it to yet.
/// Set where the model is built; a new world starts without one.
/// </summary>
internal static class LoadedPlayerModel
{
    private static PlayerModel? current;

    static LoadedPlayerModel()
    {
        // Each new world (a test's game, a fresh start) begins without the previous world's model.
        World.RegisterStaticReset(Reset);
    }

    public static PlayerModel Current => current ?? throw new InvalidOperationException("The player model is used before it was built.");

    public static bool IsLoaded => current is not null;

    public static PlayerModel Load(ModelCatalogues catalogues, ModelServices services) => current = new PlayerModel(catalogues, services);

    internal static void Reset() => current = null;
}
