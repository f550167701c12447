using System.Text;
using System.Text.Json;

namespace Qel.Manager;

/// <summary>The progress record the running game holds, written as "tapshot save show" writes a saved one.</summary>
public static class LiveRecord
{
    public const string Source = "live";

    /// <summary>False, writing nothing, when no record is loaded.</summary>
    public static bool Write(TextWriter output)
    {
        if (SaveManager.instance?.data is not { } data) return false;
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            SaveRecordJson.Write(json, data, Source);
        output.WriteLine(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
        return true;
    }
}
