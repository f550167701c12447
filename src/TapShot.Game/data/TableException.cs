namespace Qel.Manager;

/// <summary>A table that cannot be loaded; its message is the one-line problem, fit to show a player before exiting.</summary>
public sealed class TableException : Exception
{
    public TableException(TableProblem problem, Exception? inner = null) : base(problem.ToString(), inner) => Problem = problem;

    public TableProblem Problem { get; }

    public string File => Problem.File;
    public int Line => Problem.Line;
    public int Column => Problem.Column;

    /// <summary>
    /// The table failure behind an exception, however the engine or the runtime wrapped it: a broken table, or a
    /// lookup of a row the table lacks; null when there is none.
    /// </summary>
    public static TableException? Find(Exception? exception)
    {
        for (var e = exception; e != null; e = e.InnerException)
        {
            if (e is TableException table) return table;
            if (e is MissingRowException missing) return new TableException(missing.Problem, missing);
        }
        return null;
    }
}
