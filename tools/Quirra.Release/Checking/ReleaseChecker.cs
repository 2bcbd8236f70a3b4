/*
 * Turns a release archive into a list of problem lines. The archive's name decides the target
 * system, and that decides the folders, program name and platform check that apply; an
 * unrecognised name therefore ends the check at once, while later findings accumulate. Checks
 * common to the systems run first, then the Windows, Linux or macOS one, then the search for build
 * folders. The platform checks hand file contents to PeImage, ElfImage and MachOImage, and the
 * iterator methods do their work only as AddRange enumerates them.
 */
using System.Text;
using System.Xml.Linq;
using Quirra.Release.Packing;

namespace Quirra.Release.Checking;

/// <summary>
/// Checks a release archive as a player would receive it: the program under its shipped name, the Windows
/// program's subsystem and version resource, the macOS bundle's Info.plist and icon, every licence notice,
/// and no trace of the folders it was built in. Each problem is one line; none means the archive is right.
/// </summary>
public static class ReleaseChecker
{
    /// <summary>The notices every release carries, each with a phrase its text must hold.</summary>
    public static readonly IReadOnlyList<(string File, string Phrase)> RequiredNotices =
    [
        ("dotnet-LICENSE.txt", "The MIT License"),
        ("dotnet-THIRD-PARTY-NOTICES.txt", "third-party"),
        ("raylib.txt", "Ramon Santamaria"),
        ("Raylib-cs.txt", "raylib-cs team"),
        ("Comfortaa-OFL.txt", "SIL Open Font License"),
    ];

    /// <summary>
    /// Reads the archive from disk and passes on only its file name, since the folder it lies in
    /// says nothing about the release.
    /// </summary>
    public static List<string> Check(string archive, string version, IReadOnlyList<string> forbidden) =>
        Check(Path.GetFileName(archive), ArchiveReader.Read(archive), version, forbidden);

    /// <summary>
    /// Works on files already in memory, so a list can be checked without an archive on disk. An
    /// empty result means no problem was found.
    /// </summary>
    public static List<string> Check(string archiveName, IReadOnlyList<ReleaseFile> files, string version, IReadOnlyList<string> forbidden)
    {
        var problems = new List<string>();
        // Rebuilds the expected name for each target and compares it exactly, so a wrong version
        // fails here just as an unknown system does.
        var rid = Targets.All.FirstOrDefault(r => archiveName == Targets.ArchiveName(version, r));
        if (rid is null)
        {
            problems.Add($"{archiveName}: not the name of a {version} release (Quirra-{version}-<system>.tar.gz or .zip)");
            return problems;
        }

        // Paths are case-sensitive and must be unique: ToDictionary throws on a repeated one.
        var byPath = files.ToDictionary(f => f.Path, StringComparer.Ordinal);
        var programFolder = Targets.IsMac(rid) ? "Quirra.app/Contents/MacOS" : Targets.TopFolder(version, rid);
        var noticeFolder = Targets.IsMac(rid) ? $"Quirra.app/Contents/Resources/{ReleaseLayout.Notices}" : $"{programFolder}/{ReleaseLayout.Notices}";
        // The added slash makes the match end at a folder boundary; without it "Quirra.app2/x"
        // would count as inside "Quirra.app".
        var outside = files.Where(f => !f.Path.StartsWith((Targets.IsMac(rid) ? "Quirra.app" : programFolder) + "/", StringComparison.Ordinal)).ToList();
        problems.AddRange(outside.Select(f => $"{f.Path}: lies outside the archive's one folder"));

        var program = byPath.GetValueOrDefault($"{programFolder}/{Targets.ProgramName(rid)}");
        if (program is null)
        {
            problems.Add($"the program {programFolder}/{Targets.ProgramName(rid)} is missing");
        }
        else if (!Targets.IsWindows(rid) && !program.Executable)
        {
            problems.Add($"{program.Path}: is not marked runnable");
        }

        // Searches the whole archive, not just the program's folder, and reports the first match.
        if (files.FirstOrDefault(f => f.Name is "Quirra.Desktop" or "Quirra.Desktop.exe") is { } oldName)
        {
            problems.Add($"{oldName.Path}: the program still has its project's name");
        }

        foreach (var (notice, phrase) in RequiredNotices)
        {
            if (!byPath.TryGetValue($"{noticeFolder}/{notice}", out var file))
            {
                problems.Add($"the licence notice {noticeFolder}/{notice} is missing");
            }
            else if (!Encoding.UTF8.GetString(file.Content).Contains(phrase, StringComparison.OrdinalIgnoreCase))
            {
                problems.Add($"{file.Path}: does not read as that notice (no \"{phrase}\")");
            }
        }

        // The Windows and Linux checks need the program's bytes and are skipped when it is
        // missing. The macOS check still runs then, because it finds the executable itself through
        // Info.plist.
        if (program is not null && Targets.IsWindows(rid))
        {
            problems.AddRange(CheckWindowsProgram(program, version));
        }
        else if (program is not null && rid.StartsWith("linux", StringComparison.Ordinal))
        {
            problems.AddRange(CheckLinux(programFolder, byPath, program));
        }
        else if (Targets.IsMac(rid))
        {
            problems.AddRange(CheckMacBundle(byPath, files, version, rid));
        }

        problems.AddRange(CheckNoBuildPaths(files, forbidden));
        return problems;
    }

    public static IEnumerable<string> CheckWindowsProgram(ReleaseFile program, string version)
    {
        PeImage image;
        try
        {
            image = PeImage.Read(program.Content);
        }
        catch (InvalidDataException e)
        {
            // With no readable header there is nothing further to inspect, so the reader's message
            // becomes the only problem.
            return [$"{program.Path}: {e.Message}"];
        }

        var problems = new List<string>();
        if (image.Subsystem != PeImage.WindowsGui)
        {
            problems.Add($"{program.Path}: built for the {(image.Subsystem == PeImage.WindowsConsole ? "console" : $"number {image.Subsystem}")} subsystem, not as a window program: starting it opens a console");
        }

        if (!image.HasIcon)
        {
            problems.Add($"{program.Path}: carries no icon");
        }

        var strings = image.VersionStrings;
        // A missing key short-circuits the test, so the predicate receives only a real value; the
        // message then tells a missing string from a wrong one.
        void Expect(string key, Func<string, bool> right, string what)
        {
            if (!strings.TryGetValue(key, out var value) || !right(value))
            {
                problems.Add($"{program.Path}: the version resource's {key} is {(value is null ? "missing" : $"\"{value}\"")}, not {what}");
            }
        }

        Expect("ProductName", v => v == "Quirra", "Quirra");
        Expect("ProductVersion", v => v == version || v.StartsWith(version + "+", StringComparison.Ordinal), version);
        Expect("FileVersion", v => v.StartsWith(version, StringComparison.Ordinal), version);
        Expect("LegalCopyright", v => v.StartsWith("Copyright", StringComparison.Ordinal), "a copyright line");
        Expect("FileDescription", v => v.Length > 0 && v != "Quirra.Desktop", "the game's description");
        return problems;
    }

    private static IEnumerable<string> CheckLinux(string folder, Dictionary<string, ReleaseFile> byPath, ReleaseFile program)
    {
        // The length test comes first because slicing four bytes from a shorter file would throw.
        // A failure here doesn't stop the remaining checks.
        if (program.Content.Length < 4 || !program.Content.AsSpan(0, 4).SequenceEqual("\u007fELF"u8))
        {
            yield return $"{program.Path}: is not a Linux program (no ELF header)";
        }

        foreach (var needed in new[] { "libraylib.so", "quirra.desktop", "icons/hicolor/256x256/apps/quirra.png" })
        {
            if (!byPath.ContainsKey($"{folder}/{needed}"))
            {
                yield return $"{folder}/{needed} is missing";
            }
        }

        // Libraries are examined as well as the program, since the loader applies the same glibc
        // demand to them. A file that needs no glibc version gives null and passes.
        foreach (var file in byPath.Values.Where(f => ElfImage.IsElf(f.Content)))
        {
            if (ElfImage.NewestGlibc(file.Content) is { } needed && needed > Targets.MinimumGlibc)
            {
                yield return $"{file.Path}: needs glibc {needed}, newer than the {Targets.MinimumGlibc} a release promises";
            }
        }

        if (!byPath.TryGetValue($"{folder}/install-desktop-entry.sh", out var script) || !script.Executable)
        {
            yield return $"{folder}/install-desktop-entry.sh is missing or not marked runnable";
        }
    }

    private static IEnumerable<string> CheckMacBundle(Dictionary<string, ReleaseFile> byPath, IReadOnlyList<ReleaseFile> files, string version, string rid)
    {
        // The remaining bundle checks all depend on values from this file, so its absence ends
        // them.
        if (!byPath.TryGetValue("Quirra.app/Contents/Info.plist", out var plistFile))
        {
            yield return "Quirra.app/Contents/Info.plist is missing";
            yield break;
        }

        // Filled completely before any result is yielded, because C# forbids yield return inside a
        // try block that has a catch.
        Dictionary<string, string> plist;
        try
        {
            var dict = XDocument.Parse(Encoding.UTF8.GetString(plistFile.Content)).Root!.Element("dict")!.Elements().ToList();
            plist = [];
            // A plist dict alternates key and value elements, hence the step of two; an unpaired
            // last element is ignored.
            for (var i = 0; i + 1 < dict.Count; i += 2)
            {
                // A string keeps its text, while another kind keeps only its element name, so
                // <true/> is stored as "true". A repeated key keeps its last value.
                plist[dict[i].Value] = dict[i + 1].Name == "string" ? dict[i + 1].Value : dict[i + 1].Name.LocalName;
            }
        }
        catch (Exception e) when (e is System.Xml.XmlException or NullReferenceException)
        {
            // Broken XML, or a document without a dict, leaves the table empty, so the lookups
            // below report the values as missing.
            plist = [];
        }

        foreach (var (key, expected) in new[] { ("CFBundlePackageType", "APPL"), ("CFBundleExecutable", "Quirra"), ("CFBundleShortVersionString", version), ("CFBundleIdentifier", InfoPlist.Identifier) })
        {
            if (plist.GetValueOrDefault(key) != expected)
            {
                yield return $"Info.plist: {key} is \"{plist.GetValueOrDefault(key)}\", not \"{expected}\"";
            }
        }

        // Looks up the name the plist gives rather than the expected one, so the entry and the
        // file must agree with each other.
        var executable = byPath.GetValueOrDefault($"Quirra.app/Contents/MacOS/{plist.GetValueOrDefault("CFBundleExecutable")}");
        if (executable is null || !MachOImage.IsMachO(executable.Content))
        {
            yield return "Info.plist: CFBundleExecutable names no macOS program in Contents/MacOS";
        }

        var iconName = plist.GetValueOrDefault("CFBundleIconFile") ?? "";
        // The plist may name the icon with or without its extension, so the exact name is tried
        // first and then the name with .icns.
        var icon = byPath.GetValueOrDefault($"Quirra.app/Contents/Resources/{iconName}")
            ?? byPath.GetValueOrDefault($"Quirra.app/Contents/Resources/{iconName}.icns");
        if (icon is null)
        {
            yield return $"Info.plist: CFBundleIconFile \"{iconName}\" names no file in Contents/Resources";
        }
        else if (icon.Content.Length < 8 || !icon.Content.AsSpan(0, 4).SequenceEqual("icns"u8)
            || System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(icon.Content.AsSpan(4)) != icon.Content.Length)
        {
            // An icns file starts with its type and its total length, big-endian, including those
            // 8 bytes: a single 100-byte picture with its own 8-byte head makes 116. A truncated
            // file fails the comparison.
            yield return $"{icon.Path}: is not an icns icon (its header or its length is wrong)";
        }

        var images = files.Where(f => MachOImage.IsMachO(f.Content)).Select(f => (f.Path, Images: MachOImage.Read(f.Content))).ToList();
        // A universal file counts by its most demanding image: minimums of 10.15 and 11.0 give
        // 11.0.
        var needed = images.Select(f => (f.Path, Minimum: f.Images.Max(i => i.MinimumOS))).ToList();

        // An Apple Silicon Mac runs no code without a signature, not even an ad-hoc one's.
        if (rid == "osx-arm64")
        {
            // One unsigned image is enough to report a universal file.
            foreach (var (path, _) in images.Where(f => f.Images.Any(i => !i.Signed)))
            {
                yield return $"{path}: carries no code signature, which Apple Silicon needs to run it";
            }
        }

        // TryParse returns false for null, so an absent key and an unparsable value both end here.
        if (!Version.TryParse(plist.GetValueOrDefault("LSMinimumSystemVersion"), out var stated))
        {
            yield return "Info.plist: LSMinimumSystemVersion is missing";
        }
        else if (needed.FirstOrDefault(n => n.Minimum > stated) is { Path: not null } newer)
        {
            // FirstOrDefault on tuples gives a default tuple, not null, when nothing matches; its
            // null Path is what tells that case from a hit. Only the first offending file is
            // named.
            yield return $"Info.plist: LSMinimumSystemVersion {stated} is older than the {newer.Minimum} that {newer.Path} needs";
        }
    }

    /// <summary>No file may hold a folder of the machine that built it, as UTF-8 or as UTF-16 text.</summary>
    private static IEnumerable<string> CheckNoBuildPaths(IReadOnlyList<ReleaseFile> files, IReadOnlyList<string> forbidden)
    {
        // Entries of one character or none are dropped: an empty pattern matches at position 0 of
        // any file, and a lone "/" would turn up almost anywhere. Each remaining folder becomes
        // two byte patterns paired with its text for the message.
        var patterns = forbidden.Where(f => f.Length > 1)
            .SelectMany(f => new[] { (f, Encoding.UTF8.GetBytes(f)), (f, Encoding.Unicode.GetBytes(f)) }).ToList();
        foreach (var file in files)
        {
            foreach (var (text, bytes) in patterns)
            {
                if (file.Content.AsSpan().IndexOf(bytes) >= 0)
                {
                    yield return $"{file.Path}: names the build machine's folder {text}";
                    // Stops at the first hit, so a file is reported once even if it holds several
                    // folders or both encodings.
                    break;
                }
            }
        }
    }
}
