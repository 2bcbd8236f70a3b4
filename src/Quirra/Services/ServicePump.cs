using Quirra.Platform.Scene;
using Quirra.Platform.Services;

namespace Quirra.Services;

/// <summary>
/// Gives the platform services that work on the main loop their turn once a frame, with the real time
/// that passed: their waits (a loading advert, a sign-in) ignore any slowing of the game, and their
/// answers arrive here, on the main thread, between two steps of the game.
/// </summary>
public sealed class ServicePump : Component
{
    protected internal override void OnUpdate()
    {
        var services = World.Services;
        var delta = Time.RealDeltaTime;
        Pump(services.Advertising, delta);
        Pump(services.Social, delta);
        Pump(services.ShareSheet, delta);
        Pump(services.ScreenCapture, delta);
    }

    private static void Pump(object service, float delta)
    {
        if (service is IServicePump pumped)
        {
            pumped.Pump(delta);
        }
    }
}
