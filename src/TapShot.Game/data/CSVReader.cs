using TapShot.Engine.Resources;

/// <summary>
/// Reads the game's CSV dialect. The two patterns define it; <see cref="SplitLines"/> and <see cref="SplitFields"/>
/// produce exactly the pieces that splitting at their matches produces, in one pass and without a regex engine.
/// </summary>
public static partial class CSVReader
{
    /// <summary>One line break: CR LF, LF CR, a lone LF or a lone CR, tried in that order.</summary>
    public const string LINE_SPLIT_RE = "\\r\\n|\\n\\r|\\n|\\r";

    /// <summary>A comma followed by an even number of double quotes up to the end of the line.</summary>
    public const string SPLIT_RE = ",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))";

    public static readonly char[] TRIM_CHARS = ['"'];

    private const char ByteOrderMark = '\uFEFF';

    public static List<Dictionary<string, Value>> Read(ResourceStore resources, string file) =>
        ReadTable(resources, file).Rows;

    public static List<Dictionary<string, Value>> Read(string data) => ReadTable(data).Rows;

    /// <summary>
    /// Loads the text resource at <paramref name="file"/> (a path without extension) and parses it; a table that is
    /// there but cannot be read throws <see cref="ResourceUnreadableException"/>.
    /// </summary>
    public static CsvTable ReadTable(ResourceStore resources, string file)
    {
        var asset = resources.ReadText(file) ?? throw new FileNotFoundException($"{file}: the table does not exist", file);
        return ReadTable(asset.Text);
    }

    public static CsvTable ReadTable(string data)
    {
        var text = data.AsSpan();
        if (text.Length > 0 && text[0] == ByteOrderMark) text = text[1..];

        var columns = Array.Empty<string>();
        var rows = new List<Dictionary<string, Value>>();
        var rowLines = new List<int>();
        var pieces = new List<Range>(32);
        var lineNumber = 0;
        foreach (var line in SplitLines(text))
        {
            lineNumber++;
            SplitFields(line, pieces);
            if (lineNumber == 1)
            {
                columns = new string[pieces.Count];
                for (var j = 0; j < columns.Length; j++) columns[j] = line[pieces[j]].ToString();
                continue;
            }
            if (pieces[0].GetOffsetAndLength(line.Length).Length == 0) continue;

            var count = Math.Min(columns.Length, pieces.Count);
            var row = new Dictionary<string, Value>(count);
            for (var j = 0; j < count; j++) row[columns[j]] = new Value(Clean(line[pieces[j]]));
            rows.Add(row);
            rowLines.Add(lineNumber);
        }
        return new CsvTable(columns, rows, rowLines);
    }

    /// <summary>Strips double quotes from both ends, then deletes every backslash; nothing else changes.</summary>
    public static string Clean(ReadOnlySpan<char> piece)
    {
        piece = piece.Trim(TRIM_CHARS);
        if (!piece.Contains('\\')) return piece.ToString();
        var kept = piece.Length <= 512 ? stackalloc char[piece.Length] : new char[piece.Length];
        var n = 0;
        foreach (var c in piece)
            if (c != '\\') kept[n++] = c;
        return kept[..n].ToString();
    }

    public static LineEnumerator SplitLines(ReadOnlySpan<char> text) => new(text);

    /// <summary>
    /// Ranges of the pieces between separating commas. A comma separates when the rest of the line holds an even
    /// number of quotes; counting from the end (not toggling a flag from the start) matters on lines with an odd count.
    /// </summary>
    public static int SplitFields(ReadOnlySpan<char> line, List<Range> pieces)
    {
        pieces.Clear();
        var quotesAfter = line.Count('"');
        var start = 0;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '"') quotesAfter--;
            else if (c == ',' && (quotesAfter & 1) == 0)
            {
                pieces.Add(start..i);
                start = i + 1;
            }
        }
        pieces.Add(start..line.Length);
        return pieces.Count;
    }
}
