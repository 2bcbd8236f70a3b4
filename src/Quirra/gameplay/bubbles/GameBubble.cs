using System.Numerics;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.Routines;

namespace Quirra.Gameplay.Bubbles;

/// <summary>
/// A bubble of the game proper: it may carry an item, stands still under "Freeze", slows under
/// "Slow Time", ignores taps outside the play area or while paused, and records itself in the shared
/// last-bubble values when it pops.
/// </summary>
public abstract class GameBubble : Bubble, ITimerListObserver
{
    /// <summary>Highest pop-sound pitch.</summary>
    public const float MAXPITCH = 1.5f;

    internal const string SlowTimeName = DefaultCatalogues.SlowTime;
    internal const string FreezeName = DefaultCatalogues.Freeze;

    private const float GameFirstBubblingTime = 0.25f;

    /// <summary>The play area as (left, bottom, right, top) in world units.</summary>
    public Observable<Vector4> gameBoundaries = null!;

    public Observable<int> lastBubbleItemId = null!;

    public Observable<bool> lastBubbleIsTransp = null!;

    public Observable<Vector2> lastBubblePosition = null!;

    public TimerList buffs = null!;

    /// <summary>The player's model: the colours' pictures and the "Slow Time" strength.</summary>
    public required PlayerModel Player { get; init; }

    /// <summary>The item icon child, found among the children (inactive ones too) on creation.</summary>
    public BubbleItemSprite? itemSprite;

    /// <summary>Catalogue index of the carried item, -1 for none.</summary>
    public int itemId = -1;

    public bool frozen;

    // The slow-down factor depends only on the player's upgrade level, which cannot change during a
    // game, so it is read from the model once, the first time it is needed.
    private float slowTimeFactor = float.NaN;
    private bool registered;

    /// <summary>Shows the item's icon (activating the icon child) and refreshes whether it would be collected.</summary>
    public virtual void SetItem(int id, Sprite? sprite)
    {
        itemId = id;
        if (itemSprite is not null)
        {
            itemSprite.ChangeSprite(sprite);
            itemSprite.SceneObject.SetActive(true);
        }

        RefreshItem();
    }

    /// <summary>Shows the item icon enabled when popping this bubble now would collect its item.</summary>
    public abstract void RefreshItem();

    public virtual void BuffActivatedNotification(string buffName, int buffId)
    {
        if (buffName == FreezeName)
        {
            StartRoutine(FreezeRoutine());
        }
    }

    public virtual void BuffDeactivatedNotification(string buffName, int buffId)
    {
        if (buffName == FreezeName)
        {
            Unfreeze();
        }
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        itemSprite = SceneObject.GetComponentInChildren<BubbleItemSprite>(includeInactive: true);
        buffs.RegisterObserver(this);
        registered = true;
    }

    protected internal override Vector3 GetMoveVector()
    {
        if (buffs.IsActive(FreezeName))
        {
            return Vector3.Zero;
        }

        var move = base.GetMoveVector();
        return buffs.IsActive(SlowTimeName) ? move / SlowTimeFactor() : move;
    }

    protected internal override void OnFirstExpandComplete()
    {
        base.OnFirstExpandComplete();
        if (buffs.IsActive(FreezeName))
        {
            StartRoutine(FreezeRoutine());
        }
    }

    protected internal override float GetFirstBubblingTime() =>
        buffs.IsActive(SlowTimeName) ? GameFirstBubblingTime * SlowTimeFactor() : GameFirstBubblingTime;

    /// <summary>A tap counts only inside the play area, while the game runs, on a bubble not yet popping.</summary>
    public override void OnTap()
    {
        var point = World.Camera.ScreenToWorld(World.Input.PointerPosition);
        var area = gameBoundaries.Value;
        if (point.Y > area.W || point.Y < area.Y || point.X < area.X || point.X > area.Z)
        {
            return;
        }

        if (IsPaused() || popping)
        {
            return;
        }

        popping = true;
        _Pop();
    }

    protected internal override void _Pop()
    {
        popping = true;
        var position = Transform.Position;
        lastBubblePosition.Value = new Vector2(position.X, position.Y);
        lastBubbleItemId.Value = itemId;
        base._Pop();
    }

    protected internal override void OnDestroy()
    {
        if (registered)
        {
            buffs.UnregisterObserver(this);
            registered = false;
        }

        base.OnDestroy();
    }

    /// <summary>The "Slow Time" strength at the player's level.</summary>
    protected float SlowTimeFactor()
    {
        if (float.IsNaN(slowTimeFactor))
        {
            slowTimeFactor = Player.GetItemMultPlayerLevel(SlowTimeName);
        }

        return slowTimeFactor;
    }

    /// <summary>
    /// Holds the bubble once its first growth is over: a bubble frozen while growing in still reaches
    /// its size first, so it never stays invisible.
    /// </summary>
    private IEnumerator<Wait> FreezeRoutine()
    {
        frozen = true;
        if (popping)
        {
            yield break;
        }

        while (!firstExpanded)
        {
            yield return Wait.FixedStep;
        }

        if (frozen && !popping)
        {
            var shapeObject = GetShapeObject();
            if (shapeObject is not null)
            {
                World.Tweens.PauseAll(shapeObject);
            }

            World.Tweens.PauseAll(SceneObject);
        }
    }

    private void Unfreeze()
    {
        frozen = false;
        var shapeObject = GetShapeObject();
        if (shapeObject is not null)
        {
            World.Tweens.ResumeAll(shapeObject);
        }

        World.Tweens.ResumeAll(SceneObject);
    }

    private Platform.Scene.SceneObject? GetShapeObject() =>
        SceneObject.GetComponentInChildren<BubbleShape>(includeInactive: true)?.SceneObject;
}
