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
    public const string FreezeItem = "Freeze";
    public const string SlowTimeItem = "Slow Time";

    public const string MissingLayerError = "Tried to access unexistant layer!";

    /// <summary>A layer's container, whose group fades both copies together.</summary>
    public Template LayerContainerTemplate { get => field ?? throw new InvalidOperationException("Background has no LayerContainerTemplate: its template wires it."); set; }

    /// <summary>One copy of a layer's image: a rectangle with an image.</summary>
    public Template LayerTemplate { get => field ?? throw new InvalidOperationException("Background has no LayerTemplate: its template wires it."); set; }

    /// <summary>The running item effects.</summary>
    public TimerList? Buffs { get; set; }

    /// <summary>This background's id in the catalogue.</summary>
    private int id;

    public LayerCopies[] Layers { get; private set; } = [];

    /// <summary>Width and height of each layer's copies.</summary>
    public Vector2[] LayerSizes { get; private set; } = [];

    /// <summary>Drift speed of each layer, world units per second; 0 for the backdrop.</summary>
    public float[] LayerSpeeds { get; private set; } = [];

    /// <summary>Which way the nearer layers drift.</summary>
    public DriftDirection Drift { get; set; }

    /// <summary>Per layer: whether the first copy leads (true) or the second one does.</summary>
    public bool[] FirstCopyLeads { get; private set; } = [];

    /// <summary>The screen size the layers are fitted to.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>The player's model: the catalogue's layers and the "Slow Time" strength.</summary>
    public required PlayerModel Player { get; init; }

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
        id = newId;
        SceneObject.Name = "Background " + newId.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var n = Player.Backgrounds.GetLayerCount(newId);
        Layers = new LayerCopies[n];
        LayerSizes = new Vector2[n];
        LayerSpeeds = new float[n];
        FirstCopyLeads = new bool[n];
        groups = new CanvasGroup?[n];
        for (var k = 0; k < n; k++)
        {
            var container = World.Instantiate(LayerContainerTemplate, SceneObject);
            var first = World.Instantiate(LayerTemplate, container);
            var layer = Player.Backgrounds.GetLayer(newId, k);
            var tint = new ColorF(layer.Tint.R, layer.Tint.G, layer.Tint.B, layer.Tint.A);
            Paint(first, layer.Image, tint);

            var group = container.GetComponent<CanvasGroup>();
            if (group is not null)
            {
                group.Alpha = alpha;
            }

            groups[k] = group;
            LayerSpeeds[k] = LayerSpeed(k, n);

            var second = World.Instantiate(LayerTemplate, container);
            Paint(second, layer.Image, tint);
            Layers[k] = new LayerCopies(first.GetComponent<RectTransform>()!, second.GetComponent<RectTransform>()!);
            FirstCopyLeads[k] = true;
        }

        StartMovement();
        ScreenSize = newSize;
        RefreshTransform();
    }

    /// <summary>Picks the drift direction: left or right with equal chance.</summary>
    public void StartMovement() => Drift = World.SceneryRandom.Next(0, 2) == 0 ? DriftDirection.Left : DriftDirection.Right;

    public void UpdateSize(Vector2 newSize)
    {
        ScreenSize = newSize;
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
        for (var k = 0; k < Layers.Length; k++)
        {
            var (first, second) = Layers[k];
            var sprite = first.GetComponent<Image>()?.Sprite;
            var aspect = sprite is null || sprite.Height == 0 ? 1f : sprite.Width / (float)sprite.Height;
            var size = new Vector2(ScreenSize.Y * aspect, ScreenSize.Y);
            resized |= size != LayerSizes[k];
            LayerSizes[k] = size;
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
        for (var k = 0; k < Layers.Length; k++)
        {
            var w = LayerSizes[k].X;
            var (first, second) = Layers[k];
            FirstCopyLeads[k] = true;
            if (Drift == DriftDirection.Right)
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

    public int GetLayerCount() => Layers.Length;

    /// <summary>The group that fades layer <paramref name="layer"/>, or null (with an error logged) past the last layer.</summary>
    public CanvasGroup? GetLayerGroup(int layer)
    {
        if (layer >= Layers.Length)
        {
            World.Services.Log.LogError(MissingLayerError);
            return null;
        }

        return groups[layer];
    }

    protected internal override void OnFixedUpdate()
    {
        // With reduced motion the layers hold still where they are.
        if (Drift == DriftDirection.Still || Layers.Length == 0 || World.Motion.Reduced)
        {
            return;
        }

        var step = Time.FixedDeltaTime;
        var frozen = Buffs is not null && Buffs.IsActive(FreezeItem);
        var slowedBy = !frozen && Buffs is not null && Buffs.IsActive(SlowTimeItem) ? Player.GetItemMultPlayerLevel(SlowTimeItem) : 1f;
        for (var k = 1; k < Layers.Length; k++)
        {
            var (first, second) = Layers[k];
            var centre = FirstCopyLeads[k] ? first.Transform : second.Transform;
            var other = FirstCopyLeads[k] ? second.Transform : first.Transform;
            var w = LayerSizes[k].X;

            var dx = 0f;
            if (!frozen)
            {
                dx = step * LayerSpeeds[k] * (int)Drift / slowedBy;
            }

            centre.LocalX += dx;
            other.LocalX = Drift == DriftDirection.Right ? centre.LocalX - w : centre.LocalX + w;

            // One whole screen width past the centre, the follower has the screen covered: it takes the lead.
            if ((Drift == DriftDirection.Right && centre.LocalX - (w / 2f) >= ScreenSize.X) || (Drift == DriftDirection.Left && centre.LocalX + (w / 2f) <= -ScreenSize.X))
            {
                FirstCopyLeads[k] = !FirstCopyLeads[k];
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
