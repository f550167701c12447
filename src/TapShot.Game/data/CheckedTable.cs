using Qel.Stuck;
using TapShot.Engine.Resources;

namespace Qel.Manager;

/// <summary>
/// A table read the way the game reads it, but to the end: every row that became its record, with its line,
/// while each row that would stop the game's loading becomes a problem.
/// </summary>
internal sealed class CheckedTable<TKey, TRecord> where TKey : notnull
{
    private readonly Dictionary<TKey, int> _rowOfKey;
    private readonly HashSet<TKey> _brokenKeys;
    private readonly CsvTable? _csv;

    private CheckedTable(string path, CsvTable? csv, List<(int Line, TRecord Record)> rows, Dictionary<TKey, int> rowOfKey, HashSet<TKey> brokenKeys)
    {
        _brokenKeys = brokenKeys;
        Path = path;
        _csv = csv;
        Rows = rows;
        _rowOfKey = rowOfKey;
    }

    public string Path { get; }

    /// <summary>False when the table is missing or lacks a column: then no row loads and nothing can be checked against it.</summary>
    public bool Usable => _csv != null && Rows.Count > 0;

    public List<(int Line, TRecord Record)> Rows { get; }

    public bool Contains(TKey key) => _rowOfKey.ContainsKey(key);

    /// <summary>Whether a reference to <paramref name="key"/> is wrong: the table loaded, and no row has the key, not even a broken one (that was told already).</summary>
    public bool Lacks(TKey key) => Usable && !_rowOfKey.ContainsKey(key) && !_brokenKeys.Contains(key);

    public bool TryGet(TKey key, out int line, out TRecord record)
    {
        var found = _rowOfKey.TryGetValue(key, out var index);
        (line, record) = found ? Rows[index] : (0, default!);
        return found;
    }

    public int Column(string name) => _csv?.ColumnNumber(name) ?? 0;

    public static CheckedTable<TKey, TRecord> Load(ResourceStore resources, TableDefinition<TKey, TRecord> definition, List<TableProblem> problems)
    {
        var rows = new List<(int, TRecord)>();
        var rowOfKey = new Dictionary<TKey, int>();
        var brokenKeys = new HashSet<TKey>();
        TextAsset? text;
        try
        {
            text = resources.ReadText(definition.Path);
        }
        catch (ResourceUnreadableException e)
        {
            problems.Add(TableProblem.Unreadable(definition.Path, e.Reason));
            return new(definition.Path, null, rows, rowOfKey, brokenKeys);
        }
        if (text == null)
        {
            problems.Add(TableProblem.Missing(definition.Path));
            return new(definition.Path, null, rows, rowOfKey, brokenKeys);
        }
        WarnOfBadText(definition.Path, text.Bytes, problems);

        var csv = CSVReader.ReadTable(text.Text);
        if (!HasEveryColumn(definition, csv, problems)) return new(definition.Path, csv, rows, rowOfKey, brokenKeys);
        if (csv.Rows.Count == 0) problems.Add(TableProblem.Error(definition.Path, 0, 0, "the table has no rows"));

        var keyColumn = csv.ColumnNumber(definition.KeyColumn);
        for (var i = 0; i < csv.Rows.Count; i++)
        {
            var line = csv.RowLines[i];
            if (!csv.Rows[i].TryGetValue(definition.KeyColumn, out var keyCell))
            {
                problems.Add(TableProblem.RowFailure(definition.Path, csv, i, new MissingColumnException(definition.KeyColumn)));
                continue;
            }
            var key = definition.ReadKey(keyCell);
            var wholeKey = IsWholeKey(keyCell);
            if (!wholeKey)
                problems.Add(TableProblem.Error(definition.Path, line, keyColumn, $"\"{definition.KeyColumn}\" \"{keyCell.original}\" is not a number from 0 to 65535"));

            TRecord record = default!;
            try
            {
                var row = csv.Rows[i];
                foreach (var (column, message) in CellProblems.Collect(() => record = definition.Build(row)))
                    if (column != definition.KeyColumn) // the key was told above
                        problems.Add(TableProblem.Error(definition.Path, line, csv.ColumnNumber(column), message));
            }
            catch (Exception e) when (e is MissingColumnException or InvalidCellException)
            {
                problems.Add(TableProblem.RowFailure(definition.Path, csv, i, e));
                if (wholeKey) brokenKeys.Add(key);
                continue;
            }

            if (!wholeKey) continue;
            if (rowOfKey.TryGetValue(key, out var first))
                problems.Add(TableProblem.DuplicateKey(definition.Path, csv, i, definition.KeyColumn, key, rows[first].Item1));
            else
            {
                rowOfKey.Add(key, rows.Count);
                rows.Add((line, record));
            }
        }
        return new(definition.Path, csv, rows, rowOfKey, brokenKeys);
    }

    // Bytes that are not UTF-8 are read as replacement characters: the text shown is not the text written.
    private static void WarnOfBadText(string path, byte[] bytes, List<TableProblem> problems)
    {
        var line = 1;
        foreach (var range in bytes.AsSpan().Split((byte)'\n'))
        {
            if (!System.Text.Unicode.Utf8.IsValid(bytes.AsSpan()[range]))
                problems.Add(TableProblem.Warning(path, line, 0, "the line is not valid UTF-8; its bad bytes read as replacement characters"));
            line++;
        }
    }

    /// <summary>Builds the record from a row of the header's own names until it stops asking for columns the header lacks.</summary>
    private static bool HasEveryColumn(TableDefinition<TKey, TRecord> definition, CsvTable csv, List<TableProblem> problems)
    {
        foreach (var column in csv.Columns.GroupBy(c => c).Where(g => g.Count() > 1).Select(g => g.Key))
            problems.Add(TableProblem.Warning(definition.Path, 1, csv.ColumnNumber(column), $"column \"{column}\" appears more than once; the last one is used"));

        var probe = csv.Columns.Distinct().ToDictionary(c => c, _ => new CSVReader.Value("0"));
        var complete = true;
        while (true)
        {
            try
            {
                _ = probe.Cell(definition.KeyColumn);
                definition.Build(probe);
                return complete;
            }
            catch (MissingColumnException missing)
            {
                problems.Add(TableProblem.Error(definition.Path, 1, 0, $"column \"{missing.Column}\" is missing from the header"));
                probe[missing.Column] = new CSVReader.Value("0");
                complete = false;
            }
        }
    }

    // A number key that does not parse reads as the default, so two different defaults tell it apart.
    private static bool IsWholeKey(CSVReader.Value cell) => typeof(TKey) != typeof(ushort) || cell.GetUshort(0) == cell.GetUshort(1);
}
