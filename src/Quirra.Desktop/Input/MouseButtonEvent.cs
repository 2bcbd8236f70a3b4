using System.Numerics;

namespace Quirra.Desktop.Input;

/// <summary>The left button went down or came up, at this point of the window (window units, top-left origin).</summary>
public readonly record struct MouseButtonEvent(bool Down, Vector2 Position);
