using Quirra.Platform.Scene;

namespace Quirra.Widgets;

/// <summary>
/// The failure of a part that a template sets and did not: it names the part, where a null reference would
/// leave the reader to guess which of a screen's dozen parts was missing.
/// </summary>
public static class Wiring
{
    public static InvalidOperationException Missing(Component owner, string member) =>
        new($"{owner.GetType().Name}.{member} was never set: the template that builds it must wire it.");
}
