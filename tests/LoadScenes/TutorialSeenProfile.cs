using Quirra.Content.App;
using Quirra.Model;
using Quirra.Platform.Hosting;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.LoadScenes;

/// <summary>
/// A player who has played before and finished the tutorial, so a game starts straight away. A new save
/// record clears "TutorialSeen", so an earlier run creates the record before the setting is stored.
/// </summary>
internal static class TutorialSeenProfile
{
    public static void Make(string dataDirectory, IPreferenceStore preferences)
    {
        var earlier = new HeadlessHost(new HeadlessOptions { DataDirectory = dataDirectory, Preferences = preferences });
        GameContent.Shared.LoadModel(new ModelServices
        {
            Folders = earlier.Folders,
            Preferences = preferences,
            Log = earlier.Log,
            WallClock = earlier.WallClock,
            Localization = earlier.Services.Localization,
        });
        preferences.SetInt(PreferenceKeys.TutorialSeen, 1);
    }
}
