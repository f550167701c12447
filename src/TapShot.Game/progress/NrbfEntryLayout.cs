using static Qel.Stuck.NrbfRecord;

namespace Qel.Stuck;

/// <summary>
/// The fixed bytes around one of the record's two dictionaries (guns or skills): the dictionary's class record,
/// its pair array, the first pair's and the first entry's class metadata. Later pairs and entries refer back
/// to that metadata by object id.
/// </summary>
internal sealed class NrbfEntryLayout
{
    public NrbfEntryLayout(int dictionaryId, string valueClass, string levelMember, byte levelType)
    {
        DictionaryId = dictionaryId;
        var dictionaryName = SaveFormat.DictionaryName(valueClass);
        var pairName = SaveFormat.KeyValuePairName(valueClass);
        DictionaryWithoutPairs = DictionaryRecord(dictionaryId, dictionaryName, pairName, withPairs: false);
        DictionaryWithPairs = DictionaryRecord(dictionaryId, dictionaryName, pairName, withPairs: true);
        ArrayTail = NrbfBlob.Build(w =>
        {
            w.Write(SystemClassMember);
            w.Write(pairName);
        });
        PairMetadata = NrbfBlob.Build(w =>
        {
            w.Write(pairName);
            w.Write(2);
            w.Write(SaveFormat.PairKey);
            w.Write(SaveFormat.PairValue);
            w.Write(PrimitiveMember);
            w.Write(ClassMember);
            w.Write(PrimitiveUInt16);
            w.Write(valueClass);
            w.Write(NrbfBlob.LibraryId);
        });
        EntryMetadata = NrbfBlob.Build(w =>
        {
            w.Write(valueClass);
            w.Write(3);
            w.Write(SaveFormat.Owner);
            w.Write(SaveFormat.EntryId);
            w.Write(levelMember);
            w.Write(ClassMember);
            w.Write(PrimitiveMember);
            w.Write(PrimitiveMember);
            w.Write(SaveFormat.GameDataClass);
            w.Write(NrbfBlob.LibraryId);
            w.Write(PrimitiveUInt16);
            w.Write(levelType);
            w.Write(NrbfBlob.LibraryId);
        });
    }

    public int DictionaryId { get; }

    /// <summary>Class record of a dictionary that never had storage: no pair array.</summary>
    public byte[] DictionaryWithoutPairs { get; }

    public byte[] DictionaryWithPairs { get; }

    /// <summary>The pair array's element type, after its length.</summary>
    public byte[] ArrayTail { get; }

    /// <summary>The first pair's class metadata, after its object id.</summary>
    public byte[] PairMetadata { get; }

    /// <summary>The first entry's class metadata, after its object id.</summary>
    public byte[] EntryMetadata { get; }

    private static byte[] DictionaryRecord(int id, string dictionaryName, string pairName, bool withPairs) => NrbfBlob.Build(w =>
    {
        w.Write(SystemClassWithMembersAndTypes);
        w.Write(id);
        w.Write(dictionaryName);
        w.Write(withPairs ? 4 : 3);
        w.Write(SaveFormat.DictionaryVersion);
        w.Write(SaveFormat.Comparer);
        w.Write(SaveFormat.HashSize);
        if (withPairs) w.Write(SaveFormat.KeyValuePairs);
        w.Write(PrimitiveMember);
        w.Write(SystemClassMember);
        w.Write(PrimitiveMember);
        if (withPairs) w.Write(SystemClassMember);
        w.Write(PrimitiveInt32);
        w.Write(SaveFormat.ComparerName);
        w.Write(PrimitiveInt32);
        if (withPairs) w.Write(pairName + "[]");
    });
}
