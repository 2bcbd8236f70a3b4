using System.Numerics;
using Raylib_cs;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// Where the soft back of the scene (the background's layers and the veil over them) is drawn: a picture
/// as high as those pictures are sharp (<c>DrawList.SoftHeight</c>), stretched over the whole screen in
/// place of its clear. Drawn straight on the screen, the layers cover the window about five times over
/// and, on a software renderer, cost most of a busy frame; drawn here at a tenth of the pixels or less,
/// they cost the stretch's one window of pixels and little more. The picture starts from the backdrop
/// colour and keeps its opacity whole as the layers are laid on it, so the stretch covers the screen as
/// the clear did.
/// </summary>
public sealed class SoftBackTarget : IDisposable
{
    private RenderTexture2D target;
    private bool hasTarget;

    /// <summary>
    /// The picture's size for a screen of the given size: as high as the soft back is sharp, the screen's
    /// proportions kept; (0, 0) when that would be no smaller than the screen, which is then drawn on directly.
    /// </summary>
    public static (int Width, int Height) SizeFor(int screenWidth, int screenHeight, int softHeight)
    {
        if (softHeight <= 0 || screenWidth <= 0 || screenHeight <= softHeight)
        {
            return (0, 0);
        }

        var width = (int)Math.Ceiling(screenWidth * (double)softHeight / screenHeight);
        return (Math.Max(1, width), softHeight);
    }

    /// <summary>
    /// Starts drawing into the picture, cleared to the backdrop, with the screen's own coordinates
    /// (framebuffer pixels, y down) mapped onto it, so the screen's commands draw into it unchanged.
    /// </summary>
    public void Begin(int width, int height, int screenWidth, int screenHeight, Color backdrop)
    {
        Ensure(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(backdrop);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, screenWidth, screenHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        LayerBlend.Begin();
    }

    /// <summary>Ends drawing into the picture; the screen is the target again.</summary>
    public void End()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Stretches the picture over the whole screen, replacing what was there; the screen's projection set.</summary>
    public void Lay(int screenWidth, int screenHeight)
    {
        var width = target.Texture.Width;
        var height = target.Texture.Height;

        // A render texture is stored bottom row first: a negative source height turns it upright. It is
        // opaque throughout, so it is copied rather than blended.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (hasTarget)
        {
            Raylib.UnloadRenderTexture(target);
            hasTarget = false;
        }
    }

    private void Ensure(int width, int height)
    {
        if (hasTarget && target.Texture.Width == width && target.Texture.Height == height)
        {
            return;
        }

        // A new size only when the window's changes.
        Dispose();
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        hasTarget = true;
    }
}
