using System.Numerics;

namespace Quirra.Platform.Input;

/// <summary>The primary button went down (or came up) at this screen point (pixels, bottom-left origin).</summary>
public readonly record struct PointerEvent(Vector2 Position, bool Down);
