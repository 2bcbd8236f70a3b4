/*
 * Records what is drawn in each frame while a menu card is animated and checks the frames
 * afterwards. A draw hook on the host stores the card's box together with the draw commands, and
 * CardFrames is given the resting pictures that serve as the measure for the letters. Both tests
 * pass their samples to AssertOnCard, which finds the card's face among the commands and tests
 * what is drawn after it.
 */
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Platform.View;
using Quirra.Tests.Menu.Support;
using Quirra.Tests.Platform.UI.Support;
using static Quirra.Tests.Platform.UI.Support.ScreenBoxes;

namespace Quirra.Tests.Menu;

/// <summary>
/// The menu's cards while they move, sampled at a fine frame step: every frame of the shop growing in and of
/// the information card turning over draws the card's contents on the card, with their letters in proportion.
/// </summary>
public sealed class CardMotionTests
{
    /// <summary>
    /// At 240 frames a second, the 0.4 seconds of the shop test give about 96 frames and the 0.35
    /// seconds of the turn about 84.
    /// </summary>
    private const float FineStep = 1f / 240f;

    /// <summary>
    /// Tall, wide and square windows of very different sizes, in two languages whose texts differ
    /// in length.
    /// </summary>
    public static TheoryData<int, int, string> Windows => new()
    {
        { 540, 960, "English" },
        { 1920, 1080, "Spanish" },
        { 360, 480, "Spanish" },
        { 1280, 720, "English" },
        { 600, 600, "Spanish" },
        { 3840, 2160, "English" },
        { 400, 960, "Spanish" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_frame_of_the_shop_growing_in_keeps_its_lists_on_the_card(int width, int height, string language)
    {
        using var screen = new ShopScreen(coins: 3000, width: width, height: height, language: language, frameTime: FineStep);
        var frames = new CardFrames();
        var sampled = new List<(ScreenRect Card, DrawCommand[] Commands)>();
        // The hook is set before the click so that the first frames of the growth are caught.
        // Until the shop exists there is nothing to sample.
        screen.Host.OnDraw = () =>
        {
            if (screen.Shop is { } shop)
            {
                sampled.Add((Box(shop.SceneObject.FindChild("ShopCard")!), frames.Draw(shop.GetComponent<Canvas>()!)));
            }
        };
        screen.Menu.Click(screen.Menu.Button("ShopButton"));
        screen.Host.RunSeconds(0.4f);

        // After 0.4 seconds the last sample shows the shop at rest. It is noted before the loop
        // because the proportions are checked there.
        frames.NoteRest(sampled[^1].Commands);
        // Guards against a run that caught too few frames to say anything about the motion.
        Assert.True(sampled.Count > 40);
        foreach (var (card, commands) in sampled)
        {
            AssertOnCard(frames, card, commands);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_frame_of_the_information_cards_turn_keeps_both_sides_on_the_card(int width, int height, string language)
    {
        using var screen = new ShopScreen(width: width, height: height, language: language, frameTime: FineStep);
        // This is 100 hours in seconds, which gives the time record a long figure to fit.
        screen.Model.SetPlayerStat(Quirra.Model.PlayerStats.TotalTimePlayed, 360000);
        var info = screen.OpenInfo();
        var canvas = info.GetComponent<Canvas>()!;
        var frames = new CardFrames();
        // Both sides are noted at rest, this one before the turn and the other after it. Only the
        // turn back is sampled, when both pictures are known.
        frames.NoteRest(frames.Draw(canvas));
        info.OnNextButton();
        screen.Host.RunSeconds(0.5f);
        frames.NoteRest(frames.Draw(canvas));

        var sampled = new List<(ScreenRect Card, DrawCommand[] Commands)>();
        screen.Host.OnDraw = () => sampled.Add((Box(info.PopUp), frames.Draw(canvas)));
        info.OnPreviousButton();
        screen.Host.RunSeconds(0.35f);

        // Proves that the samples include the card nearly edge on: in a window 540 wide, at least
        // one frame shows it narrower than 54.
        Assert.Contains(sampled, s => s.Card.Width < width * 0.1f);
        foreach (var (card, commands) in sampled)
        {
            AssertOnCard(frames, card, commands);
        }
    }

    /// <summary>Everything drawn from the card's own face on is inside the card, and no letters outgrow their rectangle.</summary>
    private static void AssertOnCard(CardFrames frames, ScreenRect card, DrawCommand[] commands)
    {
        var face = Array.FindIndex(commands, c => c.Kind == DrawKind.Image && Near(CardFrames.Visible(c), card));
        // A card thinner than one pixel has no usable face, so the frame is skipped before a face
        // is demanded.
        if (card.Width < 1f || card.Height < 1f)
        {
            return;
        }

        Assert.True(face >= 0, $"no face drawn for the card at {card}");
        // Commands ahead of the face lie behind the card and may reach beyond it, so the check
        // starts just after the face.
        for (var i = face + 1; i < commands.Length; i++)
        {
            var box = CardFrames.Visible(commands[i]);
            // A box without area shows nothing on the screen, so its position does not matter.
            if (box.Width > 0f && box.Height > 0f)
            {
                Assert.True(Inside(box, card), $"{commands[i].Kind} \"{commands[i].Text}{commands[i].Sprite?.Name}\" at {box} is drawn off the card at {card}");
            }
        }

        // The slice needs a face that was found, which the assertion above guarantees.
        Assert.Empty(frames.OutOfProportion(commands[face..]));
    }

    private static bool Near(ScreenRect a, ScreenRect b) =>
        MathF.Abs(a.X - b.X) < 1f && MathF.Abs(a.Y - b.Y) < 1f && MathF.Abs(a.Width - b.Width) < 1f && MathF.Abs(a.Height - b.Height) < 1f;
}
