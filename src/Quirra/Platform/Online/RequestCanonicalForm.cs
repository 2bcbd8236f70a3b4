using System.Security.Cryptography;
using System.Text;

namespace Quirra.Platform.Online;

/// <summary>
/// What a request's signature covers, one field a line: the method, the path with its query, the body's
/// SHA-256 in lower-case hex, the timestamp and the nonce. A changed body, path, time or nonce breaks it.
/// </summary>
public static class RequestCanonicalForm
{
    public static byte[] Build(string method, string pathAndQuery, ReadOnlySpan<byte> body, string timestamp, string nonce)
    {
        var bodyHash = Convert.ToHexStringLower(SHA256.HashData(body));
        return Encoding.UTF8.GetBytes($"{method.ToUpperInvariant()}\n{pathAndQuery}\n{bodyHash}\n{timestamp}\n{nonce}");
    }

    /// <summary>A key's id on the boards: the SHA-256 of its SubjectPublicKeyInfo, lower-case hex.</summary>
    public static string KeyId(ReadOnlySpan<byte> publicKey) => Convert.ToHexStringLower(SHA256.HashData(publicKey));
}
