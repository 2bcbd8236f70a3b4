/*
 * Exercises the crowd countdown alone, without a screen or a game. UpdateStatus takes the crowd
 * size and starts or stops the count, UpdateTime spends time in frames of a sixtieth of a second,
 * and the receiver counts expiries. The tests cover the limit between fifteen and sixteen, the
 * rounding of the shown seconds and the restart after expiry.
 */
using Quirra.Gameplay.Countdown;

namespace Quirra.Tests.Gameplay.Countdown;

public sealed class TooManyBubblesCountdownTests
{
    private const float Frame = 1f / 60f;

    private readonly Receiver receiver = new();
    private readonly TooManyBubblesCountdown tm;

    public TooManyBubblesCountdownTests()
    {
        tm = new TooManyBubblesCountdown(receiver);
    }

    [Fact]
    public void SixteenBubblesStartTheCountdownOnceAndFifteenStopIt()
    {
        Assert.False(tm.UpdateStatus(15));
        Assert.False(tm.IsRunning);

        Assert.True(tm.UpdateStatus(16));
        // True is returned just for the call that starts the countdown; a larger crowd while it
        // runs gives false.
        Assert.False(tm.UpdateStatus(17));
        Assert.True(tm.IsRunning);

        Run(seconds: 3f);
        Assert.False(tm.UpdateStatus(15));
        Assert.False(tm.IsRunning);
        Assert.Equal(10f, tm.SecondsLeft);

        // Crossing the limit again starts a fresh ten seconds.
        Assert.True(tm.UpdateStatus(16));
        Assert.Equal(10f, tm.SecondsLeft);
        Assert.Equal(10, tm.ShownSeconds);
    }

    [Fact]
    public void TheShownSecondsCountDownFromTenAndExpiryRestartsTheCount()
    {
        tm.UpdateStatus(20);

        // Shown seconds round up: after 59 frames about 9.02 s are left, shown as 10; after 61
        // about 8.98 s are left, shown as 9.
        RunFrames(59);
        Assert.Equal(10, tm.ShownSeconds);
        RunFrames(2);
        Assert.Equal(9, tm.ShownSeconds);
        RunFrames(480);
        Assert.Equal(1, tm.ShownSeconds);
        RunFrames(58);
        Assert.Equal(0, receiver.Expiries);

        // Expiry comes once the time left falls below zero, and the countdown stays on.
        RunFrames(2);
        Assert.Equal(1, receiver.Expiries);
        Assert.True(tm.IsRunning);
        RunFrames(1);
        Assert.Equal(10, tm.ShownSeconds);
    }

    [Fact]
    public void AKeptCrowdCostsALifeEveryTenSeconds()
    {
        tm.UpdateStatus(20);
        var expiries = new List<float>();
        var t = 0f;
        // Covers 31 seconds, enough for expiries near 10, 20 and 30 s but not for a fourth.
        for (var i = 0; i < 31 * 60; i++)
        {
            tm.UpdateTime(Frame);
            t += Frame;
            // The list is one behind right after an expiry, so each expiry's time is stored once.
            if (receiver.Expiries > expiries.Count)
            {
                expiries.Add(t);
            }
        }

        Assert.Equal(3, expiries.Count);
        for (var i = 0; i < 3; i++)
        {
            Assert.InRange(expiries[i], (10f * (i + 1)) - 0.01f, (10f * (i + 1)) + 0.1f);
        }
    }

    [Fact]
    public void AnInactiveCountdownNeverExpires()
    {
        tm.UpdateStatus(20);
        tm.UpdateStatus(3);
        Run(seconds: 30f);
        Assert.Equal(0, receiver.Expiries);
        Assert.Equal(10f, tm.SecondsLeft);
    }

    /// <summary>
    /// Rounds because the float quotient can land just below a whole number, where a plain cast
    /// would drop a frame.
    /// </summary>
    private void Run(float seconds) => RunFrames((int)MathF.Round(seconds / Frame));

    private void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            tm.UpdateTime(Frame);
        }
    }

    private sealed class Receiver : ICountdownExpiryReceiver
    {
        public int Expiries { get; private set; }

        public void OnCountdownExpired() => Expiries++;
    }
}
