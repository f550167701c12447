/*
 * Holds byte codes of the .NET binary serialization format in separate sets: record kinds, member
 * types, primitive types and an array shape. The sets overlap, so a number has meaning only by its
 * place in the stream.
 */
namespace Qel.Stuck;

/// <summary>Record, member-type and primitive-type codes of the format that the writer uses.</summary>
internal static class NrbfRecord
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

    /// <summary>
    /// Numbered apart from the records above: 1 is StringMember here but ClassWithId there.
    /// </summary>
    public const byte PrimitiveMember = 0;
    public const byte StringMember = 1;
    public const byte SystemClassMember = 3;
    public const byte ClassMember = 4;

    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveTimeSpan = 12;
    public const byte PrimitiveDateTime = 13;
    public const byte PrimitiveUInt16 = 14;
    public const byte PrimitiveUInt32 = 15;
    public const byte PrimitiveUInt64 = 16;

    /// <summary>
    /// An array's shape, not a record or member code.
    /// </summary>
    public const byte SingleDimension = 0;
}
