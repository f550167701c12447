namespace TapShot.Engine.Resources;

/// <summary>
/// Resources by path without extension, relative to the resource root. Loads are cached; a missing resource
/// gives null. Paths that leave the root are refused as missing. A picture loaded ahead (<see cref="LoadAsync{T}"/>)
/// is read and decoded on a worker thread while frames go on; only its upload falls into a frame.
/// </summary>
public sealed class ResourceStore
{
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
        _pending.Add(request);
        return request;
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
            var picture = _decoding.Remove(path, out var decoding) ? decoding.GetAwaiter().GetResult() : DecodePicture(Source, Decoder, path);
            return picture == null ? null : Decoder.Upload(path, picture);
        }
        if (type == typeof(Sprite))
        {
            var texture = Load<Texture>(path);
            return texture == null ? null : Sprite.Whole(texture, PixelsPerUnit);
        }
        if (type == typeof(AudioClip)) return Read(path, AudioExtensions, (key, bytes) => Decoder.DecodeAudio(path, bytes, System.IO.Path.GetExtension(key).ToLowerInvariant()));
        if (type == typeof(Font)) return Read(path, FontExtensions, (_, bytes) => new Font(path, bytes));
        throw new ArgumentException($"The resource store does not load {type.Name}.");
    }

    private Asset? Read(string path, IReadOnlyList<string> extensions, Func<string, byte[], Asset?> make)
    {
        var key = Source.Resolve(path, extensions);
        if (key == null) return null;
        try
        {
            return make(key, Source.ReadAllBytes(key));
        }
        catch (IOException)
        {
            return null;
        }
    }

    private void StartDecoding(string path)
    {
        if (_cache.ContainsKey((path, typeof(Texture))) || _decoding.ContainsKey(path) || !IsSafe(path)) return;
        var source = Source;
        var decoder = Decoder;
        _decoding[path] = Task.Run(() => DecodePicture(source, decoder, path));
    }

    private static DecodedPicture? DecodePicture(IResourceSource source, IAssetDecoder decoder, string path)
    {
        var key = source.Resolve(path, PictureExtensions);
        if (key == null) return null;
        try
        {
            return decoder.DecodePicture(path, source.ReadAllBytes(key));
        }
        catch (IOException)
        {
            return null;
        }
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
