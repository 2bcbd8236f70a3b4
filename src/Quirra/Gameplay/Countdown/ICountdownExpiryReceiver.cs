namespace Quirra.Gameplay.Countdown;

/// <summary>Told when a too-many-bubbles countdown runs out: the game controller, which takes a life.</summary>
public interface ICountdownExpiryReceiver
{
    void OnCountdownExpired();
}
