using Quirra.Platform.Scene;

namespace Quirra.Platform.Rendering;

/// <summary>A sprite or a canvas with the keys that place it in the frame's drawing order.</summary>
internal readonly struct DrawEntry(Component target, int sortingOrder, float z, int sequence)
{
    /// <summary>A <see cref="SpriteRenderer"/> or a root <see cref="UI.Canvas"/>.</summary>
    public readonly Component Target = target;

    public readonly int SortingOrder = sortingOrder;

    /// <summary>World z: larger is farther from the viewer, so drawn earlier.</summary>
    public readonly float Z = z;

    /// <summary>Position in the scene's depth-first order, the last tie-break.</summary>
    public readonly int Sequence = sequence;
}
