namespace TapShot.TableGen.Csv;

/// <summary>A row of one table: the header it belongs under and its cells in that order.</summary>
public interface ITableRow
{
    static abstract IReadOnlyList<string> Columns { get; }

    IReadOnlyList<object> Cells();
}
