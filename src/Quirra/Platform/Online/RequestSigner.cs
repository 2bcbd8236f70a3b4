/*
 * Signs a request over the bytes that RequestCanonicalForm builds from its method, path, body,
 * time and nonce, then sends the key, time and nonce as headers beside the signature so a receiver
 * can rebuild those bytes. The body is only hashed, not attached, so the caller must send exactly
 * the same bytes.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Quirra.Platform.Online;

/// <summary>Signs a request as a player's game does: the four headers of <see cref="SignedRequestHeaders"/>.</summary>
public sealed class RequestSigner(ECDsa key, TimeProvider clock)
{
    public string PublicKey { get; } = Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    public void Sign(HttpRequestMessage request, byte[] body, string? nonce = null)
    {
        var timestamp = clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        nonce ??= Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        // PathAndQuery throws on a relative URI, so the string it was made from is signed instead.
        var canonical = RequestCanonicalForm.Build(request.Method.Method, request.RequestUri!.IsAbsoluteUri ? request.RequestUri.PathAndQuery : request.RequestUri.OriginalString, body, timestamp, nonce);
        var signature = key.SignData(canonical, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation);
        request.Headers.Add(SignedRequestHeaders.Key, PublicKey);
        request.Headers.Add(SignedRequestHeaders.Timestamp, timestamp);
        request.Headers.Add(SignedRequestHeaders.Nonce, nonce);
        request.Headers.Add(SignedRequestHeaders.Signature, Convert.ToBase64String(signature));
    }
}
