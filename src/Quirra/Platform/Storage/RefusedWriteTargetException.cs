namespace Quirra.Platform.Storage;

/// <summary>
/// A write the game will not make: the path leads to something that is not a regular file (a device,
/// a named pipe, a socket, a folder). An <see cref="IOException"/>, so every writer's failure handling
/// takes it as it takes a full disk: the value stays in memory and the game plays on.
/// </summary>
public sealed class RefusedWriteTargetException : IOException
{
    public RefusedWriteTargetException()
    {
    }

    public RefusedWriteTargetException(string message)
        : base(message)
    {
    }

    public RefusedWriteTargetException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
