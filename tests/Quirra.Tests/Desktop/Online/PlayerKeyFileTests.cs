/*
 * Loads the key twice from one temporary folder and checks that the second load yields the first
 * one's P-256 key and, off Windows, that the file's mode is exactly owner read and write.
 */
using System.Security.Cryptography;
using Quirra.Desktop.Online;

namespace Quirra.Tests.Desktop.Online;

public sealed class PlayerKeyFileTests
{
    [Fact]
    public void The_key_is_made_once_readable_by_the_user_alone_and_read_back_the_same_next_time()
    {
        using var folder = new TempFolder();

        using var made = PlayerKeyFile.LoadOrCreate(folder.Path);
        using var again = PlayerKeyFile.LoadOrCreate(folder.Path);

        // Public halves suffice: a second, freshly generated key would differ here.
        Assert.Equal(made.ExportSubjectPublicKeyInfo(), again.ExportSubjectPublicKeyInfo());
        Assert.Equal(ECCurve.NamedCurves.nistP256.Oid.Value, again.ExportParameters(false).Curve.Oid.Value);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.File(PlayerKeyFile.FileName)));
        }
    }
}
