using Raylib_cs;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// The blending for drawing into an offscreen picture that is laid on the screen afterwards: colours blend
/// as they would on the screen, and the picture's opacity builds up as the screen's would (source over), so
/// the finished picture can be laid down as one.
/// </summary>
internal static class LayerBlend
{
    // OpenGL's blend factors and equation.
    private const int One = 1;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int Add = 0x8006;

    /// <summary>Starts the blending; end it with raylib's EndBlendMode.</summary>
    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }
}
