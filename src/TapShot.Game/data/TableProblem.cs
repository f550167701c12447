using Qel.Stuck;

namespace Qel.Manager;

/// <summary>One problem in a table, told as "file:line:column: severity: what is wrong"; line and column 0 mean "the whole file" or "the whole line".</summary>
public sealed record TableProblem(TableSeverity Severity, string File, int Line, int Column, string Message)
{
    /// <summary>The file name shown for a table resource path.</summary>
    public static string FileOf(string tablePath) => tablePath + ".csv";

    /// <summary>The most of a cell a problem line quotes; a longer quotation is cut there and ends in "…".</summary>
    public const int MaxQuoted = 80;

    public static TableProblem Error(string tablePath, int line, int column, string message) =>
        new(TableSeverity.Error, FileOf(tablePath), line, column, ShortenQuotes(message));

    public static TableProblem Warning(string tablePath, int line, int column, string message) =>
        new(TableSeverity.Warning, FileOf(tablePath), line, column, ShortenQuotes(message));

    // A cell can be a whole file's worth of text; the line stays readable.
    private static string ShortenQuotes(string message)
    {
        var shortened = new System.Text.StringBuilder(message.Length);
        var at = 0;
        while (at < message.Length)
        {
            var open = message.IndexOf('"', at);
            var close = open < 0 ? -1 : message.IndexOf('"', open + 1);
            if (close < 0) break;
            shortened.Append(message, at, open + 1 - at);
            var quoted = message.AsSpan(open + 1, close - open - 1);
            shortened.Append(quoted.Length > MaxQuoted ? quoted[..MaxQuoted] : quoted);
            if (quoted.Length > MaxQuoted) shortened.Append('…');
            shortened.Append('"');
            at = close + 1;
        }
        return shortened.Append(message, at, message.Length - at).ToString();
    }

    public static TableProblem Missing(string tablePath) => Error(tablePath, 0, 0, "the table is missing");

    public static TableProblem Unreadable(string tablePath, string reason) => Error(tablePath, 0, 0, "cannot read: " + reason);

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
