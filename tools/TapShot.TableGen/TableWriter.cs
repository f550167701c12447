/*
 * Pairs the content's rows and each language's texts with a table name, then saves each table as a
 * CSV file under that name.
 */
using System.Text;
using TapShot.TableGen.Csv;
using TapShot.TableGen.Texts;

namespace TapShot.TableGen;

/// <summary>Writes every table of the game as UTF-8 text (no byte-order mark, LF line ends).</summary>
public static class TableWriter
{
    /// <summary>
    /// The language tables follow in the catalog's order, so a language added there gets its table
    /// without a change here.
    /// </summary>
    public static IReadOnlyList<TableFile> Tables(ContentSet content, TextCatalog texts) =>
    [
        TableFile.Of("gun", content.Guns),
        TableFile.Of("enhanced_chance", content.Enhancements),
        TableFile.Of("monster", content.Monsters),
        TableFile.Of("boss", content.Bosses),
        TableFile.Of("stage", content.Stages),
        TableFile.Of("skill", content.Skills),
        TableFile.Of("skillEtc", content.SkillEtc),
        TableFile.Of("buy", content.Shop),
        TableFile.Of("sound", content.Sounds),
        .. texts.Languages.Select(language => TableFile.Of(language.TableName, texts.Rows(language))),
    ];

    public static void Write(string directory, IEnumerable<TableFile> tables)
    {
        Directory.CreateDirectory(directory);
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        foreach (var table in tables)
        {
            // Replaces a file of the same name; other files stay, so a renamed table leaves its
            // old CSV behind.
            File.WriteAllText(Path.Combine(directory, table.Name + ".csv"), table.ToText(), utf8);
        }
    }
}
