/*
 * Turns each intact fixture into many damaged variants and gathers them in one list, each with its
 * kind and a description precise enough to find the damage again. Build runs the makers fixture by
 * fixture, then splices pairs of fixtures once all are loaded. Some makers draw positions from one
 * shared seeded generator; the others scan the bytes for record shapes or known strings and damage
 * each match. No maker parses the message, so a match is judged by the bytes around it alone. The
 * fixture arrays are shared by all makers and must stay unmodified.
 */
using System.Buffers.Binary;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model.Save.Nrbf.Corpus;

/// <summary>
/// The project's corpus of damaged save files, made from the device fixtures by a seeded generator, so
/// every run sees the same files: bit flips, truncations, extensions, splices, huge declared lengths,
/// dangling references, the type and library names written in other forms, object ids used twice, runs
/// of nulls and members made null.
/// </summary>
public static class DamagedRecords
{
    /// <summary>
    /// The text must equal the one stored in the fixtures exactly, since NameVariants searches for
    /// it and adds nothing when it is not found.
    /// </summary>
    private const string GameLibrary = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    /// <summary>
    /// The leading comma and space are part of the searched text, so replacing it with an empty
    /// string leaves a bare type name with no dangling separator.
    /// </summary>
    private const string CoreQualifier = ", mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>
    /// Built once, when the class is first used, and then shared. The byte arrays are mutable, so a
    /// test that wants to alter one should copy it first.
    /// </summary>
    public static IReadOnlyList<DamagedRecord> All { get; } = Build();

    private static List<DamagedRecord> Build()
    {
        // One generator serves every random maker in turn, so adding, removing or reordering a
        // draw, or the fixtures, changes all the random cases after it. Makers that do not take
        // the generator can be changed without that effect.
        var random = new Random(20260105);
        var fixtures = SaveFixtures.All.Select(name => (Name: name, Bytes: SaveFixtures.Bytes(name))).ToArray();
        var corpus = new List<DamagedRecord>();
        foreach (var (name, bytes) in fixtures)
        {
            BitFlips(corpus, random, name, bytes, 300);
            Truncations(corpus, random, name, bytes, 60);
            Extensions(corpus, random, name, bytes);
            HugeLengths(corpus, name, bytes);
            DanglingReferences(corpus, name, bytes);
            NameVariants(corpus, name, bytes);
            ObjectIdsAndNulls.DuplicateIds(corpus, name, bytes);
            ObjectIdsAndNulls.NullRuns(corpus, name, bytes);
            ObjectIdsAndNulls.NullMembers(corpus, name, bytes);
        }

        // Comes after the loop because it picks from all fixtures; 400 is the total, not a number
        // per fixture.
        Splices(corpus, random, fixtures, 400);
        return corpus;
    }

    private static void BitFlips(List<DamagedRecord> corpus, Random random, string name, byte[] bytes, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // A fresh copy per case keeps each file one bit away from its fixture; flipping in
            // place would pile up damage and spoil the later makers' input.
            var damaged = (byte[])bytes.Clone();
            var at = random.Next(damaged.Length);
            var bit = random.Next(8);
            // Exclusive-or with a single set bit always changes the byte: bit 3 gives the mask 8,
            // so 0x41 becomes 0x49.
            damaged[at] ^= (byte)(1 << bit);
            corpus.Add(new DamagedRecord("bit flip", $"{name} byte {at} bit {bit}", damaged));
        }
    }

    private static void Truncations(List<DamagedRecord> corpus, Random random, string name, byte[] bytes, int count)
    {
        // The two edge cases, nothing left and one byte missing, are added outright because random
        // draws might miss them.
        corpus.Add(new DamagedRecord("truncation", $"{name} to 0 bytes", []));
        corpus.Add(new DamagedRecord("truncation", $"{name} without its last byte", bytes[..^1]));
        for (var i = 0; i < count; i++)
        {
            // The upper bound is exclusive, so at least one byte is always cut off, and the lower
            // bound keeps at least one.
            var length = random.Next(1, bytes.Length);
            corpus.Add(new DamagedRecord("truncation", $"{name} to {length} bytes", bytes[..length]));
        }
    }

    private static void Extensions(List<DamagedRecord> corpus, Random random, string name, byte[] bytes)
    {
        var noise = new byte[300];
        random.NextBytes(noise);
        // All four extensions keep the fixture's own bytes intact at the front, so what they vary
        // is only what follows the end of the message.
        corpus.Add(new DamagedRecord("extension", $"{name} + 300 random bytes", [.. bytes, .. noise]));
        corpus.Add(new DamagedRecord("extension", $"{name} + 100 KiB of zeros", [.. bytes, .. new byte[100 * 1024]]));
        corpus.Add(new DamagedRecord("extension", $"{name} + a second copy", [.. bytes, .. bytes]));
        corpus.Add(new DamagedRecord("extension", $"{name} + 1 MiB of stale bytes", [.. bytes, .. Enumerable.Repeat((byte)0x41, 1024 * 1024)]));
    }

    private static void Splices(List<DamagedRecord> corpus, Random random, (string Name, byte[] Bytes)[] fixtures, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var (headName, head) = fixtures[random.Next(fixtures.Length)];
            var (tailName, tail) = fixtures[random.Next(fixtures.Length)];
            // The cut may be 0, which leaves just the tail, while the start in the tail is always
            // below its length, so at least one tail byte is present. Both halves may come from
            // the same fixture.
            var cut = random.Next(head.Length);
            var from = random.Next(tail.Length);
            corpus.Add(new DamagedRecord("splice", $"{headName}[..{cut}] + {tailName}[{from}..]", [.. head.AsSpan(0, cut), .. tail.AsSpan(from)]));
        }
    }

    /// <summary>Array lengths (after an array record's id) and string lengths declared far past what the file holds.</summary>
    private static void HugeLengths(List<DamagedRecord> corpus, string name, byte[] bytes)
    {
        // Each value fits in 31 bits, so it still reads as a positive number when the field is
        // taken as a signed integer.
        uint[] lengths = [int.MaxValue, 1u << 28, 1u << 20, 5000, 4097];
        // Every offset is tried, not just record starts. The limits on id and length filter out
        // most chance matches, where a 15 or 17 is merely part of other data.
        for (var at = 0; at + 9 < bytes.Length; at++)
        {
            // ArraySinglePrimitive (15) and ArraySingleString (17) put the length right after the id.
            if (bytes[at] is 15 or 17 && BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 1)) is > 0 and < 1000
                && BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 5)) is >= 0 and < 1000)
            {
                foreach (var length in lengths)
                {
                    var damaged = (byte[])bytes.Clone();
                    // The kind byte and the four-byte id come first, so for a record at 100 the
                    // length occupies 105 to 108. The elements stay as they were.
                    BinaryPrimitives.WriteUInt32LittleEndian(damaged.AsSpan(at + 5), length);
                    corpus.Add(new DamagedRecord("huge length", $"{name} array at {at} declares {length}", damaged));
                }
            }
        }

        foreach (var text in new[] { "PlayerData", "m_Keys", "_items", "Heart" })
        {
            // DeclareLength writes these as five prefix bytes, seven bits to a byte with the
            // lowest first: 70,000 becomes F0 A2 84 80 00. A fixture without the text yields null
            // and adds no case.
            foreach (var length in new[] { uint.MaxValue >> 1, 1u << 24, 70_000u })
            {
                if (LengthPrefixedStrings.DeclareLength(bytes, text, length) is { } damaged)
                {
                    corpus.Add(new DamagedRecord("huge length", $"{name} string \"{text}\" declares {length}", damaged));
                }
            }
        }
    }

    /// <summary>Member references (record 9 and an id) made to point at objects that do not exist, or at others.</summary>
    private static void DanglingReferences(List<DamagedRecord> corpus, string name, byte[] bytes)
    {
        int[] targets = [9999, 0, -1, 1];
        // A reference takes five bytes, so one that ends exactly at the end of the file is still
        // examined.
        for (var at = 0; at + 5 <= bytes.Length; at++)
        {
            // Accepted ids run from 2 to 199, and no target lies in that range, so each rewrite
            // really changes the reference.
            if (bytes[at] == 9 && BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 1)) is > 1 and < 200)
            {
                foreach (var target in targets)
                {
                    var damaged = (byte[])bytes.Clone();
                    BinaryPrimitives.WriteInt32LittleEndian(damaged.AsSpan(at + 1), target);
                    corpus.Add(new DamagedRecord("dangling reference", $"{name} reference at {at} to {target}", damaged));
                }
            }
        }
    }

    /// <summary>
    /// The new text often differs in length from the old, so the edit goes through
    /// LengthPrefixedStrings, which writes the string's prefix anew. A string that is just
    /// "PlayerData" becoming "Game.PlayerData" has its length go from 10 to 15; overwriting bytes
    /// alone would shift every record after it.
    /// </summary>
    private static void NameVariants(List<DamagedRecord> corpus, string name, byte[] bytes)
    {
        (string Old, string New)[] variants =
        [
            (GameLibrary, "Assembly-CSharp"),
            (GameLibrary, "assembly-csharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null"),
            (GameLibrary, "Assembly-CSharp, Version=1.2.3.4, Culture=neutral, PublicKeyToken=null"),
            (GameLibrary, "Assembly-CSharp,Version=0.0.0.0,Culture=neutral,PublicKeyToken=null"),
            (GameLibrary, "Assembly-CSharp, Culture=neutral, PublicKeyToken=null, Version=0.0.0.0"),
            (GameLibrary, "Assembly-CSharp, Version=0.0.0.0"),
            (GameLibrary, "Assembly-CSharp, Version=0.0.0.0, Culture=de-DE, PublicKeyToken=null"),
            (GameLibrary, "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089"),
            (GameLibrary, "Assembly-CSharp-firstpass, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null"),
            (GameLibrary, "Assembly-CSharp, Version=banana"),
            (GameLibrary, string.Empty),
            (CoreQualifier, ", mscorlib"),
            (CoreQualifier, ", MSCORLIB, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089"),
            (CoreQualifier, ", mscorlib, Version=2.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089"),
            (CoreQualifier, ",mscorlib,Version=4.0.0.0,Culture=neutral,PublicKeyToken=b77a5c561934e089"),
            (CoreQualifier, ", mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=0123456789abcdef"),
            (CoreQualifier, ", System.Private.CoreLib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=7cec85d7bea7798e"),
            (CoreQualifier, ", Nowhere, Version=1.0.0.0"),
            (CoreQualifier, string.Empty),
            ("PlayerData", "playerdata"),
            ("PlayerData", "Game.PlayerData"),
            ("ExpandableList", "ExpandableList2"),
            ("SerializableDictionary`2", "SerializableDictionary`3"),
            ("SerializableDictionary`2", "serializabledictionary`2"),
            ("System.Collections.Generic.GenericEqualityComparer`1", "System.Collections.Generic.GenericEqualityComparer`9"),
            ("System.Collections.Generic.GenericEqualityComparer`1", "System.Collections.Generic.NoSuchComparer`1"),
            ("System.Collections.Generic.KeyValuePair`2", "System.Collections.Generic.KeyValuePair`3"),
            ("System.Collections.Generic.KeyValuePair`2", "System.Collections.Generic.NoSuchPair`2"),
            ("System.Collections.Generic.List`1", "System.Collections.Generic.NoSuchList`1"),
            ("System.Int32", "System.Int64"),
            ("System.Boolean", "System.Int32"),
            ("[[System.String", "[[ System.String"),
            ("m_Keys", "m_keys"),
            ("m_Values", "m_values"),
            ("Comparer", "Kompare"),
            ("KeyValuePairs", "KeyValuePairz"),
            ("_version", "_versiom"),
            ("coins", "Coins"),
            ("stats", "statz"),
        ];
        foreach (var (old, replacement) in variants)
        {
            // Replacing every occurrence keeps the message consistent with itself, while replacing
            // the first alone can leave two spellings of one name in the same file. Where the text
            // occurs once, both passes give the same bytes.
            foreach (var firstOnly in new[] { false, true })
            {
                if (LengthPrefixedStrings.Replace(bytes, old, replacement, firstOnly) is { } damaged)
                {
                    corpus.Add(new DamagedRecord("type name", $"{name}: \"{old}\" -> \"{replacement}\"{(firstOnly ? " (first only)" : string.Empty)}", damaged));
                }
            }
        }
    }
}
