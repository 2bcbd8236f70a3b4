using System.Numerics;
using Quirra.Content.Art.Bubbles;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Content.Game.Bubbles;

/// <summary>
/// The pop effects the colour catalogue hands to its bubbles, one template per colour and one for the
/// immunity colouring: a splash of glossy droplets of the bubble's colour in several sizes, a ring that
/// widens and fades where the skin was, and a few sparkles. Without the finished pieces a plain burst of
/// stand-in droplets in one colour serves.
/// </summary>
public static class PopEffectTemplates
{
    public const string DropletName = "Droplet";
    public const string RingName = "Ring";
    public const string SparkleName = "Sparkle";

    private const int PlainDropletCount = 8;
    private const float PlainDropletScale = 0.16f;

    private const int DropletCount = 12;
    private const int SparkleCount = 3;

    /// <summary>Draw pop effects over the bubbles around them.</summary>
    private const int EffectSortingOrder = 5;

    /// <summary>A burst of droplets in <paramref name="color"/>; <paramref name="droplet"/> defaults to the plain droplet.</summary>
    public static Template Create(string name, ColorF color, Sprite? droplet = null) => new(name, (world, parent) =>
    {
        var root = world.CreateObject(name, parent);
        root.AddComponent<PopBurst>();
        var picture = droplet ?? BubblePictures.Droplet;
        for (var i = 0; i < PlainDropletCount; i++)
        {
            Piece(world, root, DropletName, picture, color, PlainDropletScale);
        }

        return root;
    });

    /// <summary>The finished splash, from a colour's own droplet, ring and sparkle pictures (already in its colour).</summary>
    public static Template Create(string name, Sprite droplet, Sprite ring, Sprite sparkle) => new(name, (world, parent) =>
    {
        var root = world.CreateObject(name, parent);
        root.AddComponent(new PopBurst { Reach = 0.95f, Duration = 0.5f, DropletSize = 1f });

        // The ring first, so the droplets fly out over it.
        Piece(world, root, RingName, ring, ColorF.White, 0.6f);
        for (var i = 0; i < DropletCount; i++)
        {
            Piece(world, root, DropletName, droplet, ColorF.White, 1f);
        }

        for (var i = 0; i < SparkleCount; i++)
        {
            Piece(world, root, SparkleName, sparkle, ColorF.White, 0f);
        }

        return root;
    });

    private static void Piece(World world, SceneObject root, string name, Sprite picture, ColorF color, float scale)
    {
        var piece = world.CreateObject(name, root);
        piece.Transform.LocalScale = new Vector3(scale, scale, 1f);
        piece.AddComponent(new SpriteRenderer { Sprite = picture, Color = color, SortingOrder = EffectSortingOrder });
    }
}
