using Quirra.Platform.Scene;

namespace Quirra.Services.Desktop;

/// <summary>
/// Puts the desktop advertising service on the screen: the banner strip while the service shows its
/// banner, and the sponsor card while a rewarded advert plays (the banner stays away behind it).
/// </summary>
public sealed class LocalAdvertisingView : Component
{
    public SceneObject Banner { get => field ?? throw new InvalidOperationException("LocalAdvertisingView has no Banner: its template wires it."); set; }
    public SponsorCard Card { get => field ?? throw new InvalidOperationException("LocalAdvertisingView has no Card: its template wires it."); set; }

    protected internal override void OnCreate() => OnUpdate();

    protected internal override void OnUpdate()
    {
        var ads = World.Services.Advertising as LocalAdvertising;
        var showCard = ads is { IsShowingCard: true };
        Show(Banner, ads is { BannerVisible: true } && !showCard);
        Show(Card.SceneObject, showCard);
        if (showCard)
        {
            Card.Refresh(ads!.CardSecondsLeft, ads.CardSeconds);
        }
    }

    private static void Show(SceneObject target, bool visible)
    {
        if (target.ActiveSelf != visible)
        {
            target.SetActive(visible);
        }
    }
}
