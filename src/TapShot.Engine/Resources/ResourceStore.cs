namespace TapShot.Engine.Resources;

/// <summary>
/// Resources by path without extension, relative to the resource root. Loads are cached; a missing resource
/// gives null. Paths that leave the root are refused as missing. A picture loaded ahead (<see cref="LoadAsync{T}"/>)
/// is read and decoded on a worker thread while frames go on, and a clip is read there; only a picture's upload
/// falls into a frame. A prepared picture (<see cref="Prepare{T}"/>) is uploaded in stripes over several frames
/// before anything asks for it.
/// </summary>
public sealed class ResourceStore
{
    /// <summary>Pixels of prepared pictures uploaded per frame: a tenth of a 1080 × 1920 picture, well under a millisecond.</summary>
    public const int PreparedPixelsPerFrame = 1080 * 192;

    private static readonly string[] TextExtensions = [".csv", ".txt", ".json", ".bytes"];
    private static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg", ".bmp"];
    private static readonly string[] AudioExtensions = [".wav", ".ogg", ".mp3", ".flac"];
    private static readonly string[] FontExtensions = [".ttf", ".otf"];

    private readonly GameEngine _engine;
    private readonly Dictionary<(string, Type), Asset?> _cache = new();
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly List<IPendingLoad> _pending = new();
    private readonly List<IPendingLoad> _completing = new();
    private readonly Dictionary<string, Task<DecodedPicture?>> _decoding = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<(string Key, FileBytes Bytes)?>> _reading = new(StringComparer.Ordinal);
    private readonly List<PreparedPicture> _prepared = new();
    private readonly List<Task<DecodedPicture?>> _unwanted = new();

    internal ResourceStore(GameEngine engine, IResourceSource source, IAssetDecoder decoder)
    {
        _engine = engine;
        Source = source;
        Decoder = decoder;
    }

    public IResourceSource Source { get; }
    public IAssetDecoder Decoder { get; set; }

    /// <summary>Default pixels per world unit of pictures loaded as sprites.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    public void RegisterTemplate(string path, Template template) => _templates[path] = template;

    public TextAsset? LoadText(string path) => Load<TextAsset>(path);

    public T? Load<T>(string path) where T : Asset
    {
        var key = (path, typeof(T));
        if (_cache.TryGetValue(key, out var cached)) return (T?)cached;
        var asset = LoadUncached(path, typeof(T));
        _cache[key] = asset;
        return (T?)asset;
    }

    /// <summary>
    /// Starts a load that completes in the operation step of the next frame (always that one, so a run plays the
    /// same however fast the machine decodes; the step waits for a decode that is not done yet).
    /// </summary>
    public ResourceRequest<T> LoadAsync<T>(string path) where T : Asset
    {
        var request = new ResourceRequest<T>(this, path, _engine.Time.FrameCount);
        if (typeof(T) == typeof(Texture) || typeof(T) == typeof(Sprite)) StartDecoding(path);
        if (typeof(T) == typeof(AudioClip)) StartReading(path);
        _pending.Add(request);
        return request;
    }

    /// <summary>
    /// Makes a picture (or reads a clip's file) ahead of its use, without changing when any load of it completes:
    /// a picture is decoded on a worker, one at a time, then uploaded <see cref="PreparedPixelsPerFrame"/> pixels a
    /// frame. A load that comes before it is ready finishes the rest at once. A picture wanted <paramref name="soon"/>
    /// goes before every prepared picture not yet begun. True when this began it: it was neither loaded nor on its way,
    /// so the caller may free it (<see cref="UnloadPicture"/>) if it is not wanted after all.
    /// </summary>
    public bool Prepare<T>(string path, bool soon = false) where T : Asset
    {
        if (!IsSafe(path)) return false;
        if (typeof(T) == typeof(AudioClip)) return StartReading(path);
        if (typeof(T) != typeof(Texture) && typeof(T) != typeof(Sprite)) throw new ArgumentException($"The resource store prepares pictures and clips, not {typeof(T).Name}.");
        if (_cache.ContainsKey((path, typeof(Texture))) || _decoding.ContainsKey(path) || PreparedAt(path) >= 0) return false;
        var at = _prepared.Count;
        while (soon && at > 0 && _prepared[at - 1].Decode == null) at--;
        _prepared.Insert(at, new PreparedPicture(path));
        return true;
    }

    /// <summary>Forgets a picture, loaded or being prepared, and frees its texture: nothing may draw it any more. The next load reads it again.</summary>
    public void UnloadPicture(string path)
    {
        _cache.Remove((path, typeof(Sprite)));
        if (_cache.Remove((path, typeof(Texture)), out var texture) && texture is Texture loaded) Decoder.Unload(loaded);
        var at = PreparedAt(path);
        if (at < 0) return;
        var prepared = _prepared[at];
        _prepared.RemoveAt(at);
        if (prepared.Texture != null) Decoder.Unload(prepared.Texture);
        if (prepared.Decode != null) _unwanted.Add(prepared.Decode);
    }

    /// <summary>
    /// Like <see cref="LoadText"/>, but a file that is there and cannot be read is not taken for a missing one:
    /// it throws <see cref="ResourceUnreadableException"/> (tables must tell the two apart).
    /// </summary>
    public TextAsset? ReadText(string path)
    {
        var key = (path, typeof(TextAsset));
        if (_cache.TryGetValue(key, out var cached) && cached != null) return (TextAsset)cached;
        if (!IsSafe(path) || Source.Resolve(path, TextExtensions) is not { } file) return null;
        var text = new TextAsset(path, Source.ReadAllBytes(file));
        _cache[key] = text;
        return text;
    }

    public bool Exists<T>(string path) where T : Asset => Load<T>(path) != null;

    /// <summary>Forgets cached assets so that files changed on disk are read again.</summary>
    public void ClearCache() => _cache.Clear();

    internal void Step()
    {
        CompletePending();
        AdvancePrepared();
        DiscardUnwanted();
    }

    private void CompletePending()
    {
        if (_pending.Count == 0) return;
        var frame = _engine.Time.FrameCount;
        _completing.Clear();
        foreach (var p in _pending)
            if (p.StartFrame < frame) _completing.Add(p);
        foreach (var p in _completing)
        {
            _pending.Remove(p);
            try { p.Complete(); }
            catch (Exception e) { _engine.ReportException(e); }
        }
    }

    private Asset? LoadUncached(string path, Type type)
    {
        if (!IsSafe(path)) return null;
        if (type == typeof(Template)) return _templates.GetValueOrDefault(path);
        if (type == typeof(TextAsset)) return Read(path, TextExtensions, (key, bytes) => new TextAsset(path, bytes));
        if (type == typeof(Texture))
        {
            if (PreparedAt(path) is var at and >= 0) return FinishPrepared(at);
            var picture = _decoding.Remove(path, out var decoding) ? decoding.GetAwaiter().GetResult() : DecodePicture(Source, Decoder, path);
            return picture == null ? null : Upload(path, picture);
        }
        if (type == typeof(Sprite))
        {
            var texture = Load<Texture>(path);
            return texture == null ? null : Sprite.Whole(texture, PixelsPerUnit);
        }
        if (type == typeof(AudioClip))
        {
            var file = _reading.Remove(path, out var reading) ? reading.GetAwaiter().GetResult() : ReadFile(Source, path, AudioExtensions, ForDecoding);
            if (file is not { } found) return null;
            using var bytes = found.Bytes;
            return Decoder.DecodeAudio(path, bytes.Span, System.IO.Path.GetExtension(found.Key).ToLowerInvariant());
        }
        if (type == typeof(Font)) return Read(path, FontExtensions, (_, bytes) => new Font(path, bytes));
        throw new ArgumentException($"The resource store does not load {type.Name}.");
    }

    private Asset? Read(string path, IReadOnlyList<string> extensions, Func<string, byte[], Asset?> make) =>
        ReadFile(Source, path, extensions, static (source, key) => source.ReadAllBytes(key)) is { } file ? make(file.Key, file.Bytes) : null;

    private void StartDecoding(string path)
    {
        if (_cache.ContainsKey((path, typeof(Texture))) || _decoding.ContainsKey(path) || !IsSafe(path)) return;
        // A picture being prepared is wanted next frame now: its decode starts at once if it was still waiting its turn.
        if (PreparedAt(path) is var at and >= 0) { _prepared[at].Decode ??= StartDecode(path); return; }
        _decoding[path] = StartDecode(path);
    }

    private Task<DecodedPicture?> StartDecode(string path)
    {
        var source = Source;
        var decoder = Decoder;
        return Task.Run(() => DecodePicture(source, decoder, path));
    }

    private bool StartReading(string path)
    {
        if (_cache.ContainsKey((path, typeof(AudioClip))) || _reading.ContainsKey(path) || !IsSafe(path)) return false;
        var source = Source;
        _reading[path] = Task.Run(() => ReadFile(source, path, AudioExtensions, ForDecoding));
        return true;
    }

    private static readonly Func<IResourceSource, string, FileBytes> ForDecoding = static (source, key) => source.ReadForDecoding(key);

    private static (string Key, T Bytes)? ReadFile<T>(IResourceSource source, string path, IReadOnlyList<string> extensions, Func<IResourceSource, string, T> read)
    {
        var key = source.Resolve(path, extensions);
        if (key == null) return null;
        try
        {
            return (key, read(source, key));
        }
        catch (IOException)
        {
            return null;
        }
    }

    private Texture? Upload(string path, DecodedPicture picture)
    {
        var texture = Decoder.CreateTexture(path, picture);
        if (texture != null) Decoder.UploadRows(texture, picture, 0, picture.Height);
        Decoder.Discard(picture);
        return texture;
    }

    private int PreparedAt(string path)
    {
        for (var i = 0; i < _prepared.Count; i++)
            if (_prepared[i].Path == path) return i;
        return -1;
    }

    /// <summary>Decodes prepared pictures one after another and uploads their rows within the frame's share.</summary>
    private void AdvancePrepared()
    {
        var pixels = PreparedPixelsPerFrame;
        while (_prepared.Count > 0 && pixels > 0)
        {
            var prepared = _prepared[0];
            prepared.Decode ??= StartDecode(prepared.Path);
            if (!prepared.Decode.IsCompleted) return;
            var picture = prepared.Decode.GetAwaiter().GetResult();
            var texture = picture == null ? null : prepared.Texture ??= Decoder.CreateTexture(prepared.Path, picture);
            if (picture == null || texture == null)
            {
                _cache[(prepared.Path, typeof(Texture))] = FinishPrepared(0);
                continue;
            }
            // A row wider than the whole share still goes up alone, one a frame.
            var rows = Math.Min(picture.Height - prepared.RowsUploaded, pixels == PreparedPixelsPerFrame ? Math.Max(1, pixels / picture.Width) : pixels / picture.Width);
            if (rows == 0) return;
            Decoder.UploadRows(texture, picture, prepared.RowsUploaded, rows);
            prepared.RowsUploaded += rows;
            pixels -= rows * picture.Width;
            if (prepared.RowsUploaded == picture.Height) _cache[(prepared.Path, typeof(Texture))] = FinishPrepared(0);
        }
    }

    /// <summary>Takes a prepared picture out of the queue with its texture whole, uploading at once what is left.</summary>
    private Texture? FinishPrepared(int at)
    {
        var prepared = _prepared[at];
        _prepared.RemoveAt(at);
        var picture = (prepared.Decode ?? StartDecode(prepared.Path)).GetAwaiter().GetResult();
        if (picture == null) return null;
        prepared.Texture ??= Decoder.CreateTexture(prepared.Path, picture);
        if (prepared.Texture != null && prepared.RowsUploaded < picture.Height)
            Decoder.UploadRows(prepared.Texture, picture, prepared.RowsUploaded, picture.Height - prepared.RowsUploaded);
        Decoder.Discard(picture);
        return prepared.Texture;
    }

    /// <summary>Frees the pixels of prepared pictures unloaded while they were still decoding, once their decode ends.</summary>
    private void DiscardUnwanted()
    {
        for (var i = _unwanted.Count - 1; i >= 0; i--)
        {
            if (!_unwanted[i].IsCompleted) continue;
            if (_unwanted[i].GetAwaiter().GetResult() is { } picture) Decoder.Discard(picture);
            _unwanted.RemoveAt(i);
        }
    }

    private static DecodedPicture? DecodePicture(IResourceSource source, IAssetDecoder decoder, string path)
    {
        if (ReadFile(source, path, PictureExtensions, ForDecoding) is not { } file) return null;
        using var bytes = file.Bytes;
        return decoder.DecodePicture(path, bytes.Span);
    }

    /// <summary>Resource paths come from data tables: relative, forward slashes, never climbing out of the root.</summary>
    internal static bool IsSafe(string path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\0') || path.Contains('\\') || path.StartsWith('/') || path.Contains(':')) return false;
        foreach (var part in path.Split('/'))
            if (part is ".." or ".") return false;
        return true;
    }
}
