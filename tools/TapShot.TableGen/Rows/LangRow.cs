using TapShot.TableGen.Csv;

namespace TapShot.TableGen.Rows;

/// <param name="Text">The text; every "/" is shown as a line break.</param>
public sealed record LangRow(string Id, string Text) : ITableRow
{
    public static IReadOnlyList<string> Columns { get; } = ["id", "text"];

    public IReadOnlyList<object> Cells() => [Id, Text];
}
