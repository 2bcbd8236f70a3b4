/*
 * Builds the whole demo under one root object and returns that root, so the caller holds a single
 * handle on everything made here. Build lays down the backdrop and the ring of shapes in world
 * space, then hands the same root to BuildInterface, which hangs a canvas from it. All the code
 * here runs once: later movement comes from the tweens started on the world and from the
 * components attached along the way. The interface language is chosen at the start and passed
 * down, so it stays fixed for the life of the scene.
 */
using System.Numerics;
using Quirra.Content.Art;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;

namespace Quirra.Content.Demo;

/// <summary>
/// A small scene that shows the runtime at work before the game's own screens exist: a gradient
/// backdrop, five shapes that breathe and turn by tweens, a title, a wrapped caption fading in, a
/// button that counts taps with a blip, and images filling radially and from the left.
/// </summary>
public static class DemoScene
{
    private const int ShapeSize = 256;

    public static SceneObject Build(World world)
    {
        // Only an exact "Spanish" selects the Spanish texts; any other value falls back to
        // English.
        var spanish = world.Services.SystemLanguage == "Spanish";
        var root = world.CreateObject("Demo");

        var backdrop = world.CreateObject("Backdrop", root);
        backdrop.Transform.LocalZ = 10f;
        backdrop.AddComponent(new SpriteRenderer
        {
            Sprite = ShapeImages.VerticalGradient("backdrop", 256, ColorF.FromBytes(46, 32, 92), ColorF.FromBytes(18, 96, 120)),
            SortingOrder = -100,
        });
        // Takes its sprite from the renderer on this same object and works out the scale from the
        // sprite's world size, so the gradient's 256 does not limit how much of the view it
        // covers.
        backdrop.AddComponent<DemoBackdrop>();

        var shapes = new (Sprite Sprite, ColorF Color)[]
        {
            (ShapeImages.Circle("circle", ShapeSize), ColorF.FromBytes(255, 105, 150)),
            (ShapeImages.Star("star", ShapeSize), ColorF.FromBytes(255, 214, 64)),
            (ShapeImages.Ring("ring", ShapeSize), ColorF.FromBytes(90, 220, 255)),
            (ShapeImages.RegularPolygon("hexagon", ShapeSize, 6), ColorF.FromBytes(120, 230, 120)),
            (ShapeImages.RoundedRectangle("square", ShapeSize, ShapeSize, ShapeSize * 0.2f), ColorF.FromBytes(255, 150, 70)),
        };
        for (var i = 0; i < shapes.Length; i++)
        {
            // Spaces the shapes evenly by the array's length, so adding one respaces the ring.
            // Sine drives X and cosine Y, which puts the first at the top: index 0 lands at (0,
            // 2.0), index 1, at 72 degrees, near (1.52, 0.89).
            var angle = i * 2f * MathF.PI / shapes.Length;
            var shape = world.CreateObject(shapes[i].Sprite.Name, root);
            shape.Transform.LocalX = 1.6f * MathF.Sin(angle);
            shape.Transform.LocalY = 0.4f + (1.6f * MathF.Cos(angle));
            shape.AddComponent(new SpriteRenderer { Sprite = shapes[i].Sprite, Color = shapes[i].Color });

            // Breathing: a slow swell and shrink, each shape a little behind the one before; and a
            // steady turn, alternately one way and the other.
            shape.Transform.SetUniformScale(0.46f);
            // Swings between the 0.46 set above and 0.54, 8% either side of 0.5, with a full
            // breath taking 2.4 seconds. The last of the five starts a second after the first.
            world.Tweens.Scale(shape, 0.54f, 1.2f).SetEase(Ease.SineInOut).SetPingPong().SetDelay(0.25f * i);
            // Each shape also turns faster than the one before: 360, -468, 576, -684 and 792
            // degrees per 18 seconds, or 20 up to 44 degrees a second.
            var turn = (i % 2 == 0 ? 360f : -360f) * (1f + (0.3f * i));
            world.Tweens.Rotate(shape, turn, 18f).SetRepeat();
        }

        BuildInterface(world, root, spanish);
        return root;
    }

    private static void BuildInterface(World world, SceneObject root, bool spanish)
    {
        var canvasObject = world.CreateObject("Interface", root);
        // Sizes and offsets below are in units of this 540 by 960 reference, not screen pixels;
        // 0.5 weighs width and height equally when scaling.
        canvasObject.AddComponent(new Canvas
        {
            ScaleMode = CanvasScaleMode.ScaleWithScreenSize,
            ReferenceResolution = new Vector2(540f, 960f),
            MatchWidthOrHeight = 0.5f,
        });
        canvasObject.AddComponent<RectTransform>();

        var title = Element(world, canvasObject, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(500f, 110f));
        title.AddComponent(new Text { Value = "Quirra", FontSize = 84f, Alignment = TextAlign.Center, Wrap = false });

        var caption = Element(world, canvasObject, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, -175f), new Vector2(420f, 100f));
        var captionText = caption.AddComponent(new Text
        {
            Value = spanish
                ? "¡Las formas respiran y giran! Pulsa el botón para darles un empujón."
                : "Shapes breathe and turn. Press the button to give them a spin.",
            FontSize = 26f,
            Alignment = TextAlign.Center,
            Color = new ColorF(1f, 1f, 1f, 0f),
        });
        // Depends on the caption's colour starting at alpha 0; from an opaque start this would dim
        // the text instead of revealing it.
        world.Tweens.Fade(captionText, 0.85f, 1f).SetEase(Ease.SineOut);

        var ringSprite = ShapeImages.Ring("timer", 128, 0.22f);
        var timer = Element(world, canvasObject, "Timer", new Vector2(0f, 0f), new Vector2(80f, 250f), new Vector2(90f, 90f));
        timer.AddComponent(new Image { Sprite = ringSprite, Color = ColorF.FromBytes(255, 255, 255, 70) });
        // A centred child of the same size and sprite, so the bright sweep lies exactly over its
        // faint track.
        var sweep = Element(world, timer, "Sweep", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 90f));
        sweep.AddComponent(new Image { Sprite = ringSprite, Color = ColorF.FromBytes(255, 214, 64), FillMethod = FillMethod.Radial360 });
        sweep.AddComponent<DemoFillCycle>();

        var barSprite = ShapeImages.RoundedRectangle("bar", 256, 32, 14f);
        var bar = Element(world, canvasObject, "Bar", new Vector2(0.5f, 0f), new Vector2(45f, 250f), new Vector2(300f, 30f));
        bar.AddComponent(new Image { Sprite = barSprite, Color = ColorF.FromBytes(255, 255, 255, 60) });
        var barFill = Element(world, bar, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 30f));
        barFill.AddComponent(new Image { Sprite = barSprite, Color = ColorF.FromBytes(90, 220, 255), FillMethod = FillMethod.Horizontal });
        // Both fills read the same clock but differ in period: nine seconds in, this bar is half
        // full while the ring, at its default four seconds, is a quarter full.
        barFill.AddComponent(new DemoFillCycle { Period = 6f });

        var caption2 = spanish ? "Toques" : "Taps";
        var button = Element(world, canvasObject, "Button", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(300f, 96f));
        button.AddComponent(new Image
        {
            Sprite = ShapeImages.RoundedRectangle("button", 300, 96, 46f),
            Color = ColorF.FromBytes(255, 105, 150),
        });
        var clicker = button.AddComponent<Button>();
        var labelObject = Element(world, button, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 96f));
        // The label covers the whole button, so it must not be a raycast target, or it would take
        // the presses meant for the image beneath.
        var label = labelObject.AddComponent(new Text
        {
            Value = spanish ? "¡Púlsame!" : "Press me!",
            FontSize = 40f,
            Alignment = TextAlign.Center,
            Wrap = false,
            RaycastTarget = false,
        });
        // Created after the label because it holds a reference to it; presses reach it only
        // through the listener added next.
        var counter = button.AddComponent(new DemoTapCounter { Label = label, Caption = caption2, Sound = DemoSounds.Blip() });
        clicker.OnClick.Add(counter.OnClick);
    }

    private static SceneObject Element(World world, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // With both anchors on one point the element does not stretch with its parent: size is its
        // actual size and position an offset from that point. The bar's (0.5, 0) and (45, 250)
        // mean 45 right of centre and 250 above the bottom edge.
        var obj = world.CreateObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return obj;
    }
}
