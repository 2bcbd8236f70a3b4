namespace Quirra.Server.Endpoints;

/// <summary>A refused request's answer: its status and one line saying why, which the server also logs.</summary>
public static partial class Refusals
{
    public static IResult Refuse(ILogger logger, HttpContext context, int status, string reason)
    {
        LogRefused(logger, context.Request.Method, context.Request.Path.Value ?? string.Empty, status, reason,
            context.Connection.RemoteIpAddress?.ToString() ?? "unknown");
        return Results.Json(new ErrorAnswer(reason), statusCode: status);
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Refused {Method} {Path} with {Status}: {Reason} (from {Address})")]
    private static partial void LogRefused(ILogger logger, string method, string path, int status, string reason, string address);
}

public sealed record ErrorAnswer(string Error);
