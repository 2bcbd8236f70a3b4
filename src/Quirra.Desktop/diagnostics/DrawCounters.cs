namespace Quirra.Desktop.Diagnostics;

/// <summary>
/// What a frame cost the renderer. raylib batches what is drawn with one texture into one draw call
/// and starts a new one whenever the texture changes, so a frame's draw calls are its runs of one
/// texture, and its texture switches are the changes between runs.
/// </summary>
public sealed class DrawCounters
{
    private uint lastTexture;

    /// <summary>Things drawn: images, texts, fills.</summary>
    public int Commands { get; private set; }

    public int DrawCalls { get; private set; }

    public int TextureSwitches { get; private set; }

    public void BeginFrame()
    {
        Commands = 0;
        DrawCalls = 0;
        TextureSwitches = 0;
        lastTexture = 0;
    }

    /// <summary>A thing is drawn with this texture (raylib's blank texture for plain fills).</summary>
    public void Draw(uint textureId)
    {
        Commands++;
        if (textureId == lastTexture && DrawCalls > 0)
        {
            return;
        }

        if (DrawCalls > 0)
        {
            TextureSwitches++;
        }

        DrawCalls++;
        lastTexture = textureId;
    }
}
