using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.LoadScenes;

/// <summary>
/// Animates like a game bubble: its scale breathes in an endless ping-pong while a child picture turns
/// a full circle per period, restarted by its own completion action.
/// </summary>
internal sealed class BreathingSpinner : Component
{
    private readonly Action spin;
    private SceneObject picture = null!;

    public BreathingSpinner()
    {
        spin = Spin;
    }

    /// <summary>Seconds per full turn; varied per object so restarts spread over the frames.</summary>
    public float TurnTime { get; set; } = 6f;

    protected internal override void OnCreate() => picture = World.CreateObject("picture", SceneObject);

    protected internal override void OnStart()
    {
        World.Tweens.Scale(SceneObject, new Vector3(1.2f, 1.2f, 1f), 3f).SetEase(Ease.SineInOut).SetPingPong();
        Spin();
    }

    private void Spin()
    {
        picture.Transform.Rotation = 0f;
        World.Tweens.RotateAround(picture, Vector3.UnitZ, 360f, TurnTime).SetOnComplete(spin);
    }
}
