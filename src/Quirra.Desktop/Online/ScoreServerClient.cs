using System.Net;
using System.Text.Json;
using System.Security.Cryptography;
using Quirra.Platform.Online;

namespace Quirra.Desktop.Online;

/// <summary>The game's side of a score server: registers the player's name and posts replays, each request signed.</summary>
public sealed class ScoreServerClient(HttpClient http, ECDsa key, TimeProvider clock)
{
    private readonly RequestSigner signer = new(key, clock);

    public string KeyId => RequestCanonicalForm.KeyId(key.ExportSubjectPublicKeyInfo());

    public async Task<ServerAnswer> RegisterAsync(string name, CancellationToken cancel)
    {
        // Written by hand: the trimmed release keeps no reflection-based serializer.
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("name", name);
            json.WriteEndObject();
        }

        return await SendAsync("/api/players", buffer.ToArray(), "application/json", cancel);
    }

    public Task<ServerAnswer> SubmitAsync(byte[] replay, CancellationToken cancel) =>
        SendAsync("/api/submissions", replay, "application/octet-stream", cancel);

    private async Task<ServerAnswer> SendAsync(string path, byte[] body, string contentType, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(contentType);
        signer.Sign(request, body);
        try
        {
            using var response = await http.SendAsync(request, cancel);
            return Classify(response.StatusCode);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException && !cancel.IsCancellationRequested)
        {
            return ServerAnswer.TryLater;
        }
    }

    /// <summary>
    /// A post the server took, or one it already holds (409: this game was submitted before), is done; one it
    /// cannot take (another version, damaged, too large, a name it refuses) is refused for good; the rest
    /// (the server away or busy, a rate limit, a clock out of the window) is tried again.
    /// </summary>
    public static ServerAnswer Classify(HttpStatusCode status) => status switch
    {
        HttpStatusCode.OK or HttpStatusCode.Accepted or HttpStatusCode.Conflict => ServerAnswer.Taken,
        HttpStatusCode.BadRequest or HttpStatusCode.RequestEntityTooLarge or HttpStatusCode.UnprocessableEntity => ServerAnswer.Refused,
        _ => ServerAnswer.TryLater,
    };
}
