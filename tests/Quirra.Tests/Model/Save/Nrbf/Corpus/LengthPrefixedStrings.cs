using System.Text;

namespace Quirra.Tests.Model.Save.Nrbf.Corpus;

/// <summary>
/// Edits the strings of a message in place of their old text: a string is its length (seven bits a
/// byte) and its UTF-8 bytes, so replacing text inside one means writing its length anew.
/// </summary>
public static class LengthPrefixedStrings
{
    /// <summary>
    /// Every occurrence of <paramref name="old"/> inside a string of the message replaced by
    /// <paramref name="replacement"/> (only the first when <paramref name="firstOnly"/>); null when none was found.
    /// </summary>
    public static byte[]? Replace(byte[] message, string old, string replacement, bool firstOnly = false)
    {
        var needle = Encoding.UTF8.GetBytes(old);
        var result = message;
        var from = 0;
        var replaced = false;
        while (true)
        {
            var at = result.AsSpan(from).IndexOf(needle);
            if (at < 0)
            {
                break;
            }

            at += from;
            if (FindString(result, at, needle.Length) is not { } text)
            {
                from = at + 1;
                continue;
            }

            var content = Encoding.UTF8.GetString(result, text.Start, text.Length);
            var offset = Encoding.UTF8.GetCharCount(result, text.Start, at - text.Start);
            var edited = content[..offset] + replacement + content[(offset + old.Length)..];
            var encoded = Encode(edited);
            result = [.. result.AsSpan(0, text.Prefix), .. encoded, .. result.AsSpan(text.Start + text.Length)];
            from = text.Prefix + encoded.Length;
            replaced = true;
            if (firstOnly)
            {
                break;
            }
        }

        return replaced ? result : null;
    }

    /// <summary>A length prefix (as the 5-byte form of <paramref name="length"/>) put in front of the first string holding <paramref name="inside"/>.</summary>
    public static byte[]? DeclareLength(byte[] message, string inside, uint length)
    {
        var needle = Encoding.UTF8.GetBytes(inside);
        var at = message.AsSpan().IndexOf(needle);
        if (at < 0 || FindString(message, at, needle.Length) is not { } text)
        {
            return null;
        }

        byte[] prefix = [(byte)(length | 0x80), (byte)((length >> 7) | 0x80), (byte)((length >> 14) | 0x80), (byte)((length >> 21) | 0x80), (byte)(length >> 28)];
        return [.. message.AsSpan(0, text.Prefix), .. prefix, .. message.AsSpan(text.Start)];
    }

    public static byte[] Encode(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var prefix = new List<byte>();
        var length = (uint)bytes.Length;
        do
        {
            var b = (byte)(length & 0x7F);
            length >>= 7;
            prefix.Add(length > 0 ? (byte)(b | 0x80) : b);
        }
        while (length > 0);

        return [.. prefix, .. bytes];
    }

    /// <summary>The string (prefix position, text start and length) of printable text that holds bytes at..at+count.</summary>
    private static (int Prefix, int Start, int Length)? FindString(byte[] message, int at, int count)
    {
        for (var start = at; start >= Math.Max(1, at - 400); start--)
        {
            if (start < at && message[start] is < 0x20 or > 0x7E)
            {
                break;
            }

            foreach (var prefixLength in new[] { 1, 2 })
            {
                var prefix = start - prefixLength;
                if (prefix < 0)
                {
                    continue;
                }

                var length = prefixLength == 1
                    ? (message[prefix] < 0x80 ? message[prefix] : -1)
                    : (message[prefix] >= 0x80 && message[prefix + 1] < 0x80 ? (message[prefix] & 0x7F) | (message[prefix + 1] << 7) : -1);
                if (length >= 0 && start + length >= at + count && start + length <= message.Length && IsPrintable(message, start, length))
                {
                    return (prefix, start, length);
                }
            }
        }

        return null;
    }

    private static bool IsPrintable(byte[] message, int start, int length)
    {
        for (var i = start; i < start + length; i++)
        {
            if (message[i] is < 0x20 or > 0x7E)
            {
                return false;
            }
        }

        return true;
    }
}
