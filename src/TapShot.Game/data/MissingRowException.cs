namespace Qel.Manager;

/// <summary>A lookup by a key the table has no row for; still a <see cref="KeyNotFoundException"/> for callers that expect one.</summary>
public sealed class MissingRowException : KeyNotFoundException
{
    public MissingRowException(TableProblem problem) : base(problem.ToString()) => Problem = problem;

    public TableProblem Problem { get; }
}
