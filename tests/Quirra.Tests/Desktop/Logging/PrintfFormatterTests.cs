/*
 * Checks printf-style formatting against a table of cases, each giving a format, its argument
 * words as native-sized integers, and the expected text. The single theory hands them to the
 * formatter with a fake memory reader, so the word for a %s is an address looked up in a switch.
 */
using Quirra.Desktop.Logging;

namespace Quirra.Tests.Desktop.Logging;

public sealed class PrintfFormatterTests
{
    // Two "strings" in fake memory, at addresses 0x1000 and 0x2000.
    private static string? Read(nint address) => address switch
    {
        0x1000 => "default",
        0x2000 => "hw:0,0",
        _ => throw new InvalidOperationException($"read at an address no format asked for: {address}"),
    };

    /// <summary>
    /// Words are taken from left to right, and %*d takes two: 4 is the width and 7 the value. A %f
    /// prints "?" and uses up no word, so the %s after it still gets 0x1000.
    /// </summary>
    public static TheoryData<string, nint[], string> Cases => new()
    {
        { "Unknown PCM %s", [0x1000], "Unknown PCM default" },
        { "cannot find card '%s'", [0x2000], "cannot find card 'hw:0,0'" },
        { "function %s returned error: %s", [0x1000, 0x2000], "function default returned error: hw:0,0" },
        { "%d channels, %u Hz, %ld frames", [-2, 44100, unchecked((nint)(1L << 40))], "-2 channels, 44100 Hz, 1099511627776 frames" },
        { "mask %x/%X, mode %o", [255, 255, 8], "mask ff/FF, mode 10" },
        { "%5d|%-5d|%05d", [42, 42, 42], "   42|42   |00042" },
        { "%.3s and %*d", [0x1000, 4, 7], "def and    7" },
        { "ptr %p", [0x2a], "ptr 0x2a" },
        { "rate %f then %s", [0x1000], "rate ? then default" },
        { "100%% sure, %c", ['y'], "100% sure, y" },
        { "null %s", [0], "null (null)" },
        { "more %s than %s", [0x1000], "more default than (null)" },
        { "odd %y stays, trailing %", [], "odd %y stays, trailing %" },
        { "no arguments at all", [], "no arguments at all" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fills_in_each_conversion_from_the_words_given(string format, nint[] words, string expected)
    {
        Assert.Equal(expected, PrintfFormatter.Format(format, words, Read));
    }
}
