namespace Quirra.Platform.Online;

/// <summary>The headers every signed request carries.</summary>
public static class SignedRequestHeaders
{
    /// <summary>The player's public key: the P-256 key's SubjectPublicKeyInfo, base64.</summary>
    public const string Key = "X-Quirra-Key";

    /// <summary>When the request was made: seconds since 1970 UTC.</summary>
    public const string Timestamp = "X-Quirra-Timestamp";

    /// <summary>16 to 64 random characters, never used twice by one key.</summary>
    public const string Nonce = "X-Quirra-Nonce";

    /// <summary>The ECDSA signature (SHA-256, r and s as 32 bytes each), base64, over <see cref="RequestCanonicalForm"/>.</summary>
    public const string Signature = "X-Quirra-Signature";
}
