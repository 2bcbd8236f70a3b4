using System.Numerics;
using Quirra.Content.App;
using Quirra.Content.Hud;
using Quirra.GameState;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services.Desktop;

namespace Quirra.Content.Services;

/// <summary>
/// The desktop's rewarded advert: over a deep cover, a card with the sponsor's title, a row of the game's
/// bubbles, what watching earns, the seconds left above a filling bar, and the skip control.
/// </summary>
public static class SponsorCardTemplate
{
    public const string Name = "SponsorCard";

    /// <param name="showSound">Heard as the card grows in: the whoop of the game's other cards.</param>
    public static SponsorCard Build(World world, SceneObject parent, SoundSlot? showSound)
    {
        var root = ServiceElements.Canvas(world, parent, Name, ServiceLayout.SponsorSortingOrder, ServiceLayout.SponsorContentSize);
        ServiceElements.Cover(world, root, "Cover", ServiceLayout.DeepDim);
        var art = GameContent.Shared.Art;
        var card = UiElements.Element(world, root, "Card", ServiceElements.Centre, Vector2.Zero, ServiceLayout.SponsorCardSize);
        card.AddComponent(new Image { Sprite = ServiceArt.Shared.SponsorCard });

        ServiceElements.TitlePlaque(world, card, ServiceTextKeys.SponsorTitle, ServiceLayout.SponsorCardSize.X, ServiceArt.Shared.SponsorPlaque);
        Bubbles(world, card);
        var message = ServiceElements.Translated(world, card, "Message", ServiceTextKeys.SponsorMessage, new Vector2(0f, -290f), new Vector2(390f, 100f), 24f, ServiceLayout.SoftInk);
        message.Wrap = true;
        var countdown = ServiceElements.Label(world, card, "Countdown", new Vector2(0f, -375f), new Vector2(380f, 50f), 30f, ServiceLayout.Ink);

        var track = UiElements.Element(world, card, "Track", ServiceElements.TopCentre, new Vector2(0f, -425f), new Vector2(340f, 22f));
        track.AddComponent(new Image { Sprite = ServiceArt.Shared.Bar, Color = ServiceLayout.Track, RaycastTarget = false });
        var fill = UiElements.Stretched(world, track, "Fill");
        var progress = fill.AddComponent(new Image
        {
            Sprite = ServiceArt.Shared.Bar,
            Color = ServiceLayout.Accent,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });

        var sponsor = root.AddComponent(new SponsorCard { Card = card, Countdown = countdown, Progress = progress, ShowSound = showSound });
        var skip = ServiceElements.Button(world, card, "Skip", art.Interface.WideButtonBlue, ServiceTextKeys.SponsorSkip, new Vector2(0f, -515f), ServiceLayout.WideButtonSize);
        skip.OnClick.Add(sponsor.Skip);
        root.AddComponent(new FocusScope { Main = skip });
        root.SetActive(false);
        return sponsor;
    }

    /// <summary>Three of the game's bubbles, the middle one larger.</summary>
    private static void Bubbles(World world, SceneObject card)
    {
        var art = GameContent.Shared.Art;
        var picks = new (int Colour, int Shape, float X, float Size)[] { (0, 0, -110f, 84f), (1, 1, 0f, 110f), (2, 2, 110f, 84f) };
        foreach (var (colour, shape, x, size) in picks)
        {
            var c = Math.Min(colour, art.Common.Count - 1);
            var s = Math.Min(shape, art.ShapeCount - 1);
            var bubble = UiElements.Element(world, card, "Bubble", ServiceElements.TopCentre, new Vector2(x, -175f), new Vector2(size, size));
            bubble.AddComponent(new Image { Sprite = art.Common[c].Body, PreserveAspect = true, RaycastTarget = false });

            // The shape turns inside the body at a little over three quarters of its size, as in play.
            var inner = UiElements.Element(world, bubble, "Shape", ServiceElements.Centre, Vector2.Zero, new Vector2(size * 0.78f, size * 0.78f));
            inner.AddComponent(new Image { Sprite = art.GetCommonColorSprite(c, s), PreserveAspect = true, RaycastTarget = false });
        }
    }
}
