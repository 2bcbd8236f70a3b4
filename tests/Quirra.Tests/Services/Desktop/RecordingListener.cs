/*
 * Turns each advertising callback into one string in Heard, in order of arrival, so a test can
 * compare a whole sequence with a single list.
 */
using Quirra.Platform.Services;

namespace Quirra.Tests.Services.Desktop;

/// <summary>Writes down what an advertising service tells it, one line per notification.</summary>
internal sealed class RecordingListener : IAdvertisingListener
{
    public List<string> Heard { get; } = [];

    public void OnAdvertisingReady(string placementId) => Heard.Add("ready " + placementId);

    public void OnAdvertisingStarted(string placementId) => Heard.Add("started " + placementId);

    /// <summary>
    /// The message is dropped, so tests do not depend on its wording.
    /// </summary>
    public void OnAdvertisingError(string message) => Heard.Add("error");

    public void OnAdvertisingFinished(string placementId, ShowResult result) => Heard.Add($"finished {placementId} {result}");
}
