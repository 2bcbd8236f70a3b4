using System.Numerics;

namespace Quirra.Gameplay.Countdown;

/// <summary>
/// The too-many-bubbles countdown. While more than <see cref="TM_BUBBLES"/> coloured bubbles are in
/// play, ten seconds run down on screen; each time they run out the receiver loses a life and the
/// countdown starts over for as long as the crowd lasts. Thinning the crowd stops it at once.
/// </summary>
/// <remarks>
/// The controller feeds it the slowed frame time, so "Slow Time" stretches the countdown too, and
/// stops feeding it while the game is paused or over.
/// </remarks>
public sealed class TMIndicator
{
    /// <summary>The most coloured bubbles that may be in play without a countdown.</summary>
    public const int TM_BUBBLES = 15;

    public const float TM_SECONDS = 10f;

    /// <summary>Where the life-lost mark of an expiry appears: next to the countdown text.</summary>
    public static readonly Vector2 ExpiryMarkPosition = new(0.46f, -0.5f);

    public bool active;
    public float tMSeconds;
    public int oldSeconds;
    public readonly ITMReceiver receiver;

    /// <summary>Where the countdown shows itself; none counts down unseen.</summary>
    public readonly ICountdownScreen? screen;

    public TMIndicator(ITMReceiver receiver, ICountdownScreen? screen = null)
    {
        this.receiver = receiver;
        this.screen = screen;
        active = false;
        tMSeconds = 0f;
        oldSeconds = 0;
    }

    /// <summary>The screen while it is there: it goes with its scene, and the countdown may outlive it.</summary>
    private ICountdownScreen? Screen => screen is { IsAlive: true } ? screen : null;

    /// <summary>Starts or stops the countdown for this many coloured bubbles; true only when this call started it.</summary>
    public bool UpdateStatus(int inGameBubbles)
    {
        if (inGameBubbles <= TM_BUBBLES)
        {
            if (active)
            {
                Deactivate();
            }

            return false;
        }

        if (active)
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
        if (!active)
        {
            return;
        }

        tMSeconds -= buffableTime;
        var seconds = (int)(tMSeconds + 1f);
        if (seconds != oldSeconds)
        {
            Screen?.ShowTooManyBubblesText(seconds);
            if (seconds <= 0)
            {
                Expire();
            }
        }

        oldSeconds = seconds;
    }

    /// <summary>The quick fade of the text when the player leaves the game.</summary>
    public void Erase() => Screen?.EraseTooManyBubblesText();

    private void Activate()
    {
        tMSeconds = TM_SECONDS;
        oldSeconds = (int)TM_SECONDS;
        Screen?.ShowTooManyBubblesText((int)TM_SECONDS);
        active = true;
    }

    private void Deactivate()
    {
        Screen?.HideTooManyBubblesText();
        active = false;
        tMSeconds = TM_SECONDS;
    }

    private void Expire()
    {
        Screen?.SpawnMinusHeart(ExpiryMarkPosition);

        // The countdown stays active: with the crowd still there the next update shows 10 again.
        receiver.OnTMCountIsZero();
        tMSeconds = TM_SECONDS;
    }
}
