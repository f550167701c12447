/*
 * Wraps the shared headless decoder and notes picture decodes, texture creations and texture
 * unloads by path before the work goes on. A test reads the lists afterwards; the combined event
 * list shows whether one texture was freed before another was made.
 */
using System.Collections.Concurrent;
using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Scenes;

/// <summary>The headless decoder noting which pictures were decoded and which textures made and freed.</summary>
internal sealed class TextureLog : IAssetDecoder
{
    /// <summary>
    /// Keyed by path, so a picture decoded twice still counts once. Decodes may arrive from several
    /// threads at a time; the plain lists below need one caller at a time.
    /// </summary>
    public ConcurrentDictionary<string, bool> Decoded { get; } = new();
    public List<string> Created { get; } = new();
    public List<string> Unloaded { get; } = new();

    /// <summary>Both, in the order they happened.</summary>
    public List<string> Events { get; } = new();

    public DecodedPicture? DecodePicture(string path, ReadOnlySpan<byte> data)
    {
        Decoded[path] = true;
        return HeadlessAssetDecoder.Instance.DecodePicture(path, data);
    }

    public Texture? CreateTexture(string path, DecodedPicture picture)
    {
        Created.Add(path);
        Events.Add("create " + path);
        return HeadlessAssetDecoder.Instance.CreateTexture(path, picture);
    }

    /// <summary>
    /// Leaves no trace in the log, so an upload can't be seen in the events.
    /// </summary>
    public void UploadRows(Texture texture, DecodedPicture picture, int firstRow, int rowCount)
    {
    }

    public void Discard(DecodedPicture picture)
    {
    }

    public void Unload(Texture texture)
    {
        Unloaded.Add(texture.Path);
        Events.Add("unload " + texture.Path);
    }

    public AudioClip? DecodeAudio(string path, ReadOnlySpan<byte> data, string extension) => HeadlessAssetDecoder.Instance.DecodeAudio(path, data, extension);
}
