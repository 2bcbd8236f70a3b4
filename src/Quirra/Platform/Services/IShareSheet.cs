namespace Quirra.Platform.Services;

/// <summary>The platform's share sheet: hands a file and a message to whatever the player shares with.</summary>
public interface IShareSheet
{
    /// <summary>
    /// Hands the request over. True when it was accepted; whether the player then completes the share
    /// is never known.
    /// </summary>
    bool Share(ShareRequest request);
}
