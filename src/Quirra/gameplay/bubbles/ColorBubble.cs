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
    public Observable<int> popStrike = null!;

    /// <summary>Colour of the bubble popped last.</summary>
    public Observable<int> bubbleColorId = null!;

    /// <summary>Shape of the bubble popped last.</summary>
    public Observable<int> bubbleShapeId = null!;

    public int colorId;

    public int shapeId;

    /// <summary>The shape child.</summary>
    public BubbleShape? shape;


    /// <summary>Drawn in the immunity colouring while "Immunity" runs.</summary>
    public bool immune;

    /// <summary>Sets the colour and redraws the shape picture.</summary>
    public void SetColor(int newColorId)
    {
        colorId = newColorId;
        RefreshShapePicture();
    }

    /// <summary>Sets the shape and redraws the shape picture.</summary>
    public void SetShape(int newShapeId)
    {
        shapeId = newShapeId;
        RefreshShapePicture();
    }

    /// <summary>Another bubble has popped: the last bubble changed, and with it whether this item would be collected.</summary>
    public void OnBubblePopped() => RefreshItem();

    protected internal override void OnCreate()
    {
        base.OnCreate();
        shape = SceneObject.GetComponentInChildren<BubbleShape>(includeInactive: true);

        // The last colour and shape are kept for later unlocks, so a fresh bubble never takes them;
        // the spawner sets its own choice right after, the menu's play bubble keeps this one.
        var random = World.Random;
        colorId = random.Next(0, Math.Max(1, Player.GetCommonColorCount() - 1));
        shapeId = random.Next(0, Math.Max(1, Player.GetShapeCount() - 1));
        RefreshShapePicture();
        if (buffs.IsActive(ImmunityName))
        {
            immune = true;
            RefreshShapePicture();
        }
    }

    /// <summary>The play area the bubble last saw; it was placed inside it.</summary>
    private Vector4 knownArea;

    protected internal override void OnStart()
    {
        knownArea = gameBoundaries.Value;
        shape?.StartRotation();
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
        var area = gameBoundaries.Value;
        if (area != knownArea)
        {
            knownArea = area;
            if (!popping)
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
        if ((position.X >= area.Z - offset && speed.X > 0f) || (position.X < area.X + offset && speed.X < 0f))
        {
            speed.X = -speed.X;
        }

        if ((position.Y > area.W - offset && speed.Y > 0f) || (position.Y < area.Y + offset && speed.Y < 0f))
        {
            speed.Y = -speed.Y;
        }
    }

    /// <summary>Moves the bubble to the nearest point of the area it may roam, its speed turned inwards.</summary>
    private void BringInside(Vector4 area)
    {
        var position = Transform.Position;
        var (x, vx) = Inside(position.X, speed.X, area.X + offset, area.Z - offset);
        var (y, vy) = Inside(position.Y, speed.Y, area.Y + offset, area.W - offset);
        if (x != position.X || y != position.Y)
        {
            Transform.Position = new Vector3(x, y, position.Z);
        }

        speed = new Vector2(vx, vy);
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

    protected internal override void _Pop()
    {
        popping = true;
        bubbleShapeId.Value = shapeId;
        bubbleColorId.Value = colorId;
        lastBubbleIsTransp.Value = false;
        SpawnPopEffect(immune ? Player.GetImmunityColorPopParticle() : Player.GetCommonColorPopParticle(colorId));
        base._Pop();
    }

    protected internal override float GetPitch() => MathF.Min(MAXPITCH, BasePitch + (PitchPerStrike * popStrike.Value));

    /// <summary>The icon is lit for a same bubble of the last one, or for its shape alone while immunity colours all alike.</summary>
    public override void RefreshItem()
    {
        if (itemId == -1 || itemSprite is null)
        {
            return;
        }

        var sameShape = bubbleShapeId.Value == shapeId;
        if ((sameShape && bubbleColorId.Value == colorId) || (sameShape && immune))
        {
            itemSprite.Enable();
        }
        else
        {
            itemSprite.Disable();
        }
    }

    public override void BuffActivatedNotification(string buffName, int buffId)
    {
        if (buffName == ImmunityName && !immune)
        {
            immune = true;
            RefreshShapePicture();
        }

        base.BuffActivatedNotification(buffName, buffId);
    }

    public override void BuffDeactivatedNotification(string buffName, int buffId)
    {
        if (buffName == ImmunityName && immune)
        {
            immune = false;
            RefreshShapePicture();
        }

        base.BuffDeactivatedNotification(buffName, buffId);
    }

    /// <summary>The shape child shows this colour and shape, or the immunity colouring; then the icon follows.</summary>
    protected void RefreshShapePicture()
    {
        var renderer = shape?.GetComponent<SpriteRenderer>();
        if (renderer is not null)
        {
            renderer.Sprite = immune ? Player.GetImmunityColorShape(shapeId) : Player.GetCommonColorSprite(colorId, shapeId);
        }

        // The body takes the colour too, where the catalogue has a body picture for it.
        var body = immune ? Player.GetImmunityColorBody() : Player.GetCommonColorBody(colorId);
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
