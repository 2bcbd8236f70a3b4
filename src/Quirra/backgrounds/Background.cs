using System.Numerics;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Backgrounds;

/// <summary>
/// One layered background from the catalogue: a still backdrop (layer 0) and nearer layers that drift
/// sideways, all one way, each faster than the one behind it. Every layer is two copies of its image side
/// by side; when the leading copy has drifted a whole screen width past the centre, the other one takes
/// the lead and the old one goes round behind it. The drift slows with "Slow Time" and stops with
/// "Freeze", as the bubbles do. Sizes and positions are world units on a world-space canvas.
/// </summary>
public sealed class Background : Component
{
    public const int STILL = 0;
    public const int LEFT = -1;
    public const int RIGHT = 1;

    public const string FREEZE = "Freeze";
    public const string SLOW_TIME = "Slow Time";

    public const string MISSING_LAYER_ERROR = "Tried to access unexistant layer!";

    /// <summary>A layer's container, whose group fades both copies together.</summary>
    public Template layerContainerTemplate = null!;

    /// <summary>One copy of a layer's image: a rectangle with an image.</summary>
    public Template layerTemplate = null!;

    /// <summary>The running item effects.</summary>
    public TimerList buffs = null!;

    /// <summary>This background's id in the catalogue.</summary>
    public int id;

    public LayerCopies[] layers = [];

    /// <summary>Width and height of each layer's copies.</summary>
    public Vector2[] layerSizes = [];

    /// <summary>Drift speed of each layer, world units per second; 0 for the backdrop.</summary>
    public float[] layerMultipliers = [];

    /// <summary><see cref="STILL"/>, <see cref="LEFT"/> or <see cref="RIGHT"/>.</summary>
    public int moving;

    /// <summary>Per layer: whether the first copy leads (true) or the second one does.</summary>
    public bool[] i1Center = [];

    /// <summary>The screen size the layers are fitted to.</summary>
    public Vector2 screenSize;

    public FacadeData fD = null!;

    private CanvasGroup?[] groups = [];

    /// <summary>
    /// The speed of layer k of n: 0 for the backdrop, then growing with depth so that the nearest layer
    /// always drifts at 0.4 units a second (n = 4: 0, 0.1826, 0.2866, 0.4).
    /// </summary>
    public static float LayerSpeed(int k, int n) =>
        k == 0 ? 0f : (k + 1) * MathF.Pow(1.2f, (k + 1) / (float)n) / (3f * n);

    /// <summary>Builds the layers of catalogue background <paramref name="newId"/>, all at opacity <paramref name="alpha"/>.</summary>
    public void Initialize(int newId, Vector2 newSize, float alpha)
    {
        fD ??= FacadeData.Instance;
        id = newId;
        SceneObject.Name = "Background " + newId.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var n = fD.GetBackgroundLayerCount(newId);
        layers = new LayerCopies[n];
        layerSizes = new Vector2[n];
        layerMultipliers = new float[n];
        i1Center = new bool[n];
        groups = new CanvasGroup?[n];
        for (var k = 0; k < n; k++)
        {
            var container = World.Instantiate(layerContainerTemplate, SceneObject);
            var first = World.Instantiate(layerTemplate, container);
            var layer = fD.GetBackgroundLayer(newId, k);
            var tint = new ColorF(layer.Tint.R, layer.Tint.G, layer.Tint.B, layer.Tint.A);
            Paint(first, layer.Image, tint);

            var group = container.GetComponent<CanvasGroup>();
            if (group is not null)
            {
                group.Alpha = alpha;
            }

            groups[k] = group;
            layerMultipliers[k] = LayerSpeed(k, n);

            var second = World.Instantiate(layerTemplate, container);
            Paint(second, layer.Image, tint);
            layers[k] = new LayerCopies(first.GetComponent<RectTransform>()!, second.GetComponent<RectTransform>()!);
            i1Center[k] = true;
        }

        StartMovement();
        screenSize = newSize;
        RefreshTransform();
    }

    /// <summary>Picks the drift direction: left or right with equal chance.</summary>
    public void StartMovement() => moving = World.SceneryRandom.Next(0, 2) == 0 ? LEFT : RIGHT;

    public void UpdateSize(Vector2 newSize)
    {
        screenSize = newSize;
        RefreshTransform();
    }

    /// <summary>
    /// Makes every layer as high as the screen, keeping its picture's proportions. When that changes a
    /// layer's size the copies go back to their starting places; a window resized only in width keeps
    /// every layer where it is, so the scene does not jump while the player drags the window's edge
    /// (the drift covers any width up to two thirds of a layer's).
    /// </summary>
    public void RefreshTransform()
    {
        var resized = false;
        for (var k = 0; k < layers.Length; k++)
        {
            var (first, second) = layers[k];
            var sprite = first.GetComponent<Image>()?.Sprite;
            var aspect = sprite is null || sprite.Height == 0 ? 1f : sprite.Width / (float)sprite.Height;
            var size = new Vector2(screenSize.Y * aspect, screenSize.Y);
            resized |= size != layerSizes[k];
            layerSizes[k] = size;
            first.SizeDelta = size;
            second.SizeDelta = first.SizeDelta;
        }

        if (resized)
        {
            PositionToCenter();
        }
    }

    /// <summary>
    /// Puts both copies of every layer back where they start: the first copy leads, its trailing edge on
    /// the screen's centre line, and the second follows right behind it.
    /// </summary>
    public void PositionToCenter()
    {
        for (var k = 0; k < layers.Length; k++)
        {
            var w = layerSizes[k].X;
            var (first, second) = layers[k];
            i1Center[k] = true;
            if (moving == RIGHT)
            {
                first.Transform.LocalX = w / 2f;
                second.Transform.LocalX = (w / 2f) - w;
            }
            else
            {
                first.Transform.LocalX = -w / 2f;
                second.Transform.LocalX = (-w / 2f) + w;
            }
        }
    }

    public int GetId() => id;

    public int GetLayerCount() => layers.Length;

    /// <summary>The group that fades layer <paramref name="layer"/>, or null (with an error logged) past the last layer.</summary>
    public CanvasGroup? GetLayerCG(int layer)
    {
        if (layer >= layers.Length)
        {
            World.Services.Log.LogError(MISSING_LAYER_ERROR);
            return null;
        }

        return groups[layer];
    }

    protected internal override void OnFixedUpdate()
    {
        if (moving == STILL || layers.Length == 0)
        {
            return;
        }

        var step = Time.FixedDeltaTime;
        var frozen = buffs is not null && buffs.IsActive(FREEZE);
        var slowedBy = !frozen && buffs is not null && buffs.IsActive(SLOW_TIME) ? fD.GetItemMultPlayerLevel(SLOW_TIME) : 1f;
        for (var k = 1; k < layers.Length; k++)
        {
            var (first, second) = layers[k];
            var centre = i1Center[k] ? first.Transform : second.Transform;
            var other = i1Center[k] ? second.Transform : first.Transform;
            var w = layerSizes[k].X;

            var dx = 0f;
            if (!frozen)
            {
                dx = step * layerMultipliers[k] * moving / slowedBy;
            }

            centre.LocalX += dx;
            other.LocalX = moving == RIGHT ? centre.LocalX - w : centre.LocalX + w;

            // One whole screen width past the centre, the follower has the screen covered: it takes the lead.
            if ((moving == RIGHT && centre.LocalX - (w / 2f) >= screenSize.X) || (moving == LEFT && centre.LocalX + (w / 2f) <= -screenSize.X))
            {
                i1Center[k] = !i1Center[k];
            }
        }
    }

    private static void Paint(SceneObject copy, Sprite sprite, ColorF tint)
    {
        var image = copy.GetComponent<Image>();
        if (image is not null)
        {
            image.Sprite = sprite;
            image.Color = tint;
        }
    }
}
