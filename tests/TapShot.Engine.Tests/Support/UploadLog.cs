/*
 * Passes decoding and texture creation on to the headless decoder and writes down what was asked.
 * DecodePicture touches only concurrent collections, so decodes may overlap on several threads;
 * the texture methods write to a plain list and need to be called by one thread at a time.
 */
using System.Collections.Concurrent;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Tests.Support;

/// <summary>
/// The headless decoder noting every texture made, row stripe uploaded, picture discarded and texture unloaded, in
/// order; decodes can be held until released, and each decode's start and thread is noted.
/// </summary>
internal sealed class UploadLog : IAssetDecoder
{
    /// <summary>
    /// Discard is given only the picture, so its path is remembered here when it is decoded.
    /// </summary>
    private readonly ConcurrentDictionary<DecodedPicture, string> _paths = new();

    /// <summary>
    /// Set from the beginning, so decodes run straight through; Reset holds them and Set lets them
    /// go.
    /// </summary>
    public ManualResetEventSlim Release { get; } = new(initialState: true);
    public List<string> Events { get; } = new();
    public ConcurrentQueue<string> DecodesStarted { get; } = new();
    public ConcurrentQueue<int> DecodeThreads { get; } = new();

    public int Count(string what, string path) => Events.Count(e => e == what + " " + path);

    public DecodedPicture? DecodePicture(string path, ReadOnlySpan<byte> data)
    {
        // Noted before the wait, so a test can see that a held decode has begun.
        DecodesStarted.Enqueue(path);
        DecodeThreads.Enqueue(Environment.CurrentManagedThreadId);
        Release.Wait();
        var picture = HeadlessAssetDecoder.Instance.DecodePicture(path, data);
        if (picture != null) _paths[picture] = path;
        return picture;
    }

    public Texture? CreateTexture(string path, DecodedPicture picture)
    {
        Events.Add("create " + path);
        return HeadlessAssetDecoder.Instance.CreateTexture(path, picture);
    }

    public void UploadRows(Texture texture, DecodedPicture picture, int firstRow, int rowCount) =>
        Events.Add($"rows {texture.Path} {firstRow} {rowCount}");

    public void Discard(DecodedPicture picture) => Events.Add("discard " + _paths[picture]);

    public void Unload(Texture texture) => Events.Add("unload " + texture.Path);

    public AudioClip? DecodeAudio(string path, ReadOnlySpan<byte> data, string extension) => HeadlessAssetDecoder.Instance.DecodeAudio(path, data, extension);
}
