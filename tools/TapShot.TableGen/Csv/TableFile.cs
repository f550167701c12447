using System.Text;

namespace TapShot.TableGen.Csv;

/// <summary>One table as written to disk: its header names and its rows of cells.</summary>
public sealed class TableFile
{
    private readonly List<string[]> _rows = [];

    public TableFile(string name, IReadOnlyList<string> columns)
    {
        Name = name;
        Columns = columns;
    }

    /// <summary>File name without extension, as the game names the table under "config/".</summary>
    public string Name { get; }

    public IReadOnlyList<string> Columns { get; }

    public IReadOnlyList<string[]> Rows => _rows;

    public static TableFile Of<TRow>(string name, IEnumerable<TRow> rows)
        where TRow : ITableRow
    {
        var table = new TableFile(name, TRow.Columns);
        foreach (var row in rows)
        {
            table.Add(row.Cells());
        }

        return table;
    }

    public void Add(IReadOnlyList<object> cells)
    {
        if (cells.Count != Columns.Count)
        {
            throw new ArgumentException($"{Name}: a row has {cells.Count} cells for {Columns.Count} columns");
        }

        var texts = cells.Select(CsvCell.Format).ToArray();
        // The reader skips a line whose first field is empty, so such a row would silently vanish.
        if (texts[0].Length == 0)
        {
            throw new ArgumentException($"{Name}: a row has an empty first cell");
        }

        _rows.Add(texts);
    }

    public string ToText()
    {
        var text = new StringBuilder();
        text.Append(string.Join(',', Columns)).Append('\n');
        foreach (var row in _rows)
        {
            text.Append(string.Join(',', row)).Append('\n');
        }

        return text.ToString();
    }
}
