/*
 * Builds the property list as plain text in one pass: a table of string keys first, then the one
 * boolean key, then the closing tags. ReleaseLayout calls it once it knows the bundle's minimum
 * macOS, and stores the text as UTF-8, which the XML declaration states.
 */
using System.Security;
using System.Text;

namespace Quirra.Release.Packing;

/// <summary>The application bundle's Info.plist: what Finder and the system read to start and show the game.</summary>
public static class InfoPlist
{
    public const string Identifier = "org.quirra.Quirra";

    /// <summary>
    /// The executable and icon names must be those of the files laid in Contents/MacOS and
    /// Contents/Resources, since the system looks them up there. Only major and minor of
    /// minimumSystem are written, so 11.0.3 becomes "11.0".
    /// </summary>
    public static string Write(string version, string executable, string iconFile, Version minimumSystem)
    {
        var keys = new (string Key, string Value)[]
        {
            ("CFBundleDevelopmentRegion", "en"),
            ("CFBundleDisplayName", "Quirra"),
            ("CFBundleExecutable", executable),
            ("CFBundleIconFile", iconFile),
            ("CFBundleIdentifier", Identifier),
            ("CFBundleInfoDictionaryVersion", "6.0"),
            ("CFBundleName", "Quirra"),
            ("CFBundlePackageType", "APPL"),
            ("CFBundleShortVersionString", version),
            ("CFBundleVersion", version),
            ("LSApplicationCategoryType", "public.app-category.casual-games"),
            ("LSMinimumSystemVersion", $"{minimumSystem.Major}.{Math.Max(0, minimumSystem.Minor)}"),
            ("NSHumanReadableCopyright", "Copyright (c) 2027 The Quirra developers"),
        };
        var text = new StringBuilder();
        text.Append("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n");
        text.Append("<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\" \"http://www.apple.com/DTDs/PropertyList-1.0.dtd\">\n");
        text.Append("<plist version=\"1.0\">\n<dict>\n");
        foreach (var (key, value) in keys)
        {
            // Values are escaped because some come from the caller, and an & in one would break
            // the XML; the keys are literals that need none.
            text.Append($"  <key>{key}</key>\n  <string>{SecurityElement.Escape(value)}</string>\n");
        }

        // The window is drawn at the screen's own pixels on a Retina display, not scaled up from half.
        text.Append("  <key>NSHighResolutionCapable</key>\n  <true/>\n");
        text.Append("</dict>\n</plist>\n");
        return text.ToString();
    }
}
