namespace TapShot.Engine.Resources;

/// <summary>A picture read ahead of its use: decoded on a worker, then uploaded a few rows a frame until its texture is whole.</summary>
internal sealed class PreparedPicture(string path)
{
    public string Path { get; } = path;

    /// <summary>The worker's decode; null until it is started (one prepared picture decodes at a time).</summary>
    public Task<DecodedPicture?>? Decode { get; set; }

    /// <summary>The texture its rows go into; null until the decode is done.</summary>
    public Texture? Texture { get; set; }

    public int RowsUploaded { get; set; }
}
