namespace Qel.Stuck;

/// <summary>How records pick cells: by exact column name, failing with the column's name when the row lacks it.</summary>
internal static class RowCells
{
    public static CSVReader.Value Cell(this Dictionary<string, CSVReader.Value> row, string column) =>
        row.TryGetValue(column, out var value) ? value : throw new MissingColumnException(column);

    public static T EnumByName<T>(this Dictionary<string, CSVReader.Value> row, string column) where T : struct, Enum
    {
        var cell = row.Cell(column);
        try
        {
            return cell.GetEnumStringType<T>();
        }
        catch (FormatException e)
        {
            throw new InvalidCellException(column, cell.original, e);
        }
    }
}
