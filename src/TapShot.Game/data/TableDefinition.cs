namespace Qel.Manager;

/// <summary>Where a table lies, which column keys it and how a row becomes its record.</summary>
internal sealed record TableDefinition<TKey, TRecord>(
    string Path,
    string KeyColumn,
    Func<CSVReader.Value, TKey> ReadKey,
    Func<Dictionary<string, CSVReader.Value>, TRecord> Build)
    where TKey : notnull;
