using System.Diagnostics.CodeAnalysis;
using Qel.Stuck;
using TapShot.Engine.Platform;

namespace Qel.Manager;

/// <summary>One save file on disk: read through the safe reader, written so that it is never torn.</summary>
internal static class SaveFile
{
    /// <summary>Far above any real record (one entry per 16-bit id fits in a few megabytes); larger files are not read.</summary>
    public const long MaxSize = 16 * 1024 * 1024;

    /// <summary>
    /// Reads the whole file, then decodes it from memory, so an I/O failure (the file is unreadable) is never
    /// taken for bad content (the file is damaged). Only regular files are opened: a pipe would block the start.
    /// </summary>
    public static SaveFileRead Read(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing) return new(path, SaveFileState.Missing, null, FileKinds.Describe(kind));
        if (kind != FileKind.Regular) return new(path, SaveFileState.Unreadable, null, FileKinds.Describe(kind));
        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            if (stream.Length > MaxSize)
                return new(path, SaveFileState.Damaged, null, $"the file is {stream.Length} bytes long, more than a save file can be");
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(path, SaveFileState.Unreadable, null, e.Message);
        }
        return GameDataReader.TryRead(new MemoryStream(bytes, writable: false), out var data, out var failure)
            ? new(path, SaveFileState.Readable, data, "")
            : new(path, SaveFileState.Damaged, null, failure);
    }

    public static bool TryRead(string path, [NotNullWhen(true)] out GameData? data, [NotNullWhen(false)] out string? failure)
    {
        var read = Read(path);
        (data, failure) = (read.Data, read.Data == null ? read.Reason : null);
        return read.Data != null;
    }

    /// <summary>Copies a damaged file beside itself as "NAME.bad" ("NAME.bad.2" and on when that exists); the copy's path.</summary>
    public static string KeepDamaged(string path)
    {
        var copy = path + ".bad";
        for (var n = 2; File.Exists(copy) || Directory.Exists(copy); n++) copy = $"{path}.bad.{n}";
        File.Copy(path, copy);
        return copy;
    }

    /// <summary>
    /// Replaces the file with <paramref name="bytes"/> atomically: a temporary file in the same folder, flushed to
    /// the disk, moved over the old one, and the folder flushed so the move itself survives a power cut. A crash at
    /// any moment leaves either the old or the new file. Failures propagate; the old file then stays as it was
    /// and the temporary file is removed.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            if (File.Exists(temporary)) File.Delete(temporary);
            throw;
        }
        FolderFlush.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }
}
