using System.Numerics;
using Quirra.Content.Hud;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services;
using Quirra.Services.Social;

namespace Quirra.Content.Services;

/// <summary>
/// The game-services front and its overlay: a dimmed cover over the whole window, the turning loading
/// ring in the middle, and below it the signing-in, posting and failure texts. The front hides it all
/// when it starts.
/// </summary>
public static class SocialOverlayTemplate
{
    public const string Name = "SocialOverlay";

    public static Template Create(SharedState assets, PlayerModel player) => new("social overlay", (world, parent) =>
    {
        var root = ServiceElements.Canvas(world, parent, Name, ServiceLayout.OverlaySortingOrder);
        var background = ServiceElements.Cover(world, root, "Background", ServiceLayout.Dim);
        var group = background.AddComponent<CanvasGroup>();

        // While the overlay shows, Enter is its own: it dismisses a failure as a touch anywhere does.
        background.AddComponent(new FocusScope());

        var loading = UiElements.Element(world, root, "Loading", ServiceElements.Centre, new Vector2(0f, ServiceLayout.LoadingY), ServiceLayout.LoadingSize);
        loading.AddComponent(new Image { Sprite = ServiceArt.Shared.Loading, PreserveAspect = true, RaycastTarget = false });
        loading.AddComponent<LoadingIndicator>();

        var texts = world.Services.Localization;
        var logging = Status(world, root, "LoggingText");
        logging.Value = texts.ExpandLineBreaks(texts.GetText(SocialTextKeys.LoggingGooglePlay));
        var adding = Status(world, root, "AddingText");
        adding.SceneObject.AddComponent(new TranslatedText { Key = SocialTextKeys.PostingScore });
        adding.Transform.SetUniformScale(0f);
        var failure = Status(world, root, "LogFailureText");
        failure.Value = texts.ExpandLineBreaks(texts.GetText(SocialTextKeys.FailureGooglePlay));

        root.AddComponent(new SocialManager
        {
            Player = player,
            Loading = assets.ServiceBusy,
            Spinner = loading,
            Dimming = group,
            SigningInText = logging.SceneObject,
            PostingText = adding.SceneObject,
            FailureText = failure.SceneObject,
        });
        return root;
    });

    /// <summary>
    /// A status line in white with a dark rim and shadow: the cover dims the screen beneath without hiding it,
    /// and the words must stand apart from the card's own words under them.
    /// </summary>
    private static Text Status(World world, SceneObject root, string name)
    {
        var text = ServiceElements.Label(
            world, root, name, new Vector2(0f, ServiceLayout.StatusTextY), ServiceLayout.StatusTextSize, ServiceLayout.StatusFontSize, ColorF.White, TextAlign.Center, fromTop: false);
        text.Outline = ServiceLayout.StatusRim;
        text.OutlineWidth = ServiceLayout.StatusRimWidth;
        text.Shadow = ServiceLayout.StatusRim;
        text.ShadowOffset = ServiceLayout.StatusRimWidth;
        return text;
    }
}
