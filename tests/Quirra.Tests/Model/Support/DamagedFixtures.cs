using System.Buffers.Binary;
using System.Text;
using Quirra.Tests.Model.Save.Nrbf.Corpus;

namespace Quirra.Tests.Model.Support;

/// <summary>
/// Device fixtures with one kind of damage each, by name: the ones a device's serializer reads past (the
/// game reads them too, and must keep their bytes before rewriting them) and the ones it refuses by a rule
/// of the format (the game must refuse them too).
/// </summary>
internal static class DamagedFixtures
{
    public const string UnknownMember = "a member no record has";
    public const string CountPastArray = "a statistics count past its array";
    public const string DamagedDeclaration = "a damaged declaration the serializer skips";
    public const string PairIdTwice = "two key-value pairs of one id";
    public const string ForeignPair = "an array of pairs holding a list";

    public static TheoryData<string> ReadPast => [UnknownMember, CountPastArray, DamagedDeclaration];

    public static TheoryData<string> Refused => [PairIdTwice, ForeignPair];

    public static byte[] Bytes(string damage) => damage switch
    {
        UnknownMember => LengthPrefixedStrings.Replace(SaveFixtures.Bytes(SaveFixtures.PlayedV5), "stats", "statz")!,
        CountPastArray => StatisticsCount(17),
        DamagedDeclaration => DeclarationLibrary(77),
        PairIdTwice => SecondPairGivenFirstPairsId(),
        ForeignPair => PairArrayOneLonger(),
        _ => throw new ArgumentOutOfRangeException(nameof(damage), damage, null),
    };

    /// <summary>The fresh record's statistics list counts more elements than its array of 16 holds.</summary>
    private static byte[] StatisticsCount(int count)
    {
        var bytes = SaveFixtures.Bytes(SaveFixtures.FreshV5);
        var layout = bytes.AsSpan().IndexOf("_version\u0007\u0000\u0000\u0008\u0008\u0008"u8);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(layout + 8 + 6 + 5), count);
        return bytes;
    }

    /// <summary>
    /// The record's declaration of its statistics member names the game's library by another number. The
    /// serializer never reads a member's declared class, and the class's own record names the right library.
    /// </summary>
    private static byte[] DeclarationLibrary(int library)
    {
        var bytes = SaveFixtures.Bytes(SaveFixtures.PlayedV5);
        var name = Encoding.UTF8.GetBytes("ExpandableList");
        var declared = bytes.AsSpan().IndexOf(name) + name.Length;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(declared), library);
        return bytes;
    }

    /// <summary>The item levels' second key-value pair carries the id of the first (pairs have negative ids).</summary>
    private static byte[] SecondPairGivenFirstPairsId()
    {
        var bytes = SaveFixtures.Bytes(SaveFixtures.PlayedV5);
        var (first, second) = FirstPairs(bytes);
        bytes.AsSpan(first + 1, 4).CopyTo(bytes.AsSpan(second + 1));
        return bytes;
    }

    /// <summary>
    /// The item levels' array of three pairs declares five, and one null follows its last pair: the record
    /// after it, a list, becomes its fifth element.
    /// </summary>
    private static byte[] PairArrayOneLonger()
    {
        var bytes = SaveFixtures.Bytes(SaveFixtures.PlayedV5);
        var array = bytes.AsSpan().IndexOf((byte[])[1, 0, 0, 0, 3, 0, 0, 0, 3]) - 6;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(array + 10), 5);
        var lastKey = Encoding.UTF8.GetBytes("\nExtra Luck");
        var end = bytes.AsSpan().IndexOf(lastKey) + lastKey.Length + 4;
        return [.. bytes.AsSpan(0, end), 0x0A, .. bytes.AsSpan(end)];
    }

    /// <summary>The first two key-value pairs written as records of their own (a record with an id and a negative metadata id).</summary>
    private static (int First, int Second) FirstPairs(byte[] bytes)
    {
        var found = new List<int>();
        for (var at = 0; at + 9 <= bytes.Length && found.Count < 2; at++)
        {
            if (bytes[at] == 1 && BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 1)) is < 0 and > -1000
                && BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 5)) is < 0 and > -1000)
            {
                found.Add(at);
            }
        }

        return (found[0], found[1]);
    }
}
