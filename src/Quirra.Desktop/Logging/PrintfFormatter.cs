using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Quirra.Desktop.Logging;

/// <summary>
/// Fills in a printf format from arguments read as machine words, for C callbacks that are variadic
/// (ALSA's error handler) and so hand over no va_list for the C library to format. Integers, characters,
/// strings and pointers are filled in; a floating-point argument travels in a register that cannot be
/// read here, so it shows as "?" (and takes no word).
/// </summary>
public static class PrintfFormatter
{
    /// <summary>Reads a NUL-terminated UTF-8 string at an address; replaceable so tests need no native memory.</summary>
    public delegate string? StringReader(nint address);

    public static string Format(string format, IReadOnlyList<nint> words, StringReader? readString = null)
    {
        readString ??= address => Marshal.PtrToStringUTF8(address);
        var text = new StringBuilder(format.Length + 32);
        var next = 0;

        // Past the words given there is nothing to read: a zero stands in, never memory beyond.
        nint Take() => next < words.Count ? words[next++] : 0;

        for (var i = 0; i < format.Length; i++)
        {
            var c = format[i];
            if (c != '%' || i + 1 >= format.Length)
            {
                text.Append(c);
                continue;
            }

            var start = i++;
            if (format[i] == '%')
            {
                text.Append('%');
                continue;
            }

            var leftAlign = false;
            var zeroPad = false;
            while (i < format.Length && "-+ #0".Contains(format[i], StringComparison.Ordinal))
            {
                leftAlign |= format[i] == '-';
                zeroPad |= format[i] == '0';
                i++;
            }

            var width = ReadNumber(format, ref i, Take);
            int? precision = null;
            if (i < format.Length && format[i] == '.')
            {
                i++;
                precision = ReadNumber(format, ref i, Take) ?? 0;
            }

            var longWord = false;
            while (i < format.Length && "hlLqjzt".Contains(format[i], StringComparison.Ordinal))
            {
                longWord |= format[i] is 'l' or 'L' or 'q' or 'j' or 'z' or 't';
                i++;
            }

            if (i >= format.Length)
            {
                text.Append(format, start, format.Length - start);
                break;
            }

            string piece;
            switch (format[i])
            {
                case 'd' or 'i':
                    var word = Take();
                    piece = (longWord ? (long)word : unchecked((int)word)).ToString(CultureInfo.InvariantCulture);
                    break;
                case 'u':
                    piece = (longWord ? Unsigned(Take()) : unchecked((uint)Take())).ToString(CultureInfo.InvariantCulture);
                    break;
                case 'x' or 'X' or 'o':
                    var value = longWord ? Unsigned(Take()) : unchecked((uint)Take());
                    piece = format[i] == 'o' ? Convert.ToString((long)value, 8)
                        : value.ToString(format[i] == 'x' ? "x" : "X", CultureInfo.InvariantCulture);
                    break;
                case 'c':
                    piece = ((char)(byte)Take()).ToString();
                    break;
                case 's':
                    var address = Take();
                    piece = address == 0 ? "(null)" : readString(address) ?? string.Empty;
                    if (precision is { } most && most < piece.Length)
                    {
                        piece = piece[..most];
                    }

                    break;
                case 'p':
                    piece = "0x" + (Unsigned(Take())).ToString("x", CultureInfo.InvariantCulture);
                    break;
                case 'f' or 'F' or 'e' or 'E' or 'g' or 'G' or 'a' or 'A':
                    piece = "?";
                    break;
                default:
                    // Not a conversion this knows: keep it as written.
                    piece = format[start..(i + 1)];
                    break;
            }

            if (width is { } w && piece.Length < w)
            {
                piece = leftAlign ? piece.PadRight(w) : piece.PadLeft(w, zeroPad && format[i] != 's' ? '0' : ' ');
            }

            text.Append(piece);
        }

        return text.ToString();
    }

    private static ulong Unsigned(nint word) => unchecked((ulong)(long)word);

    /// <summary>A width or precision: digits, or "*" for one taken from the arguments.</summary>
    private static int? ReadNumber(string format, ref int i, Func<nint> take)
    {
        if (i < format.Length && format[i] == '*')
        {
            i++;
            return Math.Abs(unchecked((int)take()));
        }

        var start = i;
        while (i < format.Length && char.IsAsciiDigit(format[i]))
        {
            i++;
        }

        return i > start ? int.Parse(format.AsSpan(start, i - start), CultureInfo.InvariantCulture) : null;
    }
}
