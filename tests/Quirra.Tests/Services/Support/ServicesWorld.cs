using System.Numerics;
using Quirra.Content.App;
using Quirra.Content.Services;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Platform.Services.Headless;
using Quirra.Platform.UI;
using Quirra.Services.Advertising;
using Quirra.Services.Social;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Services.Support;

/// <summary>
/// The persistent scene's service fronts, built from their real template in a headless host over the
/// game's own texts and model, with the scripted services (or the ones a test brings). The first frame
/// has run, so the fronts have started.
/// </summary>
internal sealed class ServicesWorld : IDisposable
{
    private readonly TempDataFolder folder = new();

    public ServicesWorld(
        ServicePlatform platform = ServicePlatform.Desktop,
        IAdvertising? advertising = null,
        ISocialPlatform? social = null,
        IShareSheet? shareSheet = null,
        IScreenCapture? capture = null,
        int width = 540,
        int height = 960,
        string language = "English")
    {
        Host = new HeadlessHost(new HeadlessOptions
        {
            DataDirectory = folder.PersistentDataPath,
            ServicePlatform = platform,
            Advertising = advertising,
            Social = social,
            ShareSheet = shareSheet,
            ScreenCapture = capture,
            ScreenWidth = width,
            ScreenHeight = height,
        });
        Host.Services.Localization.CurrentLanguage = language;
        Model = GameContent.Shared.LoadModel(ModelServices.From(Host.Services));
        Root = World.CreateObject("Quirra");
        Services = ServicesTemplate.AddTo(World, Root, Assets, Model);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SharedState Assets { get; } = new();

    public SceneObject Root { get; }

    public SceneObject Services { get; }

    public string DataFolder => folder.PersistentDataPath;

    public PlayerModel Model { get; }

    public AdvertManager Ads => AdvertManager.Instance!;

    public SocialManager Social => SocialManager.Instance!;

    public ScriptedAdvertising ScriptedAds => (ScriptedAdvertising)Host.Services.Advertising;

    public ScriptedSocialPlatform ScriptedSocial => (ScriptedSocialPlatform)Host.Services.Social;

    public MemoryDebugLog Log => (MemoryDebugLog)Host.Log;

    /// <summary>Presses and releases on an empty spot of the window, as a touch that dismisses would.</summary>
    public void TapScreen()
    {
        Host.Tap(new Vector2(20f, 20f));
        Host.RunFrames(2);
    }

    /// <summary>Presses a button where it is drawn, as the player would, and runs the frames of the press.</summary>
    public void Click(Button button)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        button.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        Host.Tap((corners[0] + corners[2]) * 0.5f);
        Host.RunFrames(2);
    }

    /// <summary>The screen rectangle an element covers: (left, bottom) and (right, top) in pixels.</summary>
    public static (Vector2 Min, Vector2 Max) ScreenBounds(SceneObject element)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        element.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return (min, max);
    }

    /// <summary>The object of this name under the services (inactive ones included).</summary>
    public SceneObject Named(string name) => Find(Services, name) ?? throw new InvalidOperationException("No object named " + name);

    public void Dispose()
    {
        folder.Dispose();
    }

    private static SceneObject? Find(SceneObject obj, string name)
    {
        if (obj.Name == name)
        {
            return obj;
        }

        foreach (var child in obj.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
