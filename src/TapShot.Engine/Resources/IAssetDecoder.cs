namespace TapShot.Engine.Resources;

/// <summary>Turns file bytes into textures and clips; the window back end uploads them, the headless one reads only their headers.</summary>
public interface IAssetDecoder
{
    /// <summary>Decodes a picture's file; safe to call on any thread. Null when the bytes are not a picture.</summary>
    DecodedPicture? DecodePicture(string path, byte[] data);

    /// <summary>Makes the texture of a decoded picture, taking its pixels over; on the main thread only.</summary>
    Texture? Upload(string path, DecodedPicture picture);

    AudioClip? DecodeAudio(string path, byte[] data, string extension);
}
