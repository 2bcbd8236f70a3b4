namespace Quirra.Desktop.Input;

/// <summary>
/// Finds, inside the window library's record of a window, the slot that holds its mouse-button callback.
/// The library keeps a window's callbacks together, in a fixed order; the tail of that block reads: mouse
/// button, cursor position, cursor enter, scroll, key, character, character with modifiers, drop. raylib
/// sets every one of these except the character-with-modifiers callback, and all of raylib's callbacks are
/// code of raylib's own library. That shape (six pieces of raylib code, an empty slot, one more piece of
/// raylib code) is looked for, and only a single match is trusted.
/// </summary>
public static class GlfwCallbackTable
{
    /// <summary>Pointer-sized slots of the window record searched.</summary>
    public const int SearchSlots = 1024;

    /// <summary>The index of the mouse-button slot among <paramref name="slots"/>, or -1 when the shape is not there exactly once.</summary>
    public static int FindMouseButtonSlot(ReadOnlySpan<nint> slots, Func<nint, bool> isRaylibCode)
    {
        var found = -1;
        for (var i = 0; i + 8 <= slots.Length; i++)
        {
            if (!Matches(slots.Slice(i, 8), isRaylibCode))
            {
                continue;
            }

            if (found >= 0)
            {
                return -1;
            }

            found = i;
        }

        return found;
    }

    private static bool Matches(ReadOnlySpan<nint> tail, Func<nint, bool> isRaylibCode)
    {
        for (var k = 0; k < 8; k++)
        {
            var expectEmpty = k == 6;
            if (expectEmpty ? tail[k] != 0 : tail[k] == 0 || !isRaylibCode(tail[k]))
            {
                return false;
            }
        }

        return true;
    }
}
