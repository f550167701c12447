namespace TapShot.Engine.Resources;

/// <summary>Turns file bytes into textures and clips; the window back end uploads them, the headless one reads only their headers.</summary>
public interface IAssetDecoder
{
    /// <summary>Decodes a picture's file; safe to call on any thread. Null when the bytes are not a picture.</summary>
    DecodedPicture? DecodePicture(string path, ReadOnlySpan<byte> data);

    /// <summary>Makes a texture of the decoded picture's size whose pixels follow through <see cref="UploadRows"/>; on the main thread only.</summary>
    Texture? CreateTexture(string path, DecodedPicture picture);

    /// <summary>Uploads <paramref name="rowCount"/> rows of the picture, from <paramref name="firstRow"/> (0 at the top), into its texture; on the main thread only.</summary>
    void UploadRows(Texture texture, DecodedPicture picture, int firstRow, int rowCount);

    /// <summary>Frees a decoded picture's pixels, once uploaded or no longer wanted; safe to call on any thread.</summary>
    void Discard(DecodedPicture picture);

    /// <summary>Frees a texture; it is never drawn again. On the main thread only.</summary>
    void Unload(Texture texture);

    /// <summary>Makes a clip of a sound file's bytes, which are the caller's again once this returns.</summary>
    AudioClip? DecodeAudio(string path, ReadOnlySpan<byte> data, string extension);
}
