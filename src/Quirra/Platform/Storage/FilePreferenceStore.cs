using System.Globalization;
using System.Text;
using Quirra.Platform.Services;

namespace Quirra.Platform.Storage;

/// <summary>
/// The preferences as a small text file in the data folder, one "key=int:5" or "key=float:0.7"
/// line each (invariant culture), rewritten atomically on every change. A damaged file never stops
/// the game: lines that cannot be read are logged and skipped, and their keys read as defaults; a
/// file that cannot be read at all (too large, a folder or a device in its place) counts as empty.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.ini";

    private const string IntTag = "int:";
    private const string FloatTag = "float:";

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly IDebugLog log;
    private readonly IFileWriter writer;
    private bool writeFailing;

    public FilePreferenceStore(string dataFolder, IDebugLog log, IFileWriter? writer = null)
    {
        path = Path.Combine(dataFolder, FileName);
        this.log = log;
        this.writer = writer ?? AtomicFileWriter.Instance;
        Load();
    }

    public string FilePath => path;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        CheckKey(key);
        floats.Remove(key);
        ints[key] = value;
        Save();
    }

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetFloat(string key, float value)
    {
        CheckKey(key);
        ints.Remove(key);
        floats[key] = value;
        Save();
    }

    private static void CheckKey(string key)
    {
        if (key.Length == 0 || key.AsSpan().IndexOfAny('=', '\n', '\r') >= 0)
        {
            throw new ArgumentException($"A preference key must be a non-empty name without '=' or line breaks: \"{key}\".", nameof(key));
        }
    }

    private void Load()
    {
        var (status, lines, failure) = TextFileLines.Read(path);
        if (status is FileReadStatus.CannotOpen or FileReadStatus.TooLarge)
        {
            // Only a file is ever replaced: in front of a pipe or a device the changes stay in memory.
            var after = WriteTargets.Refusal(path) is null ? "the file is replaced at the next change" : "changes are kept in memory for this run";
            log.LogWarning($"Preferences \"{path}\" could not be read ({failure}); using defaults, and {after}.");
            return;
        }

        var skipped = 0;
        foreach (var line in lines)
        {
            if (line.Length > 0 && !TryParseLine(line))
            {
                skipped++;
            }
        }

        if (skipped > 0)
        {
            log.LogWarning($"Preferences \"{path}\": {skipped} damaged line(s) skipped; those settings use their defaults.");
        }
    }

    private bool TryParseLine(string line)
    {
        var separator = line.IndexOf('=', StringComparison.Ordinal);
        if (separator <= 0)
        {
            return false;
        }

        var key = line[..separator];
        var value = line.AsSpan(separator + 1);
        if (value.StartsWith(IntTag, StringComparison.Ordinal)
            && int.TryParse(value[IntTag.Length..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            ints[key] = number;
            return true;
        }

        if (value.StartsWith(FloatTag, StringComparison.Ordinal)
            && float.TryParse(value[FloatTag.Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
            && float.IsFinite(real))
        {
            floats[key] = real;
            return true;
        }

        return false;
    }

    private void Save()
    {
        var text = new StringBuilder();
        foreach (var (key, value) in ints.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            text.Append(key).Append('=').Append(IntTag).Append(value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }

        foreach (var (key, value) in floats.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            text.Append(key).Append('=').Append(FloatTag).Append(value.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        }

        if (writer.TryWriteAll(path, Encoding.UTF8.GetBytes(text.ToString()), out var failure))
        {
            writeFailing = false;
            return;
        }

        // The value stays in memory for this run; the next change tries the file again.
        if (!writeFailing)
        {
            log.LogError($"Preferences \"{path}\" could not be written ({failure}); keeping them in memory.");
            writeFailing = true;
        }
    }
}
