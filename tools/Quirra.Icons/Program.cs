using Quirra.Content.Art.Icon;
using Quirra.Icons;
using Quirra.Platform.Rendering;

// Paints the game's icon at the sizes desktops use and writes the files the build ships:
//   src/Quirra.Desktop/icons/quirra.ico             the Windows program icon (16 to 256 pixels)
//   src/Quirra.Desktop/icons/hicolor/NxN/apps/quirra.png   one PNG per size, laid out as a Linux icon theme
//   src/Quirra.Desktop/icons/quirra.icns            the macOS application bundle's icon (16 to 512 pixels)
// Run it from anywhere in the repository after changing the icon's painter:
//   dotnet run --project tools/Quirra.Icons
// The tests compare these files with what the painter draws, so a forgotten run is noticed.
var root = args.Length > 0 ? Path.GetFullPath(args[0]) : FindRepositoryRoot();
var folder = Path.Combine(root, "src", "Quirra.Desktop", "icons");

var icoPictures = new List<(int Size, byte[] Png)>();
var icnsPictures = new List<(int Size, byte[] Png)>();
foreach (var size in AppIconPainter.StandardSizes)
{
    var png = PngEncoder.Encode(size, size, AppIconPainter.Paint(size));
    var theme = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps");
    Directory.CreateDirectory(theme);
    File.WriteAllBytes(Path.Combine(theme, "quirra.png"), png);
    if (size <= IcoEncoder.MaxSide)
    {
        icoPictures.Add((size, png));
    }

    icnsPictures.Add((size, png));

    Console.WriteLine($"{size}x{size}: {png.Length} bytes");
}

var ico = IcoEncoder.Encode(icoPictures);
File.WriteAllBytes(Path.Combine(folder, "quirra.ico"), ico);
Console.WriteLine($"quirra.ico: {icoPictures.Count} pictures, {ico.Length} bytes");
var icns = IcnsEncoder.Encode(icnsPictures);
File.WriteAllBytes(Path.Combine(folder, "quirra.icns"), icns);
Console.WriteLine($"quirra.icns: {icns.Length} bytes");
return 0;

static string FindRepositoryRoot()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Quirra.slnx")))
        {
            return dir.FullName;
        }
    }

    throw new InvalidOperationException("Run this inside the repository (no Quirra.slnx above the current folder), or name the repository's folder.");
}
