/*
 * Follows a release from laid-out files to packed archive to the checker's verdict, on small
 * fixtures in place of a real publish. The archive tests lay out a fixture folder with
 * ReleaseLayout, write it with Pack and expect ReleaseChecker to give an empty list for a good
 * archive. Faults are put into the laid-out file list, by Replace or by adding or dropping a file,
 * before packing, so the archive itself is well formed and only its contents are wrong. Other
 * tests call the header readers and the checksum code directly. Each test that writes files does
 * so in its own TempFolder.
 */
using System.Text;
using Quirra.Release;
using Quirra.Release.Checking;
using Quirra.Release.Packing;
using Quirra.Tests.Desktop;

namespace Quirra.Tests.Release;

/// <summary>The release archives as the packer writes them, and the checker that stands between them and players.</summary>
public sealed class ReleaseCheckerTests
{
    /// <summary>
    /// Passed where a test is not about leaked build paths, so the checker has no folder name to
    /// look for.
    /// </summary>
    private static readonly string[] NoFolders = [];

    public static TheoryData<string> Systems => [.. Targets.All];

    /// <summary>
    /// The publish folder sits inside the folder named to the checker as the build machine's, so a
    /// path leaking from it into a packed file would be reported here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Systems))]
    public void A_packed_release_reads_back_with_nothing_wrong(string rid)
    {
        using var temp = new TempFolder();
        var archive = Pack(temp, rid, ReleaseLayout.Lay(ReleaseFixtures.PublishFolder(temp, rid), ReleaseFixtures.Version, rid));

        Assert.Empty(ReleaseChecker.Check(archive, ReleaseFixtures.Version, [temp.Path]));
        var files = ArchiveReader.Read(archive);
        var program = Assert.Single(files, f => f.Name == Targets.ProgramName(rid));
        // The runnable mark is expected on every system but Windows, while the notices must go
        // without it on all of them.
        Assert.Equal(!Targets.IsWindows(rid), program.Executable);
        Assert.All(files.Where(f => f.Path.Contains("/licenses/", StringComparison.Ordinal)), f => Assert.False(f.Executable, f.Path));
    }

    /// <summary>
    /// The fixture's program asks for macOS 13 and its library for 15. The bundle runs only where
    /// both do, so the plist must say 15.0, not the program's own 13.0.
    /// </summary>
    [Fact]
    public void The_bundle_states_the_newest_minimum_macOS_among_its_programs_and_libraries()
    {
        using var temp = new TempFolder();
        var files = ReleaseLayout.Lay(ReleaseFixtures.PublishFolder(temp, "osx-arm64"), ReleaseFixtures.Version, "osx-arm64");

        var plist = Encoding.UTF8.GetString(Assert.Single(files, f => f.Path == "Quirra.app/Contents/Info.plist").Content);
        Assert.Contains("<key>LSMinimumSystemVersion</key>\n  <string>15.0</string>", plist, StringComparison.Ordinal);
        Assert.Contains(files, f => f.Path == "Quirra.app/Contents/Resources/quirra.icns");
        Assert.Contains(files, f => f.Path == "Quirra.app/Contents/Resources/licenses/raylib.txt");
        Assert.Contains(files, f => f.Path == "Quirra.app/Contents/MacOS/libraylib.dylib");
    }

    /// <summary>
    /// Only the subsystem number differs from a good program, and Assert.Single allows one problem,
    /// so the icon and version checks must still pass. The console value is reported by name, the
    /// value 1 by its number.
    /// </summary>
    [Theory]
    [InlineData(PeImage.WindowsConsole, "console subsystem")]
    [InlineData((ushort)1, "number 1 subsystem")]
    public void A_windows_program_that_would_open_a_console_is_refused(ushort subsystem, string said)
    {
        var program = new ReleaseFile("Quirra-x/Quirra.exe", ReleaseFixtures.WindowsProgram(subsystem), false);

        var problem = Assert.Single(ReleaseChecker.CheckWindowsProgram(program, ReleaseFixtures.Version));
        Assert.Contains(said, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void The_version_resource_is_read_from_the_programs_header()
    {
        var image = PeImage.Read(ReleaseFixtures.WindowsProgram(PeImage.WindowsGui));

        Assert.Equal(PeImage.WindowsGui, image.Subsystem);
        Assert.True(image.HasIcon);
        Assert.Equal("Quirra", image.VersionStrings["ProductName"]);
        Assert.StartsWith(ReleaseFixtures.Version, image.VersionStrings["ProductVersion"], StringComparison.Ordinal);
        Assert.StartsWith(ReleaseFixtures.Version, image.VersionStrings["FileVersion"], StringComparison.Ordinal);
        Assert.StartsWith("Copyright", image.VersionStrings["LegalCopyright"], StringComparison.Ordinal);
        Assert.Empty(ReleaseChecker.CheckWindowsProgram(new ReleaseFile("Quirra.exe", ReleaseFixtures.WindowsProgram(PeImage.WindowsGui), false), ReleaseFixtures.Version));
    }

    /// <summary>
    /// Each row holds a system, the fault to make and a part of the message it must bring. A fault
    /// that brings two messages has a row for each, as the missing resource does for its version
    /// strings and its icon. The fault's text must match an arm of the switch in the test below, or
    /// the row fails with an ArgumentException.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "win-x64", "console program", "console subsystem" },
        { "win-x64", "no version resource", "ProductName is missing" },
        { "win-x64", "no version resource", "carries no icon" },
        { "linux-x64", "a notice missing", "licenses/raylib.txt is missing" },
        { "osx-x64", "a notice missing", "licenses/raylib.txt is missing" },
        { "linux-x64", "the build folder inside", "names the build machine's folder" },
        { "win-x64", "the build folder inside", "names the build machine's folder" },
        { "linux-x64", "the project's program name", "still has its project's name" },
        { "linux-x64", "program not runnable", "not marked runnable" },
        { "osx-arm64", "a library needs a newer macOS", "older than the 26.0" },
        { "osx-arm64", "icon not icns", "is not an icns icon" },
        { "osx-arm64", "no Info.plist", "Info.plist is missing" },
        { "osx-arm64", "an unsigned library", "carries no code signature" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_in_an_archive_is_named(string rid, string fault, string said)
    {
        using var temp = new TempFolder();
        // The layout comes before the fault, so files derived from others keep their good values:
        // the plist still says 15.0 when the library is swapped for one needing 26.0, and that
        // mismatch is what the checker must name.
        var files = ReleaseLayout.Lay(ReleaseFixtures.PublishFolder(temp, rid), ReleaseFixtures.Version, rid);
        // One fault plants this path as UTF-16, the form string literals have inside a .NET
        // assembly, so a search for its single-byte form alone would miss it.
        var buildFolder = "/srv/builds/quirra-7f3a";
        files = fault switch
        {
            "console program" => Replace(files, "Quirra.exe", f => f with { Content = ReleaseFixtures.WindowsProgram(PeImage.WindowsConsole) }),
            "no version resource" => Replace(files, "Quirra.exe", f => f with { Content = VersionResourceErased(f.Content) }),
            "a notice missing" => [.. files.Where(f => f.Name != "raylib.txt")],
            "the build folder inside" => Replace(files, "Quirra.Desktop.dll", f => f with { Content = Encoding.Unicode.GetBytes($"at Main() in {buildFolder}/src/Program.cs") }),
            "the project's program name" => [.. files, files.Single(f => f.Name == "Quirra") with { Path = $"{Targets.TopFolder(ReleaseFixtures.Version, rid)}/Quirra.Desktop" }],
            "program not runnable" => Replace(files, "Quirra", f => f with { Executable = false }),
            "a library needs a newer macOS" => Replace(files, "libraylib.dylib", f => f with { Content = ReleaseFixtures.MachO(26) }),
            "icon not icns" => Replace(files, "quirra.icns", f => f with { Content = [0x89, (byte)'P', (byte)'N', (byte)'G', 0, 0, 0, 8] }),
            "no Info.plist" => [.. files.Where(f => f.Name != "Info.plist")],
            "an unsigned library" => Replace(files, "libraylib.dylib", f => f with { Content = ReleaseFixtures.MachO(15, signed: false) }),
            _ => throw new ArgumentException(fault),
        };
        var archive = Pack(temp, rid, files);

        var problems = ReleaseChecker.Check(archive, ReleaseFixtures.Version, [buildFolder]);
        // One fault may bring several problems, so the expected one is looked for among them.
        Assert.Contains(problems, p => p.Contains(said, StringComparison.Ordinal));
    }

    /// <summary>
    /// Faults has the same unsigned library refused for osx-arm64, so the empty list here shows
    /// that the signature rule depends on the system.
    /// </summary>
    [Fact]
    public void An_unsigned_library_passes_on_an_Intel_Mac_which_runs_unsigned_code()
    {
        using var temp = new TempFolder();
        var files = ReleaseLayout.Lay(ReleaseFixtures.PublishFolder(temp, "osx-x64"), ReleaseFixtures.Version, "osx-x64");
        var archive = Pack(temp, "osx-x64", Replace(files, "libraylib.dylib", f => f with { Content = ReleaseFixtures.MachO(15, signed: false) }));

        Assert.Empty(ReleaseChecker.Check(archive, ReleaseFixtures.Version, NoFolders));
    }

    /// <summary>
    /// The first row writes back the name already there and so reads the library as it ships; the
    /// second shows that the answer follows the name in the file.
    /// </summary>
    [Theory]
    [InlineData("2.35", "2.35")]
    [InlineData("2.99", "2.99")]
    public void The_newest_glibc_a_library_needs_is_read_from_its_version_needs(string written, string read)
    {
        // raylib's own library, with its newest version name written over (the same length) when asked.
        var library = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so"));
        // The closing zero is searched for too, so a longer name with the same start is not taken.
        // The ten characters written over it leave that zero in place, and no offset in the file
        // moves.
        var name = Encoding.ASCII.GetBytes("GLIBC_2.35\0");
        var at = library.AsSpan().IndexOf(name);
        Assert.True(at > 0, "raylib's library no longer names GLIBC_2.35: see what it needs now and update the README");
        Encoding.ASCII.GetBytes($"GLIBC_{written}").CopyTo(library, at);

        Assert.Equal(Version.Parse(read), ElfImage.NewestGlibc(library));
        // The fixture is only the first eight bytes of an ELF header, which names no glibc version
        // and must read as null, not fail.
        Assert.Null(ElfImage.NewestGlibc(ReleaseFixtures.Elf));
    }

    [Fact]
    public void A_linux_library_that_needs_a_newer_glibc_than_promised_is_refused()
    {
        using var temp = new TempFolder();
        var library = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so"));
        var at = library.AsSpan().IndexOf(Encoding.ASCII.GetBytes("GLIBC_2.35\0"));
        Encoding.ASCII.GetBytes("GLIBC_2.41").CopyTo(library, at);
        var files = ReleaseLayout.Lay(ReleaseFixtures.PublishFolder(temp, "linux-x64"), ReleaseFixtures.Version, "linux-x64");

        // Pack gives both archives the same path, so this one must be checked before the next is
        // written. The untouched library passing shows that the changed version name alone causes
        // the refusal.
        var fine = ReleaseChecker.Check(Pack(temp, "linux-x64", Replace(files, "libraylib.so", f => f with { Content = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so")) })), ReleaseFixtures.Version, NoFolders);
        var tooNew = ReleaseChecker.Check(Pack(temp, "linux-x64", Replace(files, "libraylib.so", f => f with { Content = library })), ReleaseFixtures.Version, NoFolders);

        Assert.Empty(fine);
        Assert.Contains(tooNew, p => p.Contains("needs glibc 2.41, newer than the 2.35", StringComparison.Ordinal));
    }

    [Fact]
    public void The_checksum_file_reads_back_the_lines_it_was_written_with()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("Quirra-1.0.0-win-x64.zip"), "abc");

        var line = Checksums.Line(temp.File("Quirra-1.0.0-win-x64.zip"));

        // The well-known SHA-256 of the three bytes "abc", so the hash is not measured against the
        // code's own result. Two spaces part it from the file's name, which is written without its
        // folder.
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad  Quirra-1.0.0-win-x64.zip", line);
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Checksums.Parse(line + "\n")["Quirra-1.0.0-win-x64.zip"]);
    }

    /// <summary>
    /// The path depends only on the folder, the version and the system, so packing twice in one
    /// test reuses it. The fixed time keeps the archive independent of the clock.
    /// </summary>
    private static string Pack(TempFolder temp, string rid, List<ReleaseFile> files)
    {
        var archive = temp.File(Targets.ArchiveName(ReleaseFixtures.Version, rid));
        ArchiveWriter.Write(archive, files, new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero));
        return archive;
    }

    /// <summary>
    /// Matches the name without its folder and returns a new list, leaving the given one as it was.
    /// A name that matches nothing changes nothing, so a mistyped one would pack a good release.
    /// </summary>
    private static List<ReleaseFile> Replace(List<ReleaseFile> files, string name, Func<ReleaseFile, ReleaseFile> change) =>
        [.. files.Select(f => f.Name == name ? change(f) : f)];

    /// <summary>The program with its resource table's entry cleared, as a build without resources leaves it.</summary>
    private static byte[] VersionResourceErased(byte[] image)
    {
        var copy = (byte[])image.Clone();
        // The number at 0x3C is where the PE signature starts. The signature's 4 bytes and the
        // file header's 20 come before the optional header: with 128 stored there, it begins at
        // 152.
        var optional = BitConverter.ToInt32(copy, 0x3C) + 24;
        // 0x20B marks a 64-bit optional header, whose data directories start 112 bytes in; a
        // 32-bit one's start at 96.
        var directories = optional + (BitConverter.ToUInt16(copy, optional) == 0x20B ? 112 : 96);
        // A directory entry is 8 bytes, an address and a size, and the resource table's is the
        // third, hence 16. Clearing it leaves the resources in the file but out of reach, the icon
        // along with the version strings.
        Array.Clear(copy, directories + 16, 8);
        return copy;
    }
}
