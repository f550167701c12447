namespace TapShot.Engine.Resources;

/// <summary>Turns file bytes into textures and clips; the window back end uploads them, the headless one reads only their headers.</summary>
public interface IAssetDecoder
{
    Texture? DecodeTexture(string path, byte[] data);
    AudioClip? DecodeAudio(string path, byte[] data, string extension);
}
