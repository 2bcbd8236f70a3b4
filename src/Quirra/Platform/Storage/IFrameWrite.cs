namespace Quirra.Platform.Storage;

/// <summary>A file whose writes can wait for the end of the frame: writing it once then saves every change asked for.</summary>
public interface IFrameWrite
{
    /// <summary>Writes the file now, with everything changed so far.</summary>
    void WriteNow();
}
