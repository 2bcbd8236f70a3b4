using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;
using Quirra.Widgets.PopUps;

namespace Quirra.InGameUI.PopUps;

/// <summary>
/// Keeps a card out of sight while another, smaller card stands over it, so nothing of the card beneath
/// peeks out around the one on top (its face's empty lower part, half a row, a button's edge). The card
/// stays hidden while the one on top grows in and wobbles, and comes back only as that one shrinks away.
/// Only the look changes: the card and its contents stay where they are.
/// </summary>
public sealed class CoveredContent : Component
{
    /// <summary>The card that stands over this one.</summary>
    public SceneObject Cover { get => field ?? throw Wiring.Missing(this, nameof(Cover)); set; }

    /// <summary>The group holding what to keep out of sight: the card beneath, face and contents.</summary>
    public CanvasGroup Contents { get => field ?? throw Wiring.Missing(this, nameof(Contents)); set; }

    protected internal override void OnStart() => Follow();

    protected internal override void OnUpdate() => Follow();

    private void Follow()
    {
        var shown = CoverShown();
        Contents.Alpha = 1f - shown;
    }

    /// <summary>How much of the cover stands: all of it from its first frame, less as it shrinks away, none once gone.</summary>
    private float CoverShown()
    {
        if (!SceneObject.Exists(Cover) || !Cover.ActiveInHierarchy)
        {
            return 0f;
        }

        var popUp = Cover.GetComponent<PopUp>();
        return popUp is not null && popUp.IsHiding ? Math.Clamp(Cover.Transform.ScaleX, 0f, 1f) : 1f;
    }
}
