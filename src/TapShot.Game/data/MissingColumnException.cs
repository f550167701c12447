namespace Qel.Stuck;

/// <summary>A record asked for a column that its row lacks: not in the header, or the line ends before it.</summary>
public sealed class MissingColumnException : KeyNotFoundException
{
    public MissingColumnException(string column) : base($"The row has no \"{column}\" cell.") => Column = column;

    public string Column { get; }
}
