using System.Numerics;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Bubbles;

/// <summary>
/// A bubble of one colour and one shape from the catalogue, optionally carrying an item. Its shape
/// picture turns slowly; it rebounds from the play area's edges; under "Immunity" it is drawn in the
/// immunity colouring. Its item icon pulses while popping it now would collect the item.
/// </summary>
public class ColorBubble : GameBubble
{
    internal const string ImmunityName = DefaultCatalogues.Immunity;

    private const float BasePitch = 0.8f;
    private const float PitchPerStrike = 0.01f;

    /// <summary>The current chain of good pops, which raises the pop sound's pitch.</summary>
    public Observable<int> ChainLength
    {
        get => chainLength ?? throw new InvalidOperationException("The bubble's template wires no chain length.");
        set => chainLength = value;
    }

    /// <summary>Colour of the bubble to match (the coloured bubble popped last), which lights the item icon.</summary>
    public Observable<int> ColorToMatch
    {
        get => colorToMatch ?? throw new InvalidOperationException("The bubble's template wires no colour to match.");
        set => colorToMatch = value;
    }

    /// <summary>Shape of the bubble to match.</summary>
    public Observable<int> ShapeToMatch
    {
        get => shapeToMatch ?? throw new InvalidOperationException("The bubble's template wires no shape to match.");
        set => shapeToMatch = value;
    }

    public int ColorId { get; private set; }

    public int ShapeId { get; private set; }

    /// <summary>Drawn in the immunity colouring while "Immunity" runs.</summary>
    public bool IsImmune { get; private set; }

    /// <summary>
    /// Whether the bubble makes its colour's pop effect itself when it pops (the menu's play bubble does).
    /// A game's bubbles leave their splash to the pops' effects, which the controller tells of every pop.
    /// </summary>
    public bool MakesOwnPopEffect { get; set; } = true;

    private Observable<int>? chainLength;
    private Observable<int>? colorToMatch;
    private Observable<int>? shapeToMatch;

    /// <summary>The turning shape child, found among the children on creation.</summary>
    public BubbleShape? Shape { get; private set; }

    /// <summary>Sets the colour and redraws the shape picture.</summary>
    public void SetColor(int newColorId)
    {
        ColorId = newColorId;
        RefreshShapePicture();
    }

    /// <summary>Sets the shape and redraws the shape picture.</summary>
    public void SetShape(int newShapeId)
    {
        ShapeId = newShapeId;
        RefreshShapePicture();
    }

    /// <summary>Another bubble has popped: the last bubble changed, and with it whether this item would be collected.</summary>
    public void OnBubblePopped() => RefreshItem();

    protected internal override void OnCreate()
    {
        base.OnCreate();
        Shape = SceneObject.GetComponentInChildren<BubbleShape>(includeInactive: true);

        // The last colour and shape are kept for later unlocks, so a fresh bubble never takes them;
        // the spawner sets its own choice right after, the menu's play bubble keeps this one.
        var random = World.Random;
        ColorId = random.Next(0, Math.Max(1, Player.GetCommonColorCount() - 1));
        ShapeId = random.Next(0, Math.Max(1, Player.GetShapeCount() - 1));
        RefreshShapePicture();
        if (Buffs.IsActive(ImmunityName))
        {
            IsImmune = true;
            RefreshShapePicture();
        }
    }

    /// <summary>The play area the bubble last saw; it was placed inside it.</summary>
    private Vector4 knownArea;

    protected internal override void OnStart()
    {
        knownArea = PlayArea.Value;
        Shape?.StartRotation();
        base.OnStart();
    }

    /// <summary>Rebounds from the play area's edges after moving.</summary>
    /// <remarks>
    /// A bubble turns only when it is heading out: one that finds itself beyond an edge flips its speed once
    /// and comes back, instead of flipping on every step and shivering where it stands. When the play area
    /// changes (the window resized, fullscreen left) a bubble it leaves outside is brought straight back to
    /// the nearest point inside, heading inwards: otherwise it would sit off the screen, out of reach, and
    /// still count towards the crowd that costs lives.
    /// </remarks>
    protected internal override void OnFixedUpdate()
    {
        var area = PlayArea.Value;
        if (area != knownArea)
        {
            knownArea = area;
            if (!Popping)
            {
                BringInside(area);
            }
        }

        if (IsPaused())
        {
            return;
        }

        base.OnFixedUpdate();
        var position = Transform.Position;
        var velocity = Velocity;
        if ((position.X >= area.Z - EdgeMargin && velocity.X > 0f) || (position.X < area.X + EdgeMargin && velocity.X < 0f))
        {
            velocity.X = -velocity.X;
        }

        if ((position.Y > area.W - EdgeMargin && velocity.Y > 0f) || (position.Y < area.Y + EdgeMargin && velocity.Y < 0f))
        {
            velocity.Y = -velocity.Y;
        }

        Velocity = velocity;
    }

    /// <summary>Moves the bubble to the nearest point of the area it may roam, its speed turned inwards.</summary>
    private void BringInside(Vector4 area)
    {
        var position = Transform.Position;
        var (x, vx) = Inside(position.X, Velocity.X, area.X + EdgeMargin, area.Z - EdgeMargin);
        var (y, vy) = Inside(position.Y, Velocity.Y, area.Y + EdgeMargin, area.W - EdgeMargin);
        if (x != position.X || y != position.Y)
        {
            Transform.Position = new Vector3(x, y, position.Z);
        }

        Velocity = new Vector2(vx, vy);
    }

    /// <summary>One axis: a value past an end comes to it, heading back; a span too small to roam is its middle.</summary>
    private static (float Value, float Speed) Inside(float value, float speed, float min, float max)
    {
        if (max < min)
        {
            return ((min + max) * 0.5f, speed);
        }

        if (value > max)
        {
            return (max, -MathF.Abs(speed));
        }

        return value < min ? (min, MathF.Abs(speed)) : (value, speed);
    }

    protected internal override void Burst()
    {
        Popping = true;
        if (MakesOwnPopEffect)
        {
            SpawnPopEffect(IsImmune ? Player.GetImmunityColorPopParticle() : Player.GetCommonColorPopParticle(ColorId));
        }

        base.Burst();
    }

    protected internal override BubblePop DescribePop() => DescribePop(BubbleKind.Coloured, ColorId, ShapeId);

    protected internal override float GetPitch() => MathF.Min(MaxPitch, BasePitch + (PitchPerStrike * ChainLength.Value));

    /// <summary>The icon is lit for a same bubble of the last one, or for its shape alone while immunity colours all alike.</summary>
    public override void RefreshItem()
    {
        if (ItemId == BubblePop.NoItem || ItemSprite is null)
        {
            return;
        }

        var sameShape = ShapeToMatch.Value == ShapeId;
        if ((sameShape && ColorToMatch.Value == ColorId) || (sameShape && IsImmune))
        {
            ItemSprite.Enable();
        }
        else
        {
            ItemSprite.Disable();
        }
    }

    public override void BuffActivatedNotification(string buffName, int buffId)
    {
        if (buffName == ImmunityName && !IsImmune)
        {
            IsImmune = true;
            RefreshShapePicture();
        }

        base.BuffActivatedNotification(buffName, buffId);
    }

    public override void BuffDeactivatedNotification(string buffName, int buffId)
    {
        if (buffName == ImmunityName && IsImmune)
        {
            IsImmune = false;
            RefreshShapePicture();
        }

        base.BuffDeactivatedNotification(buffName, buffId);
    }

    /// <summary>The shape child shows this colour and shape, or the immunity colouring; then the icon follows.</summary>
    protected void RefreshShapePicture()
    {
        var renderer = Shape?.GetComponent<SpriteRenderer>();
        if (renderer is not null)
        {
            renderer.Sprite = IsImmune ? Player.GetImmunityColorShape(ShapeId) : Player.GetCommonColorSprite(ColorId, ShapeId);
        }

        // The body takes the colour too, where the catalogue has a body picture for it.
        var body = IsImmune ? Player.GetImmunityColorBody() : Player.GetCommonColorBody(ColorId);
        var bodyRenderer = body is null ? null : GetComponent<SpriteRenderer>();
        if (bodyRenderer is not null)
        {
            bodyRenderer.Sprite = body;
        }

        RefreshItem();
    }

    private void SpawnPopEffect(Template? effect)
    {
        if (effect is null)
        {
            return;
        }

        var popEffect = World.Instantiate(effect, Transform.Position);
        popEffect.Transform.Rotation = Transform.WorldRotation;
    }
}
