using System.Runtime.InteropServices;

namespace Quirra.Tests.Desktop.Hosting;

/// <summary>
/// Whether this test run was started with a signal ignored. A shell without job control starts its
/// background commands with SIGINT ignored, every child inherits that, and a program cannot hear a
/// signal it was started ignoring: a test sending one to a child would wait for nothing.
/// </summary>
internal static partial class InheritedSignals
{
    private const int SigInt = 2;
    private static readonly IntPtr Ignore = 1;

    public static bool IsIgnored(int signal)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        // glibc's struct sigaction starts with the handler; the rest (mask, flags, restorer) fits well
        // inside 256 bytes on every Linux architecture.
        var action = Marshal.AllocHGlobal(256);
        try
        {
            return QueryAction(signal, IntPtr.Zero, action) == 0 && Marshal.ReadIntPtr(action) == Ignore;
        }
        finally
        {
            Marshal.FreeHGlobal(action);
        }
    }

    public static bool InterruptIgnored => IsIgnored(SigInt);

    [LibraryImport("libc", EntryPoint = "sigaction")]
    private static partial int QueryAction(int signal, IntPtr newAction, IntPtr oldAction);
}
