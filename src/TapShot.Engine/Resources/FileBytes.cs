using System.Buffers;

namespace TapShot.Engine.Resources;

/// <summary>
/// A file's bytes for as long as they are decoded, perhaps in a buffer lent by the shared pool: pictures and clips are
/// mostly over the size the collector keeps apart, and their bytes are garbage once decoded, so reading each into a
/// new array would have the collector run for them in the middle of play. Dispose hands the buffer back.
/// </summary>
public readonly struct FileBytes : IDisposable
{
    // The shared pool, not one of its own: a pool made with ArrayPool.Create had, in about half of the benchmark's
    // processes, one frame of play allocating on the main thread some minutes in; the shared one has not.
    private static readonly ArrayPool<byte> Lender = ArrayPool<byte>.Shared;

    private readonly byte[] _buffer;
    private readonly int _length;
    private readonly bool _lent;

    /// <summary>Bytes the caller owns; Dispose leaves them alone.</summary>
    public FileBytes(byte[] bytes) => (_buffer, _length) = (bytes, bytes.Length);

    private FileBytes(byte[] buffer, int length) => (_buffer, _length, _lent) = (buffer, length, true);

    public ReadOnlySpan<byte> Span => _buffer.AsSpan(0, _length);

    /// <summary>Reads a whole stream of a known length into a lent buffer; a stream that ends early is an <see cref="EndOfStreamException"/>.</summary>
    public static FileBytes Read(Stream stream, int length)
    {
        var buffer = Lender.Rent(length);
        try
        {
            stream.ReadExactly(buffer, 0, length);
            return new FileBytes(buffer, length);
        }
        catch
        {
            Lender.Return(buffer);
            throw;
        }
    }

    public void Dispose()
    {
        if (_lent) Lender.Return(_buffer);
    }
}
