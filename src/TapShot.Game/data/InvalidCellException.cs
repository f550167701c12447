namespace Qel.Stuck;

/// <summary>A cell that a record cannot read without a default holds text it cannot convert.</summary>
public sealed class InvalidCellException : FormatException
{
    public InvalidCellException(string column, string text, Exception inner)
        : base($"\"{column}\": {inner.Message}", inner) => (Column, Text) = (column, text);

    public string Column { get; }

    public string Text { get; }
}
