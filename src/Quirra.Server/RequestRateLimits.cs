using Quirra.Platform.Online;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Quirra.Server;

/// <summary>
/// Every request counts against its address and, when it names one, its key: a minute's window each, as
/// the settings say. The key is counted before its signature is checked, so a flood of forged requests
/// naming a player's key is stopped too; the address limit stops one sender making up keys.
/// </summary>
public static class RequestRateLimits
{
    public static void Configure(RateLimiterOptions options, ServerSettings settings)
    {
        options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        var byAddress = PartitionedRateLimiter.Create<HttpContext, string>(context =>
            RateLimitPartition.GetFixedWindowLimiter("address:" + (context.Connection.RemoteIpAddress?.ToString() ?? "unknown"),
                _ => Window(settings.RequestsPerAddressPerMinute)));
        var byKey = PartitionedRateLimiter.Create<HttpContext, string>(context =>
            context.Request.Headers[SignedRequestHeaders.Key].ToString() is { Length: > 0 } key
                ? RateLimitPartition.GetFixedWindowLimiter("key:" + key, _ => Window(settings.RequestsPerKeyPerMinute))
                : RateLimitPartition.GetNoLimiter("unsigned"));
        options.GlobalLimiter = PartitionedRateLimiter.CreateChained(byAddress, byKey);
    }

    private static FixedWindowRateLimiterOptions Window(int permits) => new()
    {
        PermitLimit = permits,
        Window = TimeSpan.FromMinutes(1),
        QueueLimit = 0,
    };
}
