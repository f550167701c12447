using Qel.Stuck;

namespace Qel.Manager;

/// <summary>One problem in a table, told as "file:line:column: severity: what is wrong"; line and column 0 mean "the whole file" or "the whole line".</summary>
public sealed record TableProblem(TableSeverity Severity, string File, int Line, int Column, string Message)
{
    /// <summary>The file name shown for a table resource path.</summary>
    public static string FileOf(string tablePath) => tablePath + ".csv";

    public static TableProblem Error(string tablePath, int line, int column, string message) =>
        new(TableSeverity.Error, FileOf(tablePath), line, column, message);

    public static TableProblem Warning(string tablePath, int line, int column, string message) =>
        new(TableSeverity.Warning, FileOf(tablePath), line, column, message);

    public static TableProblem Missing(string tablePath) => Error(tablePath, 0, 0, "the table is missing");

    /// <summary>Why a row of <paramref name="table"/> could not become its record.</summary>
    public static TableProblem RowFailure(string tablePath, CsvTable table, int row, Exception failure)
    {
        var line = table.RowLines[row];
        return failure switch
        {
            MissingColumnException missing when table.ColumnNumber(missing.Column) == 0 =>
                Error(tablePath, 1, 0, $"column \"{missing.Column}\" is missing from the header"),
            MissingColumnException missing =>
                Error(tablePath, line, table.ColumnNumber(missing.Column), $"the line ends before column \"{missing.Column}\""),
            InvalidCellException invalid =>
                Error(tablePath, line, table.ColumnNumber(invalid.Column), invalid.Message),
            _ => Error(tablePath, line, 0, failure.Message),
        };
    }

    public static TableProblem DuplicateKey(string tablePath, CsvTable table, int row, string keyColumn, object key, int firstLine) =>
        Error(tablePath, table.RowLines[row], table.ColumnNumber(keyColumn), $"\"{keyColumn}\" {key} is already used on line {firstLine}");

    public override string ToString()
    {
        var place = Line == 0 ? File : Column == 0 ? $"{File}:{Line}" : $"{File}:{Line}:{Column}";
        var severity = Severity == TableSeverity.Error ? "error" : "warning";
        return $"{place}: {severity}: {Message}";
    }
}
