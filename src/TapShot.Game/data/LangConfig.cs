namespace Qel.Stuck;

/// <summary>One text of a language table; "/" is how the tables write a line break.</summary>
public readonly struct LangConfig
{
    public readonly string id;
    public readonly string text;

    public LangConfig(Dictionary<string, CSVReader.Value> row)
    {
        id = row.Cell("id").original;
        text = row.Cell("text").original.Replace('/', '\n');
    }
}
