using System.Threading.Channels;
using Microsoft.Extensions.Options;

namespace Quirra.Server.Verification;

/// <summary>
/// The submissions waiting for their check, by id, bounded: a request only adds to it and never waits for
/// a check; when it is full the submission is answered "busy" instead of piling up.
/// </summary>
public sealed class VerificationQueue(IOptions<ServerSettings> settings)
{
    private readonly Channel<string> channel = Channel.CreateBounded<string>(new BoundedChannelOptions(settings.Value.QueueCapacity)
    {
        SingleReader = true,
        FullMode = BoundedChannelFullMode.Wait,
    });

    public bool TryAdd(string submissionId) => channel.Writer.TryWrite(submissionId);

    public IAsyncEnumerable<string> ReadAllAsync(CancellationToken cancel) => channel.Reader.ReadAllAsync(cancel);
}
