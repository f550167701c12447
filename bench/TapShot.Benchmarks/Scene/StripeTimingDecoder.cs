using System.Diagnostics;
using TapShot.Engine.Resources;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// The window's decoder, timing each stripe of a prepared picture that goes up in several. Asked to, it decodes as it
/// makes the texture instead, on the main thread inside a frame, as the game did before pictures were decoded ahead:
/// the comparison run.
/// </summary>
internal sealed class StripeTimingDecoder(IAssetDecoder inner, bool decodeInFrame) : IAssetDecoder
{
    private readonly Dictionary<DecodedPicture, DecodedPicture> _decodedInFrame = new();

    /// <summary>Milliseconds each stripe of a prepared picture took to upload.</summary>
    public List<double> StripeTimes { get; } = new();

    public DecodedPicture? DecodePicture(string path, ReadOnlySpan<byte> data) =>
        decodeInFrame ? new DecodedPicture(0, 0, default, data.ToArray()) : inner.DecodePicture(path, data);

    public Texture? CreateTexture(string path, DecodedPicture picture)
    {
        if (!decodeInFrame) return inner.CreateTexture(path, picture);
        if (inner.DecodePicture(path, (byte[])picture.Pixels!) is not { } decoded) return null;
        _decodedInFrame[picture] = decoded;
        return inner.CreateTexture(path, decoded);
    }

    public void UploadRows(Texture texture, DecodedPicture picture, int firstRow, int rowCount)
    {
        var whole = firstRow == 0 && rowCount == texture.Height;
        var clock = Stopwatch.StartNew();
        inner.UploadRows(texture, _decodedInFrame.GetValueOrDefault(picture, picture), firstRow, rowCount);
        if (!whole) StripeTimes.Add(clock.Elapsed.TotalMilliseconds);
    }

    public void Discard(DecodedPicture picture)
    {
        if (!decodeInFrame) inner.Discard(picture);
        else if (_decodedInFrame.Remove(picture, out var decoded)) inner.Discard(decoded);
    }

    public void Unload(Texture texture) => inner.Unload(texture);

    public AudioClip? DecodeAudio(string path, ReadOnlySpan<byte> data, string extension) => inner.DecodeAudio(path, data, extension);
}
