using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.InGameUI.Hud;

/// <summary>
/// The bubble the next pop has to match, shown in colour and shape. It follows the shared colour and
/// shape of the bubble popped last, and freezes from the game's end until a continuation is granted, so
/// the display stays on the bubble the player failed to match.
/// </summary>
/// <remarks>
/// Only pops change the shared colour and shape, so watching them once a frame shows every pop. The check
/// runs in the per-frame step, after the frame's taps have been handled in full, which puts the refresh
/// after the game controller's handling of the pop: a wrong pop that ends the game has frozen the display
/// before it would show the wrong bubble.
/// </remarks>
public sealed class LastBubble : Component
{
    public Observable<int> bubbleColorId = null!;
    public Observable<int> bubbleShapeId = null!;

    /// <summary>While true the picture is not refreshed.</summary>
    public bool gameOver;

    /// <summary>
    /// The flag of a watched rewarded video, when the scene wires it: its rise to true is the granted
    /// continuation that releases the display.
    /// </summary>
    public Observable<bool>? rewardedWatched;

    public required PlayerModel Player { get; init; }

    private int shownColorId = -1;
    private int shownShapeId = -1;
    private ValueChange<bool>? onRewardedChanged;

    /// <summary>Shows the last popped bubble, unless the game is over.</summary>
    public void Refresh()
    {
        if (gameOver)
        {
            return;
        }

        shownColorId = bubbleColorId.Value;
        shownShapeId = bubbleShapeId.Value;
        var image = Picture();
        if (image is not null)
        {
            image.Sprite = Player.GetCommonColorSprite(shownColorId, shownShapeId);
        }
    }

    /// <summary>Freezes the display on the bubble that had to be matched.</summary>
    public void onGameOver() => gameOver = true;

    /// <summary>A continuation was granted: the display follows the pops again.</summary>
    public void onRewardedWatched()
    {
        gameOver = false;
        Refresh();
    }

    protected internal override void OnCreate()
    {
        Refresh();
    }

    // Listening only while enabled: the flag outlives every game, this display does not.
    protected internal override void OnEnable()
    {
        if (rewardedWatched is not null)
        {
            onRewardedChanged ??= OnRewardedChanged;
            rewardedWatched.Changed += onRewardedChanged;
        }
    }

    protected internal override void OnDisable()
    {
        if (rewardedWatched is not null && onRewardedChanged is not null)
        {
            rewardedWatched.Changed -= onRewardedChanged;
        }
    }

    protected internal override void OnUpdate()
    {
        if (!gameOver && (bubbleColorId.Value != shownColorId || bubbleShapeId.Value != shownShapeId))
        {
            Refresh();
        }
    }

    private void OnRewardedChanged(bool previous, bool watched)
    {
        if (watched)
        {
            onRewardedWatched();
        }
    }

    private Image? Picture() =>
        SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<Image>() : null;
}
