namespace Quirra.Desktop.Cli;

/// <summary>The parsed options, or the one line that says what was wrong with the command line.</summary>
public sealed class ParseResult
{
    private ParseResult(DesktopOptions? options, string? error)
    {
        Options = options;
        Error = error;
    }

    public DesktopOptions? Options { get; }

    public string? Error { get; }

    public bool IsSuccess => Error is null;

    public static ParseResult Success(DesktopOptions options) => new(options, null);

    public static ParseResult Failure(string error) => new(null, error);
}
