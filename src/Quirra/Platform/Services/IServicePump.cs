namespace Quirra.Platform.Services;

/// <summary>
/// A platform service that does its waiting and tells its news on the game's main loop: the game calls
/// <see cref="Pump"/> once a frame with the real time that has passed, and the service delivers its
/// callbacks from inside it, so they always arrive on the main thread between two steps of the game.
/// </summary>
public interface IServicePump
{
    void Pump(float realDeltaTime);
}
