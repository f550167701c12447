namespace Qel.Manager;

/// <summary>A table that cannot be loaded; its message is the one-line problem, fit to show a player before exiting.</summary>
public sealed class TableException : Exception
{
    public TableException(TableProblem problem, Exception? inner = null) : base(problem.ToString(), inner) => Problem = problem;

    public TableProblem Problem { get; }

    public string File => Problem.File;
    public int Line => Problem.Line;
    public int Column => Problem.Column;
}
