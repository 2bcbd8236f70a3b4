namespace Quirra.Platform.Services;

/// <summary>What the advertising service tells its listeners, always on the main thread.</summary>
public interface IAdvertisingListener
{
    void OnAdvertisingReady(string placementId);

    void OnAdvertisingStarted(string placementId);

    void OnAdvertisingError(string message);

    /// <summary>A shown advert has ended, watched to its end, skipped or failed; told once per shown advert.</summary>
    void OnAdvertisingFinished(string placementId, ShowResult result);
}
