using System.Numerics;

namespace Quirra.Gameplay.Countdown;

/// <summary>
/// The too-many-bubbles countdown. While more than <see cref="MaxCalmBubbles"/> coloured bubbles are in
/// play, ten seconds run down on screen; each time they run out the receiver loses a life and the
/// countdown starts over for as long as the crowd lasts. Thinning the crowd stops it at once.
/// </summary>
/// <remarks>
/// The controller feeds it the slowed frame time, so "Slow Time" stretches the countdown too, and
/// stops feeding it while the game is paused or over.
/// </remarks>
public sealed class TooManyBubblesCountdown
{
    /// <summary>The most coloured bubbles that may be in play without a countdown.</summary>
    public const int MaxCalmBubbles = 15;

    /// <summary>Seconds the crowd may last before it costs a life.</summary>
    public const float Seconds = 10f;

    /// <summary>Where the life-lost mark of an expiry appears: next to the countdown text.</summary>
    public static readonly Vector2 ExpiryMarkPosition = new(0.46f, -0.5f);

    private readonly ICountdownExpiryReceiver receiver;

    /// <summary>Where the countdown shows itself; none counts down unseen.</summary>
    private readonly ICountdownScreen? screen;

    public TooManyBubblesCountdown(ICountdownExpiryReceiver receiver, ICountdownScreen? screen = null)
    {
        this.receiver = receiver;
        this.screen = screen;
    }

    /// <summary>The crowd is there and the seconds run down.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Seconds left before the crowd costs a life; a measuring run sets it back to hold a crowd without losing lives.</summary>
    public float SecondsLeft { get; set; }

    /// <summary>The whole seconds shown last, so each is shown once.</summary>
    public int ShownSeconds { get; private set; }

    /// <summary>The screen while it is there: it goes with its scene, and the countdown may outlive it.</summary>
    private ICountdownScreen? Screen => screen is { IsAlive: true } ? screen : null;

    /// <summary>Starts or stops the countdown for this many coloured bubbles; true only when this call started it.</summary>
    public bool UpdateStatus(int bubblesInPlay)
    {
        if (bubblesInPlay <= MaxCalmBubbles)
        {
            if (IsRunning)
            {
                Deactivate();
            }

            return false;
        }

        if (IsRunning)
        {
            return false;
        }

        Activate();
        return true;
    }

    /// <summary>Advances the countdown by a (slowed) frame; the text keeps blinking or fading even when inactive.</summary>
    public void UpdateTime(float buffableTime)
    {
        Screen?.UpdateTooManyBubblesTextAlpha(buffableTime);
        if (!IsRunning)
        {
            return;
        }

        SecondsLeft -= buffableTime;
        var seconds = (int)(SecondsLeft + 1f);
        if (seconds != ShownSeconds)
        {
            Screen?.ShowTooManyBubblesText(seconds);
            if (seconds <= 0)
            {
                Expire();
            }
        }

        ShownSeconds = seconds;
    }

    /// <summary>The quick fade of the text when the player leaves the game.</summary>
    public void Erase() => Screen?.EraseTooManyBubblesText();

    private void Activate()
    {
        SecondsLeft = Seconds;
        ShownSeconds = (int)Seconds;
        Screen?.ShowTooManyBubblesText((int)Seconds);
        IsRunning = true;
    }

    private void Deactivate()
    {
        Screen?.HideTooManyBubblesText();
        IsRunning = false;
        SecondsLeft = Seconds;
    }

    private void Expire()
    {
        Screen?.SpawnMinusHeart(ExpiryMarkPosition);

        // The countdown keeps running: with the crowd still there the next update shows 10 again.
        receiver.OnCountdownExpired();
        SecondsLeft = Seconds;
    }
}
