/*
 * Parses a CSV file into one dictionary per row, keyed by header cell. Read splits the text into
 * lines and each line into cells, so a quoted cell cannot span lines.
 */
using System.Text.RegularExpressions;

namespace TapShot.AssetGen.Content;

/// <summary>Reads a table in the game's CSV dialect: header line, commas outside quotes, quotes and backslashes stripped.</summary>
public static partial class CsvTable
{
    /// <summary>
    /// Splits only at commas with an even number of quotes after them: a,"b,c",d gives three cells.
    /// </summary>
    [GeneratedRegex(",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))")]
    private static partial Regex Separator();

    [GeneratedRegex("\r\n|\n\r|\n|\r")]
    private static partial Regex LineBreak();

    public static IReadOnlyList<IReadOnlyDictionary<string, string>> Read(string file)
    {
        if (!File.Exists(file)) return [];
        var lines = LineBreak().Split(File.ReadAllText(file));
        if (lines.Length < 2) return [];
        var header = Separator().Split(lines[0]);
        var rows = new List<IReadOnlyDictionary<string, string>>();
        foreach (var line in lines.Skip(1))
        {
            var cells = Separator().Split(line);
            // Also drops the empty line after a final line break.
            if (cells[0].Length == 0) continue;
            var row = new Dictionary<string, string>();
            // Short rows simply lack the later keys.
            for (var j = 0; j < header.Length && j < cells.Length; j++) row[header[j]] = cells[j].Trim('"').Replace("\\", "");
            rows.Add(row);
        }
        return rows;
    }
}
