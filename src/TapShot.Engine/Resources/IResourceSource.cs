namespace TapShot.Engine.Resources;

/// <summary>Where resource files come from: a folder on disk, or memory in tests.</summary>
public interface IResourceSource
{
    /// <summary>Finds the file for a path without extension, trying the extensions in order; returns its key.</summary>
    string? Resolve(string path, IReadOnlyList<string> extensions);

    byte[] ReadAllBytes(string key);

    /// <summary>The file's bytes for a read that needs them only while it decodes them; the caller disposes them.</summary>
    FileBytes ReadForDecoding(string key) => new(ReadAllBytes(key));
}
