using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Services;
using Quirra.Services.Advertising;
using Quirra.Services.Desktop;
using Quirra.Services.Share;
using Quirra.Services.Social;
using Quirra.Shell;

namespace Quirra.Content.Services;

/// <summary>
/// The platform-service fronts of the persistent scene: the advertising front, the game-services front
/// with its overlay, the screenshot sharer and the pump that gives the services their turn each frame.
/// When the host brings the desktop's stand-in services, their screens come too: the banner strip, the
/// sponsor card, the leaderboard screen and the notice of a saved picture.
/// </summary>
public static class ServicesTemplate
{
    public const string Name = "Services";

    public static Template Create(SharedState assets, PlayerModel player) => new("services", (world, parent) =>
    {
        var root = world.CreateObject(Name, parent);
        root.AddComponent(new AdvertManager { RewardedWatched = assets.RewardedVideoWatched });
        var sharer = root.AddComponent(new ScreenshotSharer { Player = player });
        root.AddComponent<ServicePump>();
        world.Instantiate(SocialOverlayTemplate.Create(assets, player), root);
        sharer.AchievementReporter = root.GetComponentInChildren<SocialManager>(includeInactive: true);

        var services = world.Services;
        if (services.Advertising is LocalAdvertising)
        {
            var banner = BannerTemplate.Build(world, root);
            var card = SponsorCardTemplate.Build(world, root, assets.PopUpSound);
            root.AddComponent(new LocalAdvertisingView { Banner = banner, Card = card });
        }

        if (services.Social is LocalGameServices)
        {
            LeaderboardScreenTemplate.Build(world, root, assets.PopUpSound, player);
        }

        if (services.ShareSheet is PicturesShareSheet)
        {
            ShareNoticeTemplate.Build(world, root);
        }

        return root;
    });

    /// <summary>
    /// Builds the fronts under <paramref name="parent"/> and hands the application manager the two it
    /// calls: the achievements reporter and the screenshot sharer.
    /// </summary>
    public static SceneObject AddTo(World world, SceneObject parent, SharedState assets, PlayerModel player, Manager? manager = null)
    {
        var services = world.Instantiate(Create(assets, player), parent);
        if (manager is not null)
        {
            manager.AchievementReporter = services.GetComponentInChildren<SocialManager>(includeInactive: true);
            manager.Sharer = services.GetComponent<ScreenshotSharer>();
        }

        return services;
    }
}
