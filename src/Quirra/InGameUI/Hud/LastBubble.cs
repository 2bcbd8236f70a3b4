using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.InGameUI.Hud;

/// <summary>
/// The bubble the next pop has to match. It follows the last pop's colour and shape, and freezes from the
/// game's end until a continuation, so the display stays on the bubble the player failed to match.
/// </summary>
/// <remarks>
/// It refreshes in the per-frame step, after the frame's taps and so after the controller's handling of them:
/// a wrong pop that ends the game has frozen the display before it would show the wrong bubble.
/// </remarks>
public sealed class LastBubble : Component
{
    public required Observable<int> BubbleColorId { get => field ?? throw Wiring.Missing(this, nameof(BubbleColorId)); set; }
    public required Observable<int> BubbleShapeId { get => field ?? throw Wiring.Missing(this, nameof(BubbleShapeId)); set; }

    /// <summary>While true the picture is not refreshed.</summary>
    public bool IsGameOver { get; set; }

    /// <summary>
    /// The flag of a watched rewarded video, when the scene wires it: its rise to true is the granted
    /// continuation that releases the display.
    /// </summary>
    public Observable<bool>? RewardedWatched { get; set; }

    public required PlayerModel Player { get; init; }

    private int shownColorId = -1;
    private int shownShapeId = -1;
    private ValueChange<bool>? onRewardedChanged;

    /// <summary>Shows the last popped bubble, unless the game is over.</summary>
    public void Refresh()
    {
        if (IsGameOver)
        {
            return;
        }

        shownColorId = BubbleColorId.Value;
        shownShapeId = BubbleShapeId.Value;
        var image = Picture();
        if (image is not null)
        {
            image.Sprite = Player.GetCommonColorSprite(shownColorId, shownShapeId);
        }
    }

    /// <summary>Freezes the display on the bubble that had to be matched.</summary>
    public void OnGameOver() => IsGameOver = true;

    /// <summary>A continuation was granted: the display follows the pops again.</summary>
    public void OnRewardedWatched()
    {
        IsGameOver = false;
        Refresh();
    }

    protected internal override void OnCreate()
    {
        Refresh();
    }

    // Listening only while enabled: the flag outlives every game, this display does not.
    protected internal override void OnEnable()
    {
        if (RewardedWatched is not null)
        {
            onRewardedChanged ??= OnRewardedChanged;
            RewardedWatched.Changed += onRewardedChanged;
        }
    }

    protected internal override void OnDisable()
    {
        if (RewardedWatched is not null && onRewardedChanged is not null)
        {
            RewardedWatched.Changed -= onRewardedChanged;
        }
    }

    protected internal override void OnUpdate()
    {
        if (!IsGameOver && (BubbleColorId.Value != shownColorId || BubbleShapeId.Value != shownShapeId))
        {
            Refresh();
        }
    }

    private void OnRewardedChanged(bool previous, bool watched)
    {
        if (watched)
        {
            OnRewardedWatched();
        }
    }

    private Image? Picture() =>
        SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<Image>() : null;
}
