using System.Text;
using Quirra.Desktop.Cli;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Desktop.Online;

/// <summary>
/// The score server setting, "online.ini" in the data folder: "server=URL" and "name=NAME". `--server` and
/// `--name` replace them and are kept, so the next run plays on the same server under the same name without
/// the options; "server=" with nothing after it goes back to the local board.
/// </summary>
public static class OnlineSettings
{
    public const string FileName = "online.ini";

    /// <summary>The server and name the options give, else the file's; the options are written to the file.</summary>
    public static (Uri? Server, string? Name) Resolve(DesktopOptions options, string dataFolder, IDebugLog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        var (server, name) = Read(path);
        if (options.ServerUrl is null && options.PlayerName is null)
        {
            return (server, name);
        }

        server = options.ServerUrl ?? server;
        name = options.PlayerName ?? name;
        var text = $"# The score server finished games are posted to, and the name it shows (--server, --name).\nserver={server}\nname={name}\n";
        if (!AtomicFileWriter.Instance.TryWriteAll(path, Encoding.UTF8.GetBytes(text), out var failure))
        {
            log.LogWarning($"{path} could not be written ({failure}); the server and name hold for this run only.");
        }

        return (server, name);
    }

    private static (Uri? Server, string? Name) Read(string path)
    {
        var (status, lines, _) = TextFileLines.Read(path);
        if (status != FileReadStatus.Read)
        {
            return (null, null);
        }

        Uri? server = null;
        string? name = null;
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            var equals = line.IndexOf('=', StringComparison.Ordinal);
            if (line.StartsWith('#') || equals <= 0)
            {
                continue;
            }

            var key = line[..equals].Trim();
            var value = line[(equals + 1)..].Trim();
            if (key == "server" && CommandLineParser.ParseServer(value) is { } url)
            {
                server = url;
            }
            else if (key == "name" && CommandLineParser.ParseName(value) is { } valid)
            {
                name = valid;
            }
        }

        return (server, name);
    }
}
