using System.Text;
using static Qel.Stuck.NrbfRecord;

namespace Qel.Stuck;

/// <summary>Fixed byte runs of the save format, built once: the stream header, the library and the record's class metadata.</summary>
internal static class NrbfBlob
{
    public const int RootId = 1;
    public const int LibraryId = 2;
    public const int VersionStringId = 3;
    public const int ComparerId = 6;

    /// <summary>Header, library record and the record's class metadata, up to its first member value.</summary>
    public static readonly byte[] Prologue = Build(w =>
    {
        w.Write(SerializedStreamHeader);
        w.Write(RootId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
        w.Write(BinaryLibrary);
        w.Write(LibraryId);
        w.Write(SaveFormat.Library);
        w.Write(ClassWithMembersAndTypes);
        w.Write(RootId);
        w.Write(SaveFormat.GameDataClass);
        w.Write(SaveFormat.GameDataMembers.Length);
        foreach (var member in SaveFormat.GameDataMembers) w.Write(member);
        w.Write(StringMember);
        w.Write(PrimitiveMember);
        w.Write(PrimitiveMember);
        w.Write(SystemClassMember);
        w.Write(SystemClassMember);
        for (var i = 0; i < 11; i++) w.Write(PrimitiveMember);
        w.Write(PrimitiveDateTime);
        w.Write(PrimitiveTimeSpan);
        w.Write(SaveFormat.DictionaryName(SaveFormat.GunDataClass));
        w.Write(SaveFormat.DictionaryName(SaveFormat.SkillDataClass));
        ReadOnlySpan<byte> counters = [PrimitiveUInt64, PrimitiveUInt64, PrimitiveUInt16, PrimitiveUInt16, PrimitiveUInt16, PrimitiveUInt64, PrimitiveUInt64, PrimitiveUInt64, PrimitiveUInt32, PrimitiveUInt32, PrimitiveUInt32];
        w.Write(counters);
        w.Write(LibraryId);
    });

    /// <summary>The default key comparer, written once and referenced by both dictionaries.</summary>
    public static readonly byte[] Comparer = Build(w =>
    {
        w.Write(SystemClassWithMembersAndTypes);
        w.Write(ComparerId);
        w.Write(SaveFormat.ComparerName);
        w.Write(0);
    });

    public static readonly NrbfEntryLayout Guns = new(4, SaveFormat.GunDataClass, SaveFormat.Enhancement, PrimitiveUInt16);
    public static readonly NrbfEntryLayout Skills = new(5, SaveFormat.SkillDataClass, SaveFormat.Level, PrimitiveUInt32);

    /// <summary>Runs <paramref name="write"/> on a writer whose strings are length-prefixed UTF-8, as the format's are.</summary>
    public static byte[] Build(Action<BinaryWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true)) write(writer);
        return buffer.ToArray();
    }
}
