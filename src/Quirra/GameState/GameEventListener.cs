using Quirra.Platform.Events;
using Quirra.Platform.Scene;

namespace Quirra.GameState;

/// <summary>Answers a <see cref="GameEvent"/> with its wired <see cref="Response"/> while it is enabled.</summary>
public sealed class GameEventListener : Component
{
    public GameEvent? Event { get; set; }

    public GameAction Response { get; } = new();

    public void OnEventRaised() => Response.Invoke();

    protected internal override void OnEnable() => Event?.RegisterListener(this);

    protected internal override void OnDisable() => Event?.UnregisterListener(this);
}
