using System.Diagnostics.CodeAnalysis;
using Qel.Stuck;

namespace Qel.Manager;

/// <summary>One save file on disk: read through the safe reader, written so that it is never torn.</summary>
internal static class SaveFile
{
    /// <summary>Far above any real record (one entry per 16-bit id fits in a few megabytes); larger files are not read.</summary>
    public const long MaxSize = 16 * 1024 * 1024;

    public static bool TryRead(string path, [NotNullWhen(true)] out GameData? data, [NotNullWhen(false)] out string? failure)
    {
        data = null;
        try
        {
            if (!File.Exists(path))
            {
                failure = "there is no such file";
                return false;
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 16 * 1024);
            if (stream.Length > MaxSize)
            {
                failure = $"the file is {stream.Length} bytes long, more than a save file can be";
                return false;
            }
            return GameDataReader.TryRead(stream, out data, out failure);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Replaces the file with <paramref name="bytes"/> atomically: a temporary file in the same folder, flushed to
    /// the disk, then moved over the old one. A crash at any moment leaves either the old or the new file.
    /// Failures propagate; the old file then stays as it was.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
