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
    public const float BREATH_SCALE = 1.05f;

    /// <summary>The title's centre sits at this share of the screen's height (12.5 sixteenths).</summary>
    public const float HEIGHT_SHARE = 12.5f * 0.0625f;

    /// <summary>How far it bobs down, in layout units.</summary>
    public const float BOB = 5f;

    public const float GROW_IN_TIME = 0.25f;
    public const float HIDE_SHOW_TIME = 0.15f;

    /// <summary>The first move to the resting height is all but immediate.</summary>
    private const float PlaceTime = 0.01f;

    /// <summary>The colour of the bubble popped last; the play bubble writes its own when it is made.</summary>
    public Observable<int> bubbleColorId = null!;

    public Observable<float> mainBubblingTime = null!;

    /// <summary>The player's model, handed in by the menu's template.</summary>
    public required PlayerModel Player { get; init; }

    public float time;

    private Action? onGrown;
    private Action? onExpanded;
    private Action? onShrunk;

    /// <summary>Shrinks away (a pop-up opens over the menu).</summary>
    public void Hide()
    {
        World.Tweens.CancelAll(SceneObject);
        World.Tweens.Scale(SceneObject, 0f, HIDE_SHOW_TIME).SetEase(Ease.SineOut);
    }

    /// <summary>Grows back and breathes again.</summary>
    public void Show() => World.Tweens.Scale(SceneObject, 1f, HIDE_SHOW_TIME).SetOnComplete(onExpanded ??= Expand);

    /// <summary>The resting height in the title's parent: the screen's height times <see cref="HEIGHT_SHARE"/>.</summary>
    public float RestingY()
    {
        var rect = GetComponent<RectTransform>();
        return HEIGHT_SHARE * (rect is null ? World.Screen.Height : rect.ParentSize.Y);
    }

    protected internal override void OnCreate()
    {
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
        World.Tweens.MoveLocalY(SceneObject, RestingY(), PlaceTime);
    }

    protected internal override void OnStart()
    {
        time = mainBubblingTime.Value;
        var image = GetComponent<Image>();
        if (image is not null)
        {
            image.Sprite = Player.GetColorTitle(bubbleColorId.Value);
        }

        World.Tweens.Scale(SceneObject, 1f, GROW_IN_TIME).SetEase(Ease.SineIn).SetOnComplete(onGrown ??= FirstExpand);
    }

    /// <summary>The first breath is shorter by the grow-in, so the title falls into step with the bubble.</summary>
    private void FirstExpand()
    {
        var tweens = World.Tweens;
        tweens.Scale(SceneObject, BREATH_SCALE, time - GROW_IN_TIME).SetEase(Ease.SineIn).SetOnComplete(onShrunk ??= Shrink);
        tweens.MoveLocalY(SceneObject, RestingY(), time).SetEase(Ease.SineIn);
    }

    private void Expand()
    {
        var tweens = World.Tweens;
        tweens.Scale(SceneObject, BREATH_SCALE, time).SetEase(Ease.SineIn).SetOnComplete(onShrunk ??= Shrink);
        tweens.MoveLocalY(SceneObject, RestingY(), time).SetEase(Ease.SineIn);
    }

    private void Shrink()
    {
        var tweens = World.Tweens;
        tweens.Scale(SceneObject, 1f, time).SetEase(Ease.SineOut).SetOnComplete(onExpanded ??= Expand);
        tweens.MoveLocalY(SceneObject, RestingY() - BOB, time).SetEase(Ease.SineOut);
    }
}
