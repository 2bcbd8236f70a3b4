using Quirra.Desktop.Storage;

[assembly: AssemblyFixture(typeof(Quirra.Tests.Desktop.Storage.NativeFileKindsFixture))]

namespace Quirra.Tests.Desktop.Storage;

/// <summary>
/// Every test sees files as the program does: the program installs the system's answer to what a path
/// leads to at start-up, and so does the test run, before its first test.
/// </summary>
public sealed class NativeFileKindsFixture
{
    public NativeFileKindsFixture() => LinuxFileKinds.Install();
}
