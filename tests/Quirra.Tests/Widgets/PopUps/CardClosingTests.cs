/*
 * Checks CloseCard, which gives up a screen's back key, shrinks its card, fades the dimming and
 * then calls back. CardScreen is the screen under test and counts those callbacks. Open builds it
 * with or without card and dimming and lets it settle; the tests then close it and look before and
 * after the end of the shrinking.
 */
using System.Numerics;
using Quirra.Platform.Hosting;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;
using Quirra.Widgets.PopUps;

namespace Quirra.Tests.Widgets.PopUps;

public sealed class CardClosingTests
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameTime = 0.01f });

    /// <summary>The smallest screen that closes the way the game's screens do.</summary>
    private sealed class CardScreen : Component, IBackKeyHandler
    {
        public bool Closing;
        public int ClosedCount;
        public PopUpBackground? Dimming;

        /// <summary>
        /// Null leaves the time to the card, 0.3 seconds here. The result is false when the screen
        /// is already closing.
        /// </summary>
        public bool Close(float? seconds) => this.CloseCard(ref Closing, Dimming, seconds, Ease.SineOut, () => ClosedCount++);

        public void OnBackKey() => Close(null);

        protected internal override void OnEnable() => this.TakeBackKey();
    }

    private (CardScreen Screen, PopUp? Card) Open(bool withCard = true, bool dimmed = false)
    {
        var root = host.World.CreateObject("Screen");
        var screen = root.AddComponent<CardScreen>();
        PopUp? card = null;
        if (withCard)
        {
            // The card is only a child of the screen's object and is not handed over, so CloseCard
            // has to find it there, unlike the dimming.
            card = host.World.CreateObject("Card", root).AddComponent(new PopUp { Seconds = 0.3f });
        }

        if (dimmed)
        {
            var dimming = host.World.CreateObject("Dimming").AddComponent(new PopUpBackground { Seconds = 0.1f });
            dimming.Group.Alpha = 1f;
            screen.Dimming = dimming;
        }

        // Outlasts the card's 0.3 seconds of growing, so that a close starts from full size.
        host.RunSeconds(0.5f);
        return (screen, card);
    }

    [Theory]
    [InlineData(null, 0.3f)]
    [InlineData(0.1f, 0.1f)]
    public void The_back_key_goes_at_once_and_the_screen_finishes_when_its_card_has_shrunk(float? asked, float shrink)
    {
        var (screen, card) = Open(dimmed: true);
        Assert.True(screen.HoldsBackKey());

        Assert.True(screen.Close(asked));
        Assert.False(screen.HoldsBackKey());

        // Looks 0.05 seconds on either side of the end: for a shrink of 0.3 at 0.25 and then at
        // 0.35.
        host.RunSeconds(shrink - 0.05f);
        Assert.Equal(0, screen.ClosedCount);
        Assert.True(card!.Transform.LocalScale.X > 0f);

        host.RunSeconds(0.1f);
        Assert.Equal(1, screen.ClosedCount);
        Assert.Equal(Vector3.Zero, card.Transform.LocalScale);
        Assert.Equal(0f, screen.Dimming!.Group.Alpha);
    }

    [Fact]
    public void A_second_close_while_closing_does_nothing_so_the_screen_finishes_once()
    {
        var (screen, _) = Open();
        Assert.True(screen.Close(null));

        host.RunSeconds(0.1f);
        Assert.False(screen.Close(null));
        screen.OnBackKey();
        host.RunSeconds(1f);

        Assert.Equal(1, screen.ClosedCount);
    }

    [Fact]
    public void A_screen_without_a_card_finishes_at_once()
    {
        var (screen, _) = Open(withCard: false);

        Assert.True(screen.Close(0.2f));

        // No frame has run since Close, so the callback came from within the call and the 0.2
        // seconds asked for were not waited out.
        Assert.Equal(1, screen.ClosedCount);
        Assert.False(screen.HoldsBackKey());
    }
}
