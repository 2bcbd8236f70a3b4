using System.Runtime.CompilerServices;

namespace Quirra.Desktop.Text;

/// <summary>
/// Code points and layouts per string instance. Keyed weakly, so an entry lives exactly as long as
/// the string it describes: the same text drawn every frame costs one lookup, and a score text that
/// changes leaves nothing behind once the old string is gone.
/// </summary>
public sealed class TextCache
{
    private readonly ConditionalWeakTable<string, CachedText> entries = [];

    public CachedText Get(string text)
    {
        if (entries.TryGetValue(text, out var entry))
        {
            return entry;
        }

        entry = new CachedText(text);
        entries.AddOrUpdate(text, entry);
        return entry;
    }
}
