using System.Text;
using Quirra.Release.Checking;

namespace Quirra.Release.Packing;

/// <summary>
/// Lays a published release folder out as its archive holds it. Linux and Windows: everything in one
/// folder named after the release. macOS: an application bundle, Quirra.app, with the program and its
/// libraries in Contents/MacOS, the icon and the notices in Contents/Resources, and an Info.plist whose
/// minimum macOS is the newest minimum among the bundle's own programs and libraries.
/// </summary>
public static class ReleaseLayout
{
    public const string MacIcon = "quirra.icns";
    public const string Notices = "licenses";

    public static List<ReleaseFile> Lay(string publishFolder, string version, string rid)
    {
        var files = Directory.EnumerateFiles(publishFolder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(path => (Path: Path.GetRelativePath(publishFolder, path).Replace('\\', '/'), Content: File.ReadAllBytes(path)))
            .Select(f => new ReleaseFile(f.Path, f.Content, IsRunnable(f.Content)))
            .ToList();
        if (!files.Any(f => f.Path == Targets.ProgramName(rid)))
        {
            throw new InvalidOperationException($"{publishFolder} holds no {Targets.ProgramName(rid)}: is it a {rid} release?");
        }

        if (!Targets.IsMac(rid))
        {
            var top = Targets.TopFolder(version, rid);
            return [.. files.Select(f => f with { Path = $"{top}/{f.Path}" })];
        }

        var bundle = new List<ReleaseFile>();
        foreach (var file in files)
        {
            var inResources = file.Path == MacIcon || file.Path.StartsWith(Notices + "/", StringComparison.Ordinal);
            bundle.Add(file with { Path = $"Quirra.app/Contents/{(inResources ? "Resources" : "MacOS")}/{file.Path}" });
        }

        var minimum = bundle.Where(f => MachOImage.IsMachO(f.Content))
            .SelectMany(f => MachOImage.Read(f.Content)).Select(i => i.MinimumOS).Max()
            ?? throw new InvalidOperationException("the bundle holds no macOS program");
        var plist = InfoPlist.Write(version, Targets.ProgramName(rid), MacIcon, minimum);
        bundle.Insert(0, new ReleaseFile("Quirra.app/Contents/Info.plist", Encoding.UTF8.GetBytes(plist), false));
        bundle.Insert(1, new ReleaseFile("Quirra.app/Contents/PkgInfo", "APPL????"u8.ToArray(), false));
        return bundle;
    }

    /// <summary>
    /// Programs, libraries and scripts are marked runnable, nothing else: the marks a file had on the
    /// machine that built it (a notice copied from a package can carry one) are not a player's business.
    /// </summary>
    private static bool IsRunnable(byte[] content) =>
        content.AsSpan().StartsWith("\u007fELF"u8) || content.AsSpan().StartsWith("#!"u8) || MachOImage.IsMachO(content);
}
