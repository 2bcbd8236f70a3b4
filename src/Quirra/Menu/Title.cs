using System.Numerics;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;

namespace Quirra.Menu;

/// <summary>
/// The game's title over the menu, in the colour of the play bubble: it grows in, then breathes and bobs
/// in step with the menu. Its resting height is a fixed share of the screen's height, so it keeps clear of
/// the play bubble in any window.
/// </summary>
public sealed class Title : Component
{
    public const float BreathScale = 1.05f;

    /// <summary>The title's centre sits at this share of the screen's height (12.5 sixteenths).</summary>
    public const float HeightShare = 12.5f * 0.0625f;

    /// <summary>How far it bobs down, in layout units.</summary>
    public const float Bob = 5f;

    public const float GrowInTime = 0.25f;
    public const float HideShowTime = 0.15f;

    /// <summary>The first move to the resting height is all but immediate.</summary>
    private const float PlaceTime = 0.01f;

    /// <summary>The colour of the bubble popped last; the play bubble writes its own when it is made.</summary>
    public Observable<int> BubbleColorId { get => field ?? throw new InvalidOperationException("Title has no BubbleColorId: its template wires it."); set; }

    public Observable<float> MainBubblingTime { get => field ?? throw new InvalidOperationException("Title has no MainBubblingTime: its template wires it."); set; }

    /// <summary>The player's model, handed in by the menu's template.</summary>
    public required PlayerModel Player { get; init; }

    public float BreathTime { get; private set; }

    private Action? onGrown;
    private Action? onExpanded;
    private Action? onShrunk;

    /// <summary>With reduced motion the title neither grows nor breathes nor bobs.</summary>
    private bool Still => World.Motion.Reduced;

    private float BreathSize => Still ? 1f : BreathScale;

    /// <summary>Shrinks away (a pop-up opens over the menu).</summary>
    public void Hide()
    {
        World.Tweens.CancelAll(SceneObject);
        World.Tweens.Scale(SceneObject, 0f, Still ? 0f : HideShowTime).SetEase(Ease.SineOut);
    }

    /// <summary>Grows back and breathes again.</summary>
    public void Show() => World.Tweens.Scale(SceneObject, 1f, Still ? 0f : HideShowTime).SetOnComplete(onExpanded ??= Expand);

    /// <summary>The resting height in the title's parent: the screen's height times <see cref="HeightShare"/>.</summary>
    public float RestingY()
    {
        var rect = GetComponent<RectTransform>();
        return HeightShare * (rect is null ? World.Screen.Height : rect.ParentSize.Y);
    }

    protected internal override void OnCreate()
    {
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
        World.Tweens.MoveLocalY(SceneObject, RestingY(), PlaceTime);
    }

    protected internal override void OnStart()
    {
        BreathTime = MainBubblingTime.Value;
        var image = GetComponent<Image>();
        if (image is not null)
        {
            image.Sprite = Player.GetColorTitle(BubbleColorId.Value);
        }

        World.Tweens.Scale(SceneObject, 1f, Still ? 0f : GrowInTime).SetEase(Ease.SineIn).SetOnComplete(onGrown ??= FirstExpand);
    }

    /// <summary>The first breath is shorter by the grow-in, so the title falls into step with the bubble.</summary>
    private void FirstExpand()
    {
        var tweens = World.Tweens;
        tweens.Scale(SceneObject, BreathSize, BreathTime - GrowInTime).SetEase(Ease.SineIn).SetOnComplete(onShrunk ??= Shrink);
        tweens.MoveLocalY(SceneObject, RestingY(), BreathTime).SetEase(Ease.SineIn);
    }

    private void Expand()
    {
        var tweens = World.Tweens;
        tweens.Scale(SceneObject, BreathSize, BreathTime).SetEase(Ease.SineIn).SetOnComplete(onShrunk ??= Shrink);
        tweens.MoveLocalY(SceneObject, RestingY(), BreathTime).SetEase(Ease.SineIn);
    }

    private void Shrink()
    {
        var tweens = World.Tweens;
        tweens.Scale(SceneObject, 1f, BreathTime).SetEase(Ease.SineOut).SetOnComplete(onExpanded ??= Expand);
        tweens.MoveLocalY(SceneObject, Still ? RestingY() : RestingY() - Bob, BreathTime).SetEase(Ease.SineOut);
    }
}
