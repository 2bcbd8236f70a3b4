using System.Security.Cryptography;

namespace Quirra.Desktop.Online;

/// <summary>
/// The player's signing key for score servers: a P-256 key made on first use and kept in the data folder
/// as "player-key.pem" (PKCS#8), readable and writable by the user alone on Unix. It is the player's only
/// credential: a server knows the player by its public half.
/// </summary>
public static class PlayerKeyFile
{
    public const string FileName = "player-key.pem";

    public static ECDsa LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
        {
            var key = ECDsa.Create();
            key.ImportFromPem(File.ReadAllText(path));
            return key;
        }

        var made = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        Directory.CreateDirectory(dataFolder);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            // Made with the mode, never widened and narrowed after: nobody else can open it between the two.
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(path, options))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(made.ExportPkcs8PrivateKeyPem());
        }

        return made;
    }
}
