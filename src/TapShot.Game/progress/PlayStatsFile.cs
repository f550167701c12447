using System.Buffers;
using System.Text.Json;
using Qel.Stuck;
using TapShot.Engine.Platform;

namespace Qel.Manager;

/// <summary>
/// The play statistics' file: a small JSON object headed by its version. Reading accepts exactly what this version
/// writes (every counter present, none out of its range) and tells why anything else is damaged; a file of a newer
/// version is damaged too, as this game cannot know what it holds.
/// </summary>
internal static class PlayStatsFile
{
    public const string FileName = "stats.json";
    public const int Version = 1;

    /// <summary>Far above the few hundred bytes the counters take.</summary>
    private const long MaxSize = 64 * 1024;

    /// <summary>The counters in the file at <paramref name="path"/>, or why there are none (a missing file is a first start).</summary>
    public static PlayStatsRead Read(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing) return new(new PlayStats(), SaveFileState.Missing, "");
        if (kind != FileKind.Regular) return new(null, SaveFileState.Unreadable, FileKinds.Describe(kind));
        byte[] bytes;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > MaxSize) return Damaged($"the file is {length} bytes long, more than the statistics can be");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(null, SaveFileState.Unreadable, e.Message);
        }
        try
        {
            return Decode(bytes);
        }
        catch (JsonException e)
        {
            return Damaged(e.Message);
        }
    }

    /// <summary>Writes the counters into <paramref name="writer"/>, which is reset onto <paramref name="buffer"/> first.</summary>
    public static void Write(PlayStats stats, Utf8JsonWriter writer, IBufferWriter<byte> buffer)
    {
        writer.Reset(buffer);
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        writer.WriteNumber("bossesBeaten", stats.bossesBeaten);
        writer.WriteNumber("bossesFailed", stats.bossesFailed);
        writer.WriteNumber("playSeconds", stats.playSeconds);
        writer.WriteNumber("enhancementTries", stats.enhancementTries);
        writer.WriteNumber("enhancementWins", stats.enhancementWins);
        writer.WriteNumber("promisedPercent", stats.promisedPercent);
        writer.WriteNumber("highestRow", stats.highestRow);
        writer.WriteEndObject();
        writer.Flush();
    }

    private static PlayStatsRead Decode(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) return Damaged("it holds no statistics");
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var number) || number < 1)
            return Damaged("it names no version");
        if (number > Version) return Damaged($"a newer version of the game wrote it (version {number})");
        var stats = new PlayStats();
        if (!Counter(root, "bossesBeaten", out stats.bossesBeaten)
            || !Counter(root, "bossesFailed", out stats.bossesFailed)
            || !Measure(root, "playSeconds", out stats.playSeconds)
            || !Counter(root, "enhancementTries", out stats.enhancementTries)
            || !Counter(root, "enhancementWins", out stats.enhancementWins)
            || !Measure(root, "promisedPercent", out stats.promisedPercent)
            || !root.TryGetProperty("highestRow", out var row) || !row.TryGetUInt16(out stats.highestRow))
            return Damaged("a counter is missing or out of its range");
        if (stats.enhancementWins > stats.enhancementTries || stats.promisedPercent > 100.0 * stats.enhancementTries)
            return Damaged("the enhancement counters contradict each other");
        return new(stats, SaveFileState.Readable, "");
    }

    private static bool Counter(JsonElement root, string name, out ulong value)
    {
        value = 0;
        return root.TryGetProperty(name, out var element) && element.ValueKind == JsonValueKind.Number && element.TryGetUInt64(out value);
    }

    // A finite amount of 0 or more: seconds, or percent points.
    private static bool Measure(JsonElement root, string name, out double value)
    {
        value = 0;
        return root.TryGetProperty(name, out var element) && element.ValueKind == JsonValueKind.Number
            && element.TryGetDouble(out value) && double.IsFinite(value) && value >= 0;
    }

    private static PlayStatsRead Damaged(string reason) => new(null, SaveFileState.Damaged, reason);
}
