using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.InGameUI.PopUps;

/// <summary>
/// Keeps a card's contents out of sight while another, smaller card stands over it, so nothing of the card
/// beneath peeks out around the one on top (half a row, a button's edge). The contents come back as the
/// card on top shrinks away, and go as it grows. Only the look changes: the contents stay where they are.
/// </summary>
public sealed class CoveredContent : Component
{
    /// <summary>The card that stands over this one.</summary>
    public SceneObject Cover { get => field ?? throw Wiring.Missing(this, nameof(Cover)); set; }

    /// <summary>The group holding the contents to keep out of sight.</summary>
    public CanvasGroup Contents { get => field ?? throw Wiring.Missing(this, nameof(Contents)); set; }

    protected internal override void OnStart() => Follow();

    protected internal override void OnUpdate() => Follow();

    private void Follow()
    {
        var shown = SceneObject.Exists(Cover) && Cover.ActiveInHierarchy ? Math.Clamp(Cover.Transform.ScaleX, 0f, 1f) : 0f;
        Contents.Alpha = 1f - shown;
    }
}
