/*
 * Names the single bytes that PlayerDataNrbfWriter emits, in groups whose values overlap: 1 is
 * ClassWithId as a record type, TypeString as a member type and PrimitiveBoolean as a primitive
 * type, so the position of a byte in the message decides which group it belongs to.
 */
namespace Quirra.Model.Save.Nrbf;

/// <summary>The MS-NRBF record, member-type and primitive-type codes the save file uses.</summary>
internal static class NrbfTokens
{
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberReference = 9;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ArraySinglePrimitive = 15;
    public const byte ArraySingleString = 17;

    public const byte TypePrimitive = 0;
    public const byte TypeString = 1;
    public const byte TypeSystemClass = 3;
    public const byte TypeClass = 4;
    public const byte TypeStringArray = 6;
    public const byte TypePrimitiveArray = 7;

    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveInt32 = 8;

    public const byte ArrayKindSingle = 0;
}
