namespace Qel.Stuck;

/// <summary>
/// Cells whose text a getter could not read as its column's type, noted while the table checker builds a row
/// (the game itself takes the getter's default, as it always has). Off the checker's thread, and outside
/// <see cref="Collect"/>, nothing is noted and nothing is allocated.
/// </summary>
internal static class CellProblems
{
    [ThreadStatic] private static List<(string Column, string Message)>? _found;
    [ThreadStatic] private static string? _column;

    /// <summary>Runs <paramref name="build"/> and returns each cell it could not read, with its column and what is wrong.</summary>
    public static List<(string Column, string Message)> Collect(Action build)
    {
        var found = new List<(string, string)>();
        _found = found;
        try
        {
            build();
        }
        finally
        {
            _found = null;
            _column = null;
        }
        return found;
    }

    /// <summary>The column whose cell the next getter reads.</summary>
    public static void At(string column)
    {
        if (_found != null) _column = column;
    }

    /// <summary>A cell's text that is not what its getter reads; empty cells mean "the default" and are no problem.</summary>
    public static void Unreadable(string text, string expected)
    {
        if (_found == null || string.IsNullOrWhiteSpace(text)) return;
        _found.Add((_column ?? "", $"\"{_column}\" \"{text}\" is not {expected}"));
    }
}
