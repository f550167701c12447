using System.Text;
using TapShot.TableGen.Csv;
using TapShot.TableGen.Texts;

namespace TapShot.TableGen;

/// <summary>Writes every table of the game as UTF-8 text (no byte-order mark, LF line ends).</summary>
public static class TableWriter
{
    public static IReadOnlyList<CsvTable> Tables(ContentSet content, TextCatalog texts) =>
    [
        CsvTable.Of("gun", content.Guns),
        CsvTable.Of("enhanced_chance", content.Enhancements),
        CsvTable.Of("monster", content.Monsters),
        CsvTable.Of("boss", content.Bosses),
        CsvTable.Of("stage", content.Stages),
        CsvTable.Of("skill", content.Skills),
        CsvTable.Of("skillEtc", content.SkillEtc),
        CsvTable.Of("buy", content.Shop),
        CsvTable.Of("sound", content.Sounds),
        .. texts.Languages.Select(language => CsvTable.Of(language.TableName, texts.Rows(language))),
    ];

    public static void Write(string directory, IEnumerable<CsvTable> tables)
    {
        Directory.CreateDirectory(directory);
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        foreach (var table in tables)
        {
            File.WriteAllText(Path.Combine(directory, table.Name + ".csv"), table.ToText(), utf8);
        }
    }
}
