namespace Quirra.Server.Storage;

/// <summary>The nonces each key used inside the clock window; older ones are forgotten, as their requests are refused by their time.</summary>
public sealed class NonceStore(IServerDatabase database)
{
    /// <summary>True the first time a key uses a nonce; false when it was used before.</summary>
    public async Task<bool> SpendAsync(string keyId, string nonce, long now, long forgetBefore, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        await using (var prune = SqlCommands.Create(connection, "DELETE FROM nonces WHERE seen_at < @before;", ("@before", forgetBefore)))
        {
            await prune.ExecuteNonQueryAsync(cancel);
        }

        await using var insert = SqlCommands.Create(connection,
            "INSERT INTO nonces (key_id, nonce, seen_at) VALUES (@key, @nonce, @now) ON CONFLICT DO NOTHING;",
            ("@key", keyId), ("@nonce", nonce), ("@now", now));
        return await insert.ExecuteNonQueryAsync(cancel) == 1;
    }
}
