using System.Numerics;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.Routines;

namespace Quirra.Gameplay.Bubbles;

/// <summary>
/// A bubble of the game proper: it may carry an item, stands still under "Freeze", slows under
/// "Slow Time", ignores taps outside the play area or while paused, and tells its place and item when
/// it pops.
/// </summary>
public abstract class GameBubble : Bubble, ITimerListObserver
{
    /// <summary>Highest pop-sound pitch.</summary>
    public const float MaxPitch = 1.5f;

    internal const string SlowTimeName = DefaultCatalogues.SlowTime;
    internal const string FreezeName = DefaultCatalogues.Freeze;

    private const float GameFirstBubblingTime = 0.25f;

    /// <summary>The play area as (left, bottom, right, top) in world units.</summary>
    public Observable<Vector4> PlayArea
    {
        get => playArea ?? throw new InvalidOperationException("The bubble's template wires no play area.");
        set => playArea = value;
    }

    /// <summary>The running item effects, which freeze and slow the bubble.</summary>
    public TimerList Buffs
    {
        get => buffs ?? throw new InvalidOperationException("The bubble's template wires no effect timers.");
        set => buffs = value;
    }

    /// <summary>The player's model: the colours' pictures and the "Slow Time" strength.</summary>
    public required PlayerModel Player { get; init; }

    /// <summary>The item icon child, found among the children (inactive ones too) on creation.</summary>
    public BubbleItemSprite? ItemSprite { get; private set; }

    /// <summary>Catalogue index of the carried item, <see cref="BubblePop.NoItem"/> for none.</summary>
    public int ItemId { get; private set; } = BubblePop.NoItem;

    /// <summary>Held by "Freeze": standing still, its breathing and turning paused.</summary>
    public bool IsFrozen { get; private set; }

    private Observable<Vector4>? playArea;
    private TimerList? buffs;

    // The slow-down factor depends only on the player's upgrade level, which cannot change during a
    // game, so it is read from the model once, the first time it is needed.
    private float slowTimeFactor = float.NaN;
    private bool registered;

    /// <summary>Shows the item's icon (activating the icon child) and refreshes whether it would be collected.</summary>
    public virtual void SetItem(int id, Sprite? sprite)
    {
        ItemId = id;
        if (ItemSprite is not null)
        {
            ItemSprite.ChangeSprite(sprite);
            ItemSprite.SceneObject.SetActive(true);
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
        ItemSprite = SceneObject.GetComponentInChildren<BubbleItemSprite>(includeInactive: true);
        Buffs.RegisterObserver(this);
        registered = true;
    }

    protected internal override Vector3 GetMoveVector()
    {
        if (Buffs.IsActive(FreezeName))
        {
            return Vector3.Zero;
        }

        var move = base.GetMoveVector();
        return Buffs.IsActive(SlowTimeName) ? move / SlowTimeFactor() : move;
    }

    protected internal override void OnFirstExpandComplete()
    {
        base.OnFirstExpandComplete();
        if (Buffs.IsActive(FreezeName))
        {
            StartRoutine(FreezeRoutine());
        }
    }

    protected internal override float GetFirstBubblingTime() =>
        Buffs.IsActive(SlowTimeName) ? GameFirstBubblingTime * SlowTimeFactor() : GameFirstBubblingTime;

    /// <summary>A tap counts only inside the play area, while the game runs, on a bubble not yet popping.</summary>
    public override void OnTap() => TapAt(World.Camera.ScreenToWorld(World.Input.PointerPosition));

    /// <summary>
    /// A tap on the bubble at a world point: the pointer's tap, or the keys' and gamepad's on the targeted
    /// bubble, which tap its centre. The same rules either way; true when the bubble popped.
    /// </summary>
    public bool TapAt(Vector2 point)
    {
        if (!IsInPlayArea(point) || IsPaused() || Popping)
        {
            return false;
        }

        Popping = true;
        Burst();
        return true;
    }

    /// <summary>Whether a world point lies in the play area, where taps count.</summary>
    public bool IsInPlayArea(Vector2 point)
    {
        var area = PlayArea.Value;
        return !(point.Y > area.W || point.Y < area.Y || point.X < area.X || point.X > area.Z);
    }

    protected internal override void Burst()
    {
        Popping = true;
        base.Burst();
    }

    /// <summary>A pop of this bubble as it stands now, of the kind, colour and shape given.</summary>
    protected BubblePop DescribePop(BubbleKind kind, int colorId, int shapeId)
    {
        var position = Transform.Position;
        return new BubblePop(kind, colorId, shapeId, new Vector2(position.X, position.Y), ItemId);
    }

    protected internal override void OnDestroy()
    {
        if (registered)
        {
            Buffs.UnregisterObserver(this);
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
        IsFrozen = true;
        if (Popping)
        {
            yield break;
        }

        while (!GrownIn)
        {
            yield return Wait.FixedStep;
        }

        if (IsFrozen && !Popping)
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
        IsFrozen = false;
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
