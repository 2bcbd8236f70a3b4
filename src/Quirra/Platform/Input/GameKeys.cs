namespace Quirra.Platform.Input;

/// <summary>The keys the game reacts to.</summary>
[Flags]
public enum GameKeys
{
    None = 0,

    /// <summary>Back on a phone: leave, pause, close.</summary>
    Escape = 1 << 0,

    /// <summary>The store-screenshot capture aid.</summary>
    Space = 1 << 1,

    Enter = 1 << 2,

    /// <summary>A development aid: shows the next background (F8 on the desktop).</summary>
    BackgroundSwap = 1 << 3,

    /// <summary>The store-screenshot aid in every interface language (F9 on the desktop).</summary>
    LanguageCaptures = 1 << 4,
}
