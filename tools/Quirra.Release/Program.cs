/*
 * Turns the command line into a forbidden list, a system list and an output folder, then runs one
 * of two paths that both end in CheckArchives. Packing takes each system through publishing,
 * reading the version from the result, laying out and writing, and needs the checksum file written
 * before the check reads it. The exit code is 0 when all archives pass, 1 when a check fails or
 * finds no archive, and 2 for wrong arguments.
 */
using System.Diagnostics;
using Quirra.Release;
using Quirra.Release.Checking;
using Quirra.Release.Packing;

// Makes the archives a player downloads, one per system, and checks them.
//   dotnet run --project tools/Quirra.Release -- pack [--out DIR] [SYSTEM...]
//       publishes each system (all four by default) and writes Quirra-<version>-<system>.tar.gz or .zip
//       into DIR (release/ by default) with SHA256SUMS for them beside, then checks them as "check" does
//   dotnet run --project tools/Quirra.Release -- check DIR [--forbid TEXT]...
//       checks every archive in DIR and the checksum file; TEXT is a folder name no file may hold
//       (the repository's own folder always is one)
var repository = FindRepositoryRoot();
if (args.Length == 0 || args[0] is not ("pack" or "check"))
{
    Console.Error.WriteLine("usage: pack [--out DIR] [SYSTEM...] | check DIR [--forbid TEXT]...");
    return 2;
}

var forbidden = new List<string> { repository };
var systems = new List<string>();
var output = Path.Combine(repository, "release");
// Starts at 1, as args[0] is the command. An option given last without its value fails its guard
// and ends in the default case.
for (var i = 1; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length:
            output = Path.GetFullPath(args[++i]);
            break;
        case "--forbid" when i + 1 < args.Length:
            forbidden.Add(args[++i]);
            break;
        case var rid when args[0] == "pack" && Targets.All.Contains(rid):
            systems.Add(rid);
            break;
        case var folder when args[0] == "check" && !folder.StartsWith('-'):
            output = Path.GetFullPath(folder);
            break;
        default:
            Console.Error.WriteLine($"unknown argument {args[i]} (systems: {string.Join(", ", Targets.All)})");
            return 2;
    }
}

if (args[0] == "pack")
{
    Directory.CreateDirectory(output);
    var work = Directory.CreateTempSubdirectory("quirra-release-");
    // The build happens in this folder, so its path must not turn up in a released file either.
    forbidden.Add(work.FullName);
    try
    {
        var written = new List<string>();
        var version = "";
        foreach (var rid in systems.Count > 0 ? systems : Targets.All)
        {
            var watch = Stopwatch.StartNew();
            var folder = Path.Combine(work.FullName, rid);
            Publisher.Publish(repository, rid, folder, Console.Error);
            // The version is known only after publishing, as it is read from the built assembly,
            // and the archive's name depends on it.
            version = ReleaseVersion.Of(folder);
            var archive = Path.Combine(output, Targets.ArchiveName(version, rid));
            ArchiveWriter.Write(archive, ReleaseLayout.Lay(folder, version, rid), ReleaseVersion.ArchiveTime());
            written.Add(archive);
            Console.WriteLine($"{Path.GetFileName(archive)}: {new FileInfo(archive).Length / 1e6:F1} MB ({watch.Elapsed.TotalSeconds:F0} s)");
        }

        // The checksum file is replaced and lists this run's archives only.
        File.WriteAllLines(Path.Combine(output, Checksums.FileName), written.Select(Checksums.Line));
        return CheckArchives(output, written, forbidden);
    }
    finally
    {
        // Runs after the check has finished, and also when a publish throws.
        work.Delete(recursive: true);
    }
}

var found = Directory.EnumerateFiles(output, "Quirra-*").Where(f => f.EndsWith(".zip", StringComparison.Ordinal) || f.EndsWith(".tar.gz", StringComparison.Ordinal));
return CheckArchives(output, [.. found.Order(StringComparer.Ordinal)], forbidden);

static int CheckArchives(string folder, List<string> archives, List<string> forbidden)
{
    var sumsFile = Path.Combine(folder, Checksums.FileName);
    // Without a checksum file the dictionary is empty, so each archive below is reported as
    // lacking its checksum.
    var sums = File.Exists(sumsFile) ? Checksums.Parse(File.ReadAllText(sumsFile)) : [];
    var failed = archives.Count == 0;
    if (failed)
    {
        Console.Error.WriteLine($"check: no release archive in {folder}");
    }

    foreach (var archive in archives)
    {
        var name = Path.GetFileName(archive);
        // "Quirra-1.2.0-linux-x64.tar.gz" splits at the hyphens, and part 1 is "1.2.0".
        var version = name.Split('-')[1];
        var problems = ReleaseChecker.Check(archive, version, forbidden);
        // An archive that is not listed gives null, which differs from any hash, so one comparison
        // covers both a missing and a wrong checksum.
        if (sums.GetValueOrDefault(name) != Checksums.Line(archive).Split("  ")[0])
        {
            problems.Add($"{Checksums.FileName} gives no or another checksum for it");
        }

        foreach (var problem in problems)
        {
            Console.Error.WriteLine($"check: {name}: {problem}");
        }

        // An earlier failure is kept while the remaining archives are still checked.
        failed |= problems.Count > 0;
        Console.WriteLine($"check: {name} {(problems.Count == 0 ? "is right" : $"has {problems.Count} problem{(problems.Count == 1 ? "" : "s")}")}");
    }

    return failed ? 1 : 0;
}

static string FindRepositoryRoot()
{
    // Climbs from the current folder until one holds the solution file; the parent of the file
    // system's root is null, which ends the loop.
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Quirra.slnx")))
        {
            return dir.FullName;
        }
    }

    throw new InvalidOperationException("Run this inside the repository (no Quirra.slnx above the current folder).");
}
