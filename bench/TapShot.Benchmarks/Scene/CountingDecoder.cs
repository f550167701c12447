using TapShot.Engine.Resources;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// The window's decoder, counting the pictures it uploads. Asked to, it decodes in the upload instead, on the
/// main thread inside a frame, as the game did before pictures were decoded ahead: the comparison run.
/// </summary>
internal sealed class CountingDecoder(IAssetDecoder inner, bool decodeInFrame) : IAssetDecoder
{
    private int _uploads;

    public int Uploads => _uploads;

    public DecodedPicture? DecodePicture(string path, byte[] data) =>
        decodeInFrame ? new DecodedPicture(0, 0, default, data) : inner.DecodePicture(path, data);

    public Texture? Upload(string path, DecodedPicture picture)
    {
        _uploads++;
        if (!decodeInFrame) return inner.Upload(path, picture);
        var decoded = inner.DecodePicture(path, (byte[])picture.Pixels!);
        return decoded == null ? null : inner.Upload(path, decoded);
    }

    public AudioClip? DecodeAudio(string path, byte[] data, string extension) => inner.DecodeAudio(path, data, extension);
}
