using TapShot.Engine.Rendering;

namespace Qel.Stuck;

/// <summary>How records pick cells: by exact column name, failing with the column's name when the row lacks it.</summary>
internal static class RowCells
{
    public static CSVReader.Value Cell(this Dictionary<string, CSVReader.Value> row, string column)
    {
        if (!row.TryGetValue(column, out var value)) throw new MissingColumnException(column);
        CellProblems.At(column);
        return value;
    }

    public static T EnumByName<T>(this Dictionary<string, CSVReader.Value> row, string column) where T : struct, Enum =>
        Read(row, column, static cell => cell.GetEnumStringType<T>());

    public static ColorF Color(this Dictionary<string, CSVReader.Value> row, string column) =>
        Read(row, column, static cell => cell.GetRgbColor());

    // Getters without a default throw on bad text; the column's name goes with the error.
    private static T Read<T>(Dictionary<string, CSVReader.Value> row, string column, Func<CSVReader.Value, T> get)
    {
        var cell = row.Cell(column);
        try
        {
            return get(cell);
        }
        catch (FormatException e)
        {
            throw new InvalidCellException(column, cell.original, e);
        }
    }
}
