namespace Quirra.Server.Storage;

/// <summary>Players: a public key and the name shown beside its scores. Nothing else about a player is kept.</summary>
public sealed class PlayerStore(IServerDatabase database)
{
    /// <summary>Registers the key with the name, or renames it when it is known.</summary>
    public async Task SaveAsync(string keyId, byte[] publicKey, string name, long now, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        await using var command = SqlCommands.Create(connection, """
            INSERT INTO players (key_id, public_key, name, registered_at) VALUES (@key, @public, @name, @now)
            ON CONFLICT (key_id) DO UPDATE SET name = excluded.name;
            """, ("@key", keyId), ("@public", publicKey), ("@name", name), ("@now", now));
        await command.ExecuteNonQueryAsync(cancel);
    }

    public async Task<string?> NameAsync(string keyId, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        await using var command = SqlCommands.Create(connection, "SELECT name FROM players WHERE key_id = @key;", ("@key", keyId));
        return await command.ExecuteScalarAsync(cancel) as string;
    }
}
