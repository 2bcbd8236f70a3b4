/*
 * Checks the calls the countdown makes on its screen, using a recording screen and a receiver that
 * counts expiries. Crowd sizes go in through UpdateStatus and time through Run in sixtieths of a
 * second; the calls are then compared in order as text. The second test turns IsAlive off midway
 * and expects the recording to stop while expiries go on.
 */
using System.Numerics;
using Quirra.Gameplay.Countdown;

namespace Quirra.Tests.Gameplay.Countdown;

/// <summary>The countdown as its screen sees it: what it is asked to show, and nothing once it has gone.</summary>
public sealed class CountdownScreenTests
{
    private const float Frame = 1f / 60f;

    private readonly Receiver receiver = new();
    private readonly RecordingScreen screen = new();
    private readonly TooManyBubblesCountdown tm;

    public CountdownScreenTests()
    {
        tm = new TooManyBubblesCountdown(receiver, screen);
    }

    [Fact]
    public void The_screen_shows_each_second_once_the_expiry_mark_beside_the_text_and_the_warning_going_when_the_crowd_thins()
    {
        tm.UpdateStatus(20);
        // Gives 603 frames: 600 make up the ten seconds, and the rest carry the time left below
        // zero, so the expiry mark and the restarted "show 10" both come before the crowd thins.
        Run(seconds: 10.05f);
        tm.UpdateStatus(15);

        string[] seconds = ["show 10", "show 9", "show 8", "show 7", "show 6", "show 5", "show 4", "show 3", "show 2", "show 1", "show 0"];
        Assert.Equal([.. seconds, $"mark {TooManyBubblesCountdown.ExpiryMarkPosition}", "show 10", "hide"], screen.Calls);
        // One alpha step per frame, counted apart from Calls so that it does not swamp the ordered
        // list.
        Assert.Equal(603, screen.AlphaSteps);
        Assert.Equal(1, receiver.Expiries);
    }

    [Fact]
    public void A_screen_that_has_gone_is_asked_nothing_and_the_countdown_still_costs_its_lives()
    {
        tm.UpdateStatus(20);
        Run(seconds: 1f);
        var before = screen.Calls.Count;
        var steps = screen.AlphaSteps;

        screen.IsAlive = false;
        // With the first second this makes 21.5 s, past the expiries at 10 and 20 s but short of a
        // third.
        Run(seconds: 20.5f);
        tm.Erase();
        tm.UpdateStatus(3);

        Assert.Equal(before, screen.Calls.Count);
        Assert.Equal(steps, screen.AlphaSteps);
        Assert.Equal(2, receiver.Expiries);
    }

    private void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Frame);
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

    private sealed class RecordingScreen : ICountdownScreen
    {
        public bool IsAlive { get; set; } = true;

        public List<string> Calls { get; } = [];

        public int AlphaSteps { get; private set; }

        public void ShowTooManyBubblesText(int seconds) => Calls.Add($"show {seconds}");

        public void UpdateTooManyBubblesTextAlpha(float buffableTime) => AlphaSteps++;

        public void HideTooManyBubblesText() => Calls.Add("hide");

        public void EraseTooManyBubblesText() => Calls.Add("erase");

        public void SpawnMinusHeart(Vector2 position) => Calls.Add($"mark {position}");
    }
}
