using Quirra.Platform.Events;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;

namespace Quirra.InGameUI.Tutorial;

/// <summary>
/// A text of the tutorial (or its skip button): it fades in over a second when it starts and, when
/// deleted, fades out over a second, tells its listeners and leaves the scene. The tutorial waits for
/// that news before it shows its next phase, so each text has gone before the next one comes.
/// </summary>
public sealed class TutorialText : Component
{
    /// <summary>Seconds of the fade in and of the fade out.</summary>
    public const float FadeTime = 1f;

    /// <summary>Raised when the text has faded out, just before it is destroyed.</summary>
    public GameAction Deleted { get; } = new();

    /// <summary>
    /// Where item panels hang from this text: an element along its lower edge, so the panels sit under
    /// the words rather than over them. None means the text itself.
    /// </summary>
    public SceneObject? PanelAnchor { get; set; }

    private CanvasGroup? group;
    private bool deleting;
    private Action? onFadedOut;

    /// <summary>Whether <see cref="Delete"/> has been asked for.</summary>
    public bool IsDeleting => deleting;

    /// <summary>The element the item panels are created under.</summary>
    public SceneObject PanelParent => SceneObject.Exists(PanelAnchor) ? PanelAnchor! : SceneObject;

    /// <summary>Writes the text into every label of the element (the words and their shadow).</summary>
    public void SetText(string text)
    {
        foreach (var label in Labels())
        {
            label.Value = text;
        }
    }

    /// <summary>Sets where the words sit in the box, for every label of the element.</summary>
    public void SetAlignment(TextAlign alignment)
    {
        foreach (var label in Labels())
        {
            label.Alignment = alignment;
        }
    }

    /// <summary>
    /// Fades out from where the opacity is now, then raises <see cref="Deleted"/> and
    /// destroys the text. Asking again restarts the fade, so only one report follows.
    /// </summary>
    public void Delete()
    {
        deleting = true;
        var tweens = World.Tweens;
        tweens.CancelAll(SceneObject);
        if (group is null)
        {
            FadedOut();
            return;
        }

        // A skip button on its way out must not be pressed any more.
        group.Interactable = false;
        onFadedOut ??= FadedOut;
        tweens.Fade(group, 0f, FadeTime).SetOnComplete(onFadedOut);
    }

    protected internal override void OnCreate() => group = GetComponent<CanvasGroup>();

    protected internal override void OnStart()
    {
        // Deleted before its first frame: the fade out is already under way.
        if (deleting || group is null)
        {
            return;
        }

        // The second's fade eases out: most of the way in a moment, so the words read almost at once.
        group.Alpha = 0f;
        World.Tweens.Fade(group, 1f, FadeTime).SetEase(Ease.SineOut);
    }

    /// <summary>The texts on the element itself and on its direct children; item panels below are not labels.</summary>
    private IEnumerable<Text> Labels()
    {
        if (GetComponent<Text>() is { } own)
        {
            yield return own;
        }

        foreach (var child in SceneObject.Children)
        {
            if (child != PanelAnchor && child.GetComponent<Text>() is { } label)
            {
                yield return label;
            }
        }
    }

    private void FadedOut()
    {
        Deleted.Invoke();
        World.Destroy(SceneObject);
    }
}
