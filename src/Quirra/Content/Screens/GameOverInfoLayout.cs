using System.Numerics;
using Quirra.InGameUI.GameOver;

namespace Quirra.Content.Screens;

/// <summary>Places inside the game-over info pop-up, from its top edge, in the screens' layout units.</summary>
public static class GameOverInfoLayout
{
    public const float HeightWithAd = GameOverController.InfoHeightWithAd;
    public const float HeightWithoutAd = GameOverController.InfoHeightWithoutAd;

    // The title's plaque is a little slimmer than the other cards': the info card has much to hold.
    public const float PlaqueTop = 26f;
    public const float PlaqueHeight = 126f;
    public const float ExplanationY = -208f;
    public const float ExplanationHeight = 110f;
    public const float ExplanationFontSize = 44f;
    public const float TextWidth = 780f;

    // The two bubbles side by side, the one to match on the left.
    public const float BubblesY = -362f;
    public const float BubbleSize = 190f;
    public const float BubbleX = 190f;
    public const float CaptionY = -490f;
    public const float CaptionFontSize = 40f;
    public static readonly Vector2 WrongMarkSize = new(84f, 84f);
    public static readonly Vector2 WrongMarkOffset = new(68f, -62f);

    /// <summary>The crowd drawn for the countdown's explanation: where each bubble sits and how big it is.</summary>
    public static readonly Vector3[] Crowd =
    [
        new(-215f, -340f, 120f), new(-95f, -300f, 105f), new(20f, -350f, 130f), new(150f, -305f, 110f),
        new(255f, -360f, 100f), new(-160f, -445f, 110f), new(-35f, -455f, 95f), new(85f, -440f, 120f),
        new(210f, -460f, 90f),
    ];

    public const float OfferTextY = -588f;
    public const float OfferTextHeight = 90f;
    public static readonly Vector2 WatchButtonSize = new(560f, 150f);

    /// <summary>The key or button prompt on the watch button's left edge (half over it), for a player on the keys or a gamepad.</summary>
    public static readonly Vector2 PromptSize = new(84f, 84f);

    public const float PromptInset = 4f;
    public const float WatchButtonY = -718f;
    public static readonly Vector2 NoThanksSize = new(420f, 70f);
    public const float NoThanksY = -848f;

    public static readonly Vector2 OkButtonSize = new(420f, 130f);

    // Its bottom keeps the margin the offer's last line keeps on the taller card, clear of the rim and the shadow under the face.
    public const float OkButtonY = -595f;
}
