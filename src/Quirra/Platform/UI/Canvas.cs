using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.View;

namespace Quirra.Platform.UI;

/// <summary>
/// The root of a tree of interface elements. A screen overlay canvas covers the screen: its rectangle is
/// the screen divided by <see cref="ScaleFactor"/>, whatever its own transform says. A world-space canvas
/// is placed by its object's transform in world units and sized by its own <see cref="RectTransform"/>.
/// A canvas inside another canvas is an ordinary part of the outer one's tree.
/// Overlay canvases draw above the scene in <see cref="SortingOrder"/>; world-space canvases draw among
/// the sprites at their sorting order.
/// </summary>
public sealed class Canvas : Component
{
    private float matchWidthOrHeight;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ConstantPixelSize;

    /// <summary>The screen size the layout was made for (overlay canvases scaling with the screen).</summary>
    public Vector2 ReferenceResolution { get; set; } = new(800f, 600f);

    /// <summary>0 matches the reference width, 1 the reference height, in between a blend on a log scale.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The factor of <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScale { get; set; } = 1f;

    /// <summary>Drawing order between canvases (and, for world-space canvases, between sprites too).</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// Whether its elements can take the pointer, as when an editor canvas carries a raycaster. A canvas of
    /// passing indicators drawn over the play area turns this off so that taps reach the bubbles.
    /// </summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>
    /// Above 0, everything the canvas draws is soft, its pictures no sharper than this many pixels from the
    /// screen's bottom to its top: a host may draw it that small and stretch it over the screen. Only a
    /// world-space canvas at the very back is drawn so (<see cref="DrawList.SoftBackCount"/>).
    /// </summary>
    public int SoftHeight { get; set; }

    /// <summary>True unless another canvas is among its ancestors.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var p = SceneObject.Parent; p is not null; p = p.Parent)
            {
                if (p.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Screen pixels per layout unit of an overlay canvas; 1 for a world-space canvas.</summary>
    public float ScaleFactor
    {
        get
        {
            if (RenderMode == CanvasRenderMode.WorldSpace)
            {
                return 1f;
            }

            var scale = ScaleMode == CanvasScaleMode.ScaleWithScreenSize ? ScaleForScreen(World.Screen) : ConstantScale;
            return scale > 1e-6f ? scale : 1e-6f;
        }
    }

    /// <summary>The canvas rectangle's size in layout units.</summary>
    public Vector2 Size
    {
        get
        {
            GetRootFrame(out var rect, out _);
            return new Vector2(rect.Width, rect.Height);
        }
    }

    /// <summary>The size the canvas covers on the screen, in pixels.</summary>
    public Vector2 PixelSize
    {
        get
        {
            if (RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
            {
                return new Vector2(World.Screen.Width, World.Screen.Height);
            }

            var size = Size;
            var scale = Transform.WorldScale;
            var ppu = World.Camera.PixelsPerUnit;
            return new Vector2(size.X * MathF.Abs(scale.X) * ppu, size.Y * MathF.Abs(scale.Y) * ppu);
        }
    }

    /// <summary>
    /// The "scale with screen size" rule: the screen-to-reference ratios of width and height are blended
    /// on a log-2 scale, so a screen twice as wide and half as high as the reference scales by 1 at 0.5.
    /// </summary>
    public float ScaleForScreen(ScreenInfo screen)
    {
        var reference = ReferenceResolution;
        if (reference.X <= 0f || reference.Y <= 0f)
        {
            return 1f;
        }

        var logWidth = MathF.Log2(screen.Width / reference.X);
        var logHeight = MathF.Log2(screen.Height / reference.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * matchWidthOrHeight));
    }

    /// <summary>
    /// The root rectangle (relative to the root's pivot) and the matrix from the root's space to the
    /// canvas's world: screen pixels for an overlay, world units for a world-space canvas.
    /// </summary>
    internal void GetRootFrame(out ScreenRect rect, out Matrix3x2 toCanvasWorld)
    {
        if (RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            var screen = World.Screen;
            var scale = ScaleFactor;
            var width = screen.Width / scale;
            var height = screen.Height / scale;
            rect = new ScreenRect(-width * 0.5f, -height * 0.5f, width, height);
            toCanvasWorld = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(screen.Width * 0.5f, screen.Height * 0.5f);
            return;
        }

        var own = GetComponent<RectTransform>();
        var size = own?.SizeDelta ?? Vector2.Zero;
        var pivot = own?.Pivot ?? new Vector2(0.5f, 0.5f);
        rect = new ScreenRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        toCanvasWorld = Affine.World(Transform);
    }

    /// <summary>From the canvas's world (see <see cref="GetRootFrame"/>) to screen pixels.</summary>
    internal Matrix3x2 CanvasWorldToScreen => RenderMode == CanvasRenderMode.ScreenSpaceOverlay
        ? Matrix3x2.Identity
        : Affine.WorldToScreen(World.Camera, World.Screen);

    protected internal override void OnCreate() => UiPointerLayer.For(World);
}
