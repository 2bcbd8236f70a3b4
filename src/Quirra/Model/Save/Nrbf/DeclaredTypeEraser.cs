using System.Buffers.Binary;

namespace Quirra.Model.Save.Nrbf;

/// <summary>
/// Rewrites a message so that the safe decoder judges it as a device's serializer does. A class
/// record declares the type of each of its members, and a device's serializer never looks at those
/// declarations: an object's class is the one its own record names. The safe decoder does check them
/// (a damaged name or library number in a declaration fails the whole file), so every declaration of a
/// class-typed member becomes "any object", which changes nothing about the values that follow. The
/// header's record kind and minor version, which the serializer does not check either, are set to
/// their usual values.
/// </summary>
/// <remarks>
/// The walk knows the size of every record the format has; anything it does not understand (a kind
/// of record a save file never holds, a message cut short, nesting deeper than any record) leaves the
/// message as it was, for the decoder to refuse. On its way it notes every object's id: the serializer
/// refuses a message that gives two objects one id, and the decoder lets negative ones (the ids of
/// key-value pairs) repeat.
/// </remarks>
internal sealed class DeclaredTypeEraser
{
    private const int MaxDepth = 64;

    /// <summary>The ids a save file's message usually holds, so the set of them grows rarely or never.</summary>
    private const int UsualObjectCount = 128;

    private readonly ReadOnlyMemory<byte> source;

    /// <summary>Where the erased message is written; null when the walk only looks (erasing never makes a message longer).</summary>
    private readonly byte[]? output;
    private readonly Dictionary<int, MemberKinds> classes = new(16);
    private readonly HashSet<int> objectIds = new(UsualObjectCount);
    private int at;
    private int copiedTo;
    private int written;
    private int depth;

    private DeclaredTypeEraser(ReadOnlyMemory<byte> source, byte[]? output)
    {
        this.source = source;
        this.output = output;
    }

    private ReadOnlySpan<byte> Bytes => source.Span;

    /// <summary>
    /// Walks the message without writing anything: answers why no device reads the message whatever else
    /// it holds, or null. Such a message has a text that is not UTF-8 (the serializer decodes every text
    /// strictly, erased declarations included) or two objects of one id (the serializer registers each
    /// object by its id, and refuses the second). <paramref name="erasable"/> tells whether the walk
    /// understood the whole message, so that <see cref="Erase"/> gives its erased form; when it did not,
    /// the message is decoded as it is, for the decoder to refuse.
    /// </summary>
    public static string? Check(ReadOnlyMemory<byte> message, out bool erasable)
    {
        var eraser = new DeclaredTypeEraser(message, null);
        erasable = false;
        try
        {
            erasable = eraser.Walk();
            return null;
        }
        catch (Malformed)
        {
            return null;
        }
        catch (NotText)
        {
            return "a text of the message is not UTF-8";
        }
        catch (IdUsedTwice twice)
        {
            return $"two objects of the message have the id {twice.Id}";
        }
    }

    /// <summary>
    /// The message with its member declarations erased, for a message <see cref="Check"/> found erasable
    /// and without a refusal. Asked for only when the message as written does not decode, so a readable
    /// file is never copied.
    /// </summary>
    public static ReadOnlyMemory<byte> Erase(ReadOnlyMemory<byte> message)
    {
        var output = new byte[message.Length];
        var eraser = new DeclaredTypeEraser(message, output);
        if (!eraser.Walk())
        {
            throw new InvalidOperationException("only a message the walk understands can be erased");
        }

        eraser.Copy(message.Length);
        return output.AsMemory(0, eraser.written);
    }

    /// <summary>
    /// The message's header as the erased message holds it (its kind and minor version as every writer
    /// writes them), written into <paramref name="header"/>, which holds the first 17 bytes or fewer.
    /// </summary>
    public static void EraseHeader(ReadOnlySpan<byte> message, Span<byte> header)
    {
        message[..header.Length].CopyTo(header);
        if (header.Length >= 17)
        {
            header[0] = 0;
            header[13..17].Clear();
        }
    }

    private bool Walk()
    {
        if (Bytes.Length < 17)
        {
            return false;
        }

        // The header: its kind and minor version as every writer writes them.
        Emit(0);
        Skip(1);
        copiedTo = 1;
        Skip(12);
        Copy(at);
        Emit(0);
        Emit(0);
        Emit(0);
        Emit(0);
        Skip(4);
        copiedTo = at;
        while (true)
        {
            if (at >= Bytes.Length)
            {
                return false;
            }

            if (Bytes[at] == (byte)Kind.MessageEnd)
            {
                return true;
            }

            if (!Record(out _))
            {
                return false;
            }
        }
    }

    /// <summary>Walks one record and what follows it as its content; false for a record the walk does not know.</summary>
    private bool Record(out int nulls)
    {
        nulls = 0;
        if (++depth > MaxDepth)
        {
            throw new Malformed();
        }

        try
        {
            var kind = (Kind)Byte();
            switch (kind)
            {
                case Kind.ClassWithId:
                    {
                        Register(Int32());
                        var metadata = Int32();
                        return classes.TryGetValue(metadata, out var members) && Values(members);
                    }

                case Kind.SystemClassWithMembers:
                case Kind.ClassWithMembers:
                    {
                        var (id, count) = ClassInfo();
                        if (kind == Kind.ClassWithMembers)
                        {
                            Skip(4);
                        }

                        var members = MemberKinds.AllObjects(count);
                        classes[id] = members;
                        return Values(members);
                    }

                case Kind.SystemClassWithMembersAndTypes:
                case Kind.ClassWithMembersAndTypes:
                    {
                        var (id, count) = ClassInfo();
                        var members = MemberTypes(count);
                        if (kind == Kind.ClassWithMembersAndTypes)
                        {
                            Skip(4);
                        }

                        classes[id] = members;
                        return Values(members);
                    }

                case Kind.BinaryObjectString:
                    Register(Int32());
                    String();
                    return true;
                case Kind.BinaryArray:
                    return BinaryArray();
                case Kind.MemberPrimitiveTyped:
                    Primitive(Byte());
                    return true;
                case Kind.MemberReference:
                    Skip(4);
                    return true;
                case Kind.ObjectNull:
                    nulls = 1;
                    return true;
                case Kind.BinaryLibrary:
                    Skip(4);
                    String();
                    return true;
                case Kind.ObjectNullMultiple256:
                    nulls = Byte();
                    return true;
                case Kind.ObjectNullMultiple:
                    nulls = Int32();
                    return nulls >= 0;
                case Kind.ArraySinglePrimitive:
                    {
                        Register(Int32());
                        var length = Int32();
                        var type = Byte();
                        return PrimitiveElements(type, length);
                    }

                case Kind.ArraySingleObject:
                case Kind.ArraySingleString:
                    {
                        Register(Int32());
                        return Elements(Int32());
                    }

                default:
                    return false;
            }
        }
        finally
        {
            depth--;
        }
    }

    private (int Id, int Count) ClassInfo()
    {
        var id = Int32();
        Register(id);
        String();
        var count = Int32();
        if (count < 0 || count > Bytes.Length)
        {
            throw new Malformed();
        }

        for (var i = 0; i < count; i++)
        {
            String();
        }

        return (id, count);
    }

    /// <summary>Reads the member type declarations, writing class-typed ones as "any object".</summary>
    private MemberKinds MemberTypes(int count)
    {
        var members = new MemberKinds(count);
        var kinds = members.Kinds;
        var primitives = members.Primitives;
        var start = at;
        Skip(count);
        Bytes.Slice(start, count).CopyTo(kinds);
        Copy(start);
        foreach (var declared in kinds)
        {
            Emit(declared is (byte)BinaryType.SystemClass or (byte)BinaryType.Class ? (byte)BinaryType.Object : declared);
        }

        copiedTo = at;
        for (var i = 0; i < count; i++)
        {
            switch ((BinaryType)kinds[i])
            {
                case BinaryType.Primitive:
                case BinaryType.PrimitiveArray:
                    primitives[i] = Byte();
                    break;
                case BinaryType.SystemClass:
                    Copy(at);
                    String();
                    copiedTo = at;
                    kinds[i] = (byte)BinaryType.Object;
                    break;
                case BinaryType.Class:
                    Copy(at);
                    String();
                    Skip(4);
                    copiedTo = at;
                    kinds[i] = (byte)BinaryType.Object;
                    break;
                case BinaryType.String:
                case BinaryType.Object:
                case BinaryType.ObjectArray:
                case BinaryType.StringArray:
                    break;
                default:
                    throw new Malformed();
            }
        }

        return members;
    }

    private bool Values(MemberKinds members)
    {
        var kinds = members.Kinds;
        var primitives = members.Primitives;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == (byte)BinaryType.Primitive)
            {
                Primitive(primitives[i]);
            }
            else if (!Record(out var nulls) || nulls > 1)
            {
                // A run of nulls belongs in an array, not among a class's members.
                return false;
            }
        }

        return true;
    }

    private bool BinaryArray()
    {
        Register(Int32());
        var shape = Byte();
        var rank = Int32();
        if (rank is < 1 or > 32)
        {
            return false;
        }

        long elements = 1;
        for (var i = 0; i < rank; i++)
        {
            elements *= Math.Max(0, Int32());
            if (elements > Bytes.Length * 8L)
            {
                return false;
            }
        }

        if (shape is 3 or 4 or 5)
        {
            Skip(4 * rank);
        }

        var type = (BinaryType)Byte();
        switch (type)
        {
            case BinaryType.Primitive:
                return PrimitiveElements(Byte(), (int)elements);
            case BinaryType.SystemClass:
                String();
                break;
            case BinaryType.Class:
                String();
                Skip(4);
                break;
            case BinaryType.PrimitiveArray:
                Skip(1);
                break;
            case BinaryType.String:
            case BinaryType.Object:
            case BinaryType.ObjectArray:
            case BinaryType.StringArray:
                break;
            default:
                return false;
        }

        return Elements(elements);
    }

    private bool Elements(long count)
    {
        if (count < 0)
        {
            return false;
        }

        for (long filled = 0; filled < count;)
        {
            if (!Record(out var nulls))
            {
                return false;
            }

            filled += Math.Max(1, nulls);
        }

        return true;
    }

    private bool PrimitiveElements(byte type, int length)
    {
        if (length < 0)
        {
            return false;
        }

        if (FixedSize(type) is { } size)
        {
            Skip((long)size * length);
            return true;
        }

        for (var i = 0; i < length; i++)
        {
            Primitive(type);
        }

        return true;
    }

    private void Primitive(byte type)
    {
        if (FixedSize(type) is { } size)
        {
            Skip(size);
            return;
        }

        switch (type)
        {
            case 3:
                // A character: one UTF-8 sequence, its length told by its first byte.
                var lead = Byte();
                Skip(lead < 0x80 ? 0 : lead >= 0xF0 ? 3 : lead >= 0xE0 ? 2 : 1);
                break;
            case 5:
            case 18:
                String();
                break;
            case 17:
                break;
            default:
                throw new Malformed();
        }
    }

    private static int? FixedSize(byte type) => type switch
    {
        1 or 2 or 10 => 1,
        7 or 14 => 2,
        8 or 11 or 15 => 4,
        6 or 9 or 12 or 13 or 16 => 8,
        _ => null,
    };

    private void String()
    {
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            if (shift > 28)
            {
                throw new Malformed();
            }

            var b = Byte();
            length |= (b & 0x7F) << shift;
            if (b < 0x80)
            {
                break;
            }
        }

        var start = at;
        Skip(length);
        if (!System.Text.Unicode.Utf8.IsValid(Bytes.Slice(start, length)))
        {
            throw new NotText();
        }
    }

    /// <summary>Notes an object's id; a library's id is another kind of name and is not noted.</summary>
    private void Register(int id)
    {
        if (!objectIds.Add(id))
        {
            throw new IdUsedTwice(id);
        }
    }

    private byte Byte()
    {
        if (at >= Bytes.Length)
        {
            throw new Malformed();
        }

        return Bytes[at++];
    }

    private int Int32()
    {
        if (at + 4 > Bytes.Length)
        {
            throw new Malformed();
        }

        var value = BinaryPrimitives.ReadInt32LittleEndian(Bytes[at..]);
        at += 4;
        return value;
    }

    private void Skip(long count)
    {
        if (count < 0 || at + count > Bytes.Length)
        {
            throw new Malformed();
        }

        at += (int)count;
    }

    /// <summary>Copies the source bytes not yet copied, up to <paramref name="end"/>.</summary>
    private void Copy(int end)
    {
        if (end > copiedTo)
        {
            if (output is not null)
            {
                Bytes[copiedTo..end].CopyTo(output.AsSpan(written));
                written += end - copiedTo;
            }

            copiedTo = end;
        }
    }

    /// <summary>Writes one byte of the erased message in place of source bytes skipped.</summary>
    private void Emit(byte value)
    {
        if (output is not null)
        {
            output[written++] = value;
        }
    }

    private enum Kind : byte
    {
        ClassWithId = 1,
        SystemClassWithMembers = 2,
        ClassWithMembers = 3,
        SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6,
        BinaryArray = 7,
        MemberPrimitiveTyped = 8,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        BinaryLibrary = 12,
        ObjectNullMultiple256 = 13,
        ObjectNullMultiple = 14,
        ArraySinglePrimitive = 15,
        ArraySingleObject = 16,
        ArraySingleString = 17,
    }

    private enum BinaryType : byte
    {
        Primitive = 0,
        String = 1,
        Object = 2,
        SystemClass = 3,
        Class = 4,
        ObjectArray = 5,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    /// <summary>
    /// How a class's member values are written: kinds as declared (class types already erased) and their
    /// primitive types, the two halves of one array.
    /// </summary>
    private readonly struct MemberKinds(int count)
    {
        private readonly byte[] both = new byte[2 * count];

        public Span<byte> Kinds => both.AsSpan(0, both.Length / 2);

        public Span<byte> Primitives => both.AsSpan(both.Length / 2);

        public static MemberKinds AllObjects(int count)
        {
            var members = new MemberKinds(count);
            members.Kinds.Fill((byte)BinaryType.Object);
            return members;
        }
    }

    private sealed class Malformed : Exception;

    private sealed class NotText : Exception;

    private sealed class IdUsedTwice(int id) : Exception
    {
        public int Id { get; } = id;
    }
}
