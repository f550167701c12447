/*
 * Writes values one after another into a caller's span, with Position as the shared cursor: each
 * method writes there, then advances by the bytes written. Nothing grows the span, so a write that
 * does not fit throws. Pass the writer by reference, since a copy advances a Position of its own.
 */
using System.Buffers.Binary;
using System.Text;

namespace Qel.Stuck;

/// <summary>Little-endian primitives and length-prefixed strings into a span the caller has sized.</summary>
internal ref struct NrbfSpanWriter(Span<byte> destination)
{
    private readonly Span<byte> _destination = destination;

    public int Position { get; private set; }

    public void WriteByte(byte value) => _destination[Position++] = value;

    public void WriteBytes(ReadOnlySpan<byte> value)
    {
        value.CopyTo(_destination[Position..]);
        Position += value.Length;
    }

    public void WriteUInt16(ushort value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(_destination[Position..], value);
        Position += sizeof(ushort);
    }

    public void WriteInt32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_destination[Position..], value);
        Position += sizeof(int);
    }

    public void WriteUInt32(uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(_destination[Position..], value);
        Position += sizeof(uint);
    }

    public void WriteInt64(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(_destination[Position..], value);
        Position += sizeof(long);
    }

    public void WriteUInt64(ulong value)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(_destination[Position..], value);
        Position += sizeof(ulong);
    }

    /// <summary>UTF-8 bytes after their count in 7-bit groups, as the format's strings are.</summary>
    public void WriteString(string value)
    {
        // Counted in bytes, not chars, and before encoding, because the prefix precedes the text.
        var byteCount = Encoding.UTF8.GetByteCount(value);
        // Low seven bits go first; the high bit says more follow. A count of 300 gives 0xAC, then
        // 0x02; an empty string gives a single 0.
        for (var rest = (uint)byteCount; ; rest >>= 7)
        {
            if (rest < 0x80)
            {
                WriteByte((byte)rest);
                break;
            }
            WriteByte((byte)(rest | 0x80));
        }
        // The slice starts after the prefix, which WriteByte has already moved Position past.
        Position += Encoding.UTF8.GetBytes(value, _destination[Position..]);
    }

    /// <summary>Upper bound of the bytes <see cref="WriteString"/> takes.</summary>
    public static int MaxStringSize(string value) => 5 + Encoding.UTF8.GetMaxByteCount(value.Length);
}
