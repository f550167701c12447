/// <summary>A parsed table with what a diagnostic needs besides the rows: the header and each row's line number.</summary>
public sealed class CsvTable
{
    public CsvTable(string[] columns, List<Dictionary<string, CSVReader.Value>> rows, List<int> rowLines)
    {
        Columns = columns;
        Rows = rows;
        RowLines = rowLines;
    }

    /// <summary>The header cells as written, in order.</summary>
    public string[] Columns { get; }

    public List<Dictionary<string, CSVReader.Value>> Rows { get; }

    /// <summary>1-based line of each row in the text, parallel to <see cref="Rows"/>.</summary>
    public List<int> RowLines { get; }

    /// <summary>1-based field number of a column; the last one when the header repeats the name (that one wins in the rows); 0 when absent.</summary>
    public int ColumnNumber(string column) => Array.LastIndexOf(Columns, column) + 1;
}
