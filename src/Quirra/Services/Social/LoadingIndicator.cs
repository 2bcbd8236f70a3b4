using Quirra.Platform.Scene;

namespace Quirra.Services.Social;

/// <summary>Turns the overlay's loading picture steadily, in real time, so it shows that something is happening.</summary>
public sealed class LoadingIndicator : Component
{
    /// <summary>Degrees a second, clockwise.</summary>
    public float DegreesPerSecond { get; set; } = 300f;

    protected internal override void OnUpdate()
    {
        Transform.Rotation = (Transform.Rotation - (DegreesPerSecond * Time.RealDeltaTime)) % 360f;
    }
}
