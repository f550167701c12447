using TapShot.TableGen.Rows;

namespace TapShot.TableGen.Texts;

/// <summary>
/// The hand-written texts: tab-separated files of an id and its Korean, Japanese, Russian and English
/// text, one text per line. Lines starting with "#" are notes for the writer. In a text "/" is a line
/// break, and "{0}"-style format items are filled in by the game.
/// </summary>
public sealed class TextCatalog
{
    private readonly Dictionary<string, string[]> _texts;

    private TextCatalog(Dictionary<string, string[]> texts) => _texts = texts;

    public IReadOnlyList<Language> Languages { get; } =
    [
        new("Korean", 1, "langKorean"),
        new("Japanese", 2, "langJapanese"),
        new("Russian", 3, "langRussian"),
        new("English", 4, "langEnglish"),
    ];

    public IEnumerable<string> Ids => _texts.Keys;

    public static TextCatalog Load(string directory)
    {
        var texts = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(directory, "*.tsv").Order(StringComparer.Ordinal))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                var where = $"{Path.GetFileName(file)}:{i + 1}";
                if (lines[i].Length == 0 || lines[i].StartsWith('#'))
                {
                    continue;
                }

                var fields = lines[i].Split('\t');
                if (fields.Length != 5 || fields.Any(field => field.Trim().Length == 0))
                {
                    throw new FormatException($"{where}: expected an id and four non-empty texts separated by tabs");
                }

                if (!texts.TryAdd(fields[0], fields))
                {
                    throw new FormatException($"{where}: the id {fields[0]} is already used");
                }
            }
        }

        return new TextCatalog(texts);
    }

    public bool Has(string id) => _texts.ContainsKey(id);

    public string Text(string id, Language language) => _texts[id][language.Column];

    public IReadOnlyList<LangRow> Rows(Language language) =>
        _texts.Values.Select(fields => new LangRow(fields[0], fields[language.Column])).ToArray();
}
