using System.Runtime.InteropServices;

namespace Quirra.Desktop.Services;

/// <summary>
/// The full name the operating system keeps for the user running the game: on Linux the account's
/// "GECOS" field in /etc/passwd, on Windows the account's display name. Null when there is none or it
/// cannot be read; the caller falls back to the login name.
/// </summary>
public static partial class AccountName
{
    private const string PasswordFile = "/etc/passwd";

    // Far more than any real password file; a larger one is not read.
    private const long MaxPasswordFileBytes = 4 * 1024 * 1024;

    public static string? FullName(string loginName)
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                return FromPasswordFile(PasswordFile, loginName);
            }

            if (OperatingSystem.IsWindows())
            {
                return WindowsDisplayName();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ExternalException or EntryPointNotFoundException or DllNotFoundException)
        {
            // No full name to be had; the login name will do.
        }

        return null;
    }

    /// <summary>The GECOS field of the login's line in a password file ("name:x:uid:gid:GECOS:home:shell").</summary>
    public static string? FromPasswordFile(string path, string loginName)
    {
        if (string.IsNullOrEmpty(loginName) || !File.Exists(path) || new FileInfo(path).Length > MaxPasswordFileBytes)
        {
            return null;
        }

        foreach (var line in File.ReadLines(path))
        {
            var fields = line.Split(':');
            if (fields.Length >= 5 && fields[0] == loginName)
            {
                return fields[4].Length == 0 ? null : fields[4];
            }
        }

        return null;
    }

    private static unsafe string? WindowsDisplayName()
    {
        const int nameDisplay = 3;
        var buffer = stackalloc char[256];
        var size = 256u;
        return GetUserNameExW(nameDisplay, buffer, ref size) && size > 0 && size < 256 ? new string(buffer, 0, (int)size) : null;
    }

    [LibraryImport("secur32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static unsafe partial bool GetUserNameExW(int nameFormat, char* nameBuffer, ref uint size);
}
