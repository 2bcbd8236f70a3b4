using Quirra.Platform.Online;
using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Extensions.Options;
using Quirra.Server.Storage;

namespace Quirra.Server.Signing;

/// <summary>The signer of a request that passed every check.</summary>
public sealed record SignedCaller(string KeyId, byte[] PublicKey);

/// <summary>
/// Checks a signed request: a P-256 public key, a timestamp inside the clock window, a nonce of the right
/// shape that this key has not used before (kept in the database, so every server instance sees it), and a
/// signature over the canonical form. The nonce is spent only once the signature holds, so nobody can burn
/// another player's nonces.
/// </summary>
public sealed class SignatureCheck(NonceStore nonces, TimeProvider clock, IOptions<ServerSettings> settings)
{
    public async Task<(SignedCaller? Caller, string Reason)> CheckAsync(HttpRequest request, byte[] body, CancellationToken cancel)
    {
        var headers = request.Headers;
        string? keyText = headers[SignedRequestHeaders.Key];
        string? timestamp = headers[SignedRequestHeaders.Timestamp];
        string? nonce = headers[SignedRequestHeaders.Nonce];
        string? signatureText = headers[SignedRequestHeaders.Signature];
        if (keyText is null || timestamp is null || nonce is null || signatureText is null)
        {
            return (null, "the request is not signed");
        }

        if (!TryBase64(keyText, out var publicKey) || publicKey.Length > 200)
        {
            return (null, "the key is not base64");
        }

        if (!TryBase64(signatureText, out var signature) || signature.Length != 64)
        {
            return (null, "the signature is not a P-256 signature");
        }

        if (nonce.Length is < 16 or > 64 || !nonce.All(char.IsAsciiLetterOrDigit))
        {
            return (null, "the nonce is not 16 to 64 letters and digits");
        }

        if (!long.TryParse(timestamp, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds))
        {
            return (null, "the timestamp is not a number");
        }

        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var window = settings.Value.ClockWindowSeconds;
        if (Math.Abs(now - seconds) > window)
        {
            return (null, $"the timestamp is {now - seconds} s from the server's clock; at most {window} s");
        }

        using var key = ECDsa.Create();
        try
        {
            key.ImportSubjectPublicKeyInfo(publicKey, out var read);
            if (read != publicKey.Length || key.KeySize != 256 || key.ExportParameters(false).Curve.Oid.Value != ECCurve.NamedCurves.nistP256.Oid.Value)
            {
                return (null, "the key is not a P-256 public key");
            }
        }
        catch (CryptographicException)
        {
            return (null, "the key is not a P-256 public key");
        }

        var canonical = RequestCanonicalForm.Build(request.Method, request.Path.Value + request.QueryString.Value, body, timestamp, nonce);
        if (!key.VerifyData(canonical, signature, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation))
        {
            return (null, "the signature does not match the request");
        }

        var keyId = RequestCanonicalForm.KeyId(publicKey);
        if (!await nonces.SpendAsync(keyId, nonce, now, now - window, cancel))
        {
            return (null, "the nonce was used before: a repeated request");
        }

        return (new SignedCaller(keyId, publicKey), string.Empty);
    }

    private static bool TryBase64(string text, out byte[] bytes)
    {
        var buffer = new byte[(text.Length * 3 / 4) + 3];
        if (Convert.TryFromBase64String(text, buffer, out var written))
        {
            bytes = buffer[..written];
            return true;
        }

        bytes = [];
        return false;
    }
}
