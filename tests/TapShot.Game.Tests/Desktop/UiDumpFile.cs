using System.Text.Json;

namespace TapShot.Game.Tests.Desktop;

/// <summary>An interface dump the game wrote with dump-ui, read back for assertions.</summary>
internal static class UiDumpFile
{
    public static JsonElement Read(string file)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        return json.RootElement.Clone();
    }

    public static string[] OpenBodies(JsonElement dump) =>
        [.. dump.GetProperty("bodies").EnumerateArray().Where(b => b.GetProperty("open").GetBoolean()).Select(b => b.GetProperty("name").GetString()!)];

    /// <summary>The player's characters on the field as "slot picture", in slot order; a slot left empty ends in a space.</summary>
    public static string[] Dressed(JsonElement dump) =>
        [.. dump.GetProperty("characters").EnumerateArray()
            .Where(c => c.GetProperty("slot").GetString() != "Enemy")
            .Select(c => $"{c.GetProperty("slot").GetString()} {c.GetProperty("picture").GetString()}")
            .Order(StringComparer.Ordinal)];

    /// <summary>The first shown element whose path ends with <paramref name="path"/> and passes through its other names in order.</summary>
    public static JsonElement Element(JsonElement dump, string path) =>
        Find(dump, path) ?? throw new InvalidOperationException($"No element {path} is shown at frame {dump.GetProperty("frame").GetInt32()}.");

    /// <summary>As <see cref="Element"/>, or null when none is shown.</summary>
    public static JsonElement? Find(JsonElement dump, string path)
    {
        var names = path.Split('/');
        foreach (var e in dump.GetProperty("elements").EnumerateArray())
        {
            var parts = e.GetProperty("path").GetString()!.Split('/');
            if (parts[^1] != names[^1]) continue;
            var at = 0;
            foreach (var part in parts[..^1])
                if (at < names.Length - 1 && part == names[at]) at++;
            if (at == names.Length - 1) return e;
        }
        return null;
    }
}
