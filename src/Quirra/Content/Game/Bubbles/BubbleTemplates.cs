using System.Numerics;
using Quirra.Content.Art.Bubbles;
using Quirra.Gameplay.Bubbles;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Input;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Content.Game.Bubbles;

/// <summary>
/// The two bubbles of a game as object trees: the picture and tap area on the root, a turning shape
/// child on the coloured bubble, and an item icon child, inactive until the bubble is given an item.
/// The shared values come from one <see cref="SharedState"/>.
/// </summary>
public static class BubbleTemplates
{
    /// <summary>Tap radius matching the one-unit picture.</summary>
    public const float ColliderRadius = 0.5f;

    /// <summary>
    /// The shape child's scale. The shape pictures carry their own size (a little smaller than the
    /// one-unit body), so the child is not scaled again.
    /// </summary>
    public const float ShapeScale = 1f;

    /// <summary>The item icon's resting size; it pulses between 0.4 and 0.45 when lit.</summary>
    public const float ItemScale = 0.4f;

    public const string ShapeChildName = "Shape";
    public const string ItemChildName = "Item";

    // The coloured body comes from the colour catalogue and is drawn as painted; the envelope stands in
    // only where a catalogue has no body.
    private static readonly ColorF EnvelopeTint = ColorF.White;
    private static readonly ColorF WildTint = ColorF.White;

    /// <summary>The template the spawner names <c>colorBubble</c>.</summary>
    public static Template ColorBubble(SharedState shared, PlayerModel player) => new("colorBubble", (world, parent) =>
    {
        var root = world.CreateObject("ColorBubble", parent);
        root.AddComponent(new SpriteRenderer { Sprite = BubblePictures.BubbleEnvelope, Color = EnvelopeTint });
        root.AddComponent(new Collider { Radius = ColliderRadius });
        // Its splash is the game's pooled pop effects' (Content/Hud/PopEffectsTemplate), made for no bubble.
        var bubble = root.AddComponent(new ColorBubble { Player = player, MakesOwnPopEffect = false });
        WireGameBubble(bubble, shared);
        bubble.ChainLength = shared.ChainLength;
        bubble.ColorToMatch = shared.LastBubbleColorId;
        bubble.ShapeToMatch = shared.LastBubbleShapeId;

        var shape = world.CreateObject(ShapeChildName, root);
        shape.Transform.LocalScale = new Vector3(ShapeScale, ShapeScale, 1f);
        shape.AddComponent(new SpriteRenderer());
        shape.AddComponent<BubbleShape>();

        AddItemIcon(world, root);
        return root;
    });

    /// <summary>The template the spawner names <c>transpBubble</c>.</summary>
    public static Template TransparentBubble(SharedState shared, PlayerModel player) => new("transpBubble", (world, parent) =>
    {
        var root = world.CreateObject("TransparentBubble", parent);
        root.AddComponent(new SpriteRenderer { Sprite = BubblePictures.TransparentBubble, Color = WildTint });
        root.AddComponent(new Collider { Radius = ColliderRadius });
        WireGameBubble(root.AddComponent(new TransparentBubble { Player = player }), shared);
        AddItemIcon(world, root);
        return root;
    });

    private static void WireGameBubble(GameBubble bubble, SharedState shared)
    {
        bubble.Paused = shared.Paused;
        bubble.PopSound = shared.PopSound;
        bubble.PlayArea = shared.PlayArea;
        bubble.Buffs = shared.BuffTimers;
    }

    private static void AddItemIcon(World world, SceneObject root)
    {
        var item = world.CreateObject(ItemChildName, root);
        item.Transform.LocalScale = new Vector3(ItemScale, ItemScale, 1f);
        item.AddComponent(new SpriteRenderer());
        item.AddComponent<BubbleItemSprite>();
        item.SetActive(false);
    }
}
