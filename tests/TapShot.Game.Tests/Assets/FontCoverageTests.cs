/*
 * Checks the shipped fonts against three sources of text: the language tables, numbers formatted
 * by each language's culture, and a list of the game's own texts. Each test reads the font's code
 * points through TrueTypeCmap, runs its text through Missing and fails with the characters that
 * came back. Paths are relative to the repository root, which RepositoryFiles finds, so the tests
 * need the working tree.
 */
using System.Globalization;
using System.Text;
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine.Platform;

namespace TapShot.Game.Tests.Assets;

/// <summary>Every character a language shows must be in that language's font; tools/fonts/subset.sh fixes a failure.</summary>
public class FontCoverageTests
{
    private const string KoreanAndEnglishFont = "assets/font/ko_eng/BMJUA_ttf.ttf";
    private const string JapaneseAndRussianFont = "assets/font/ru_jp/NotoSans-Medium.ttf";

    public static TheoryData<string, string> LanguageFonts => new()
    {
        { "langKorean", KoreanAndEnglishFont },
        { "langEnglish", KoreanAndEnglishFont },
        { "langJapanese", JapaneseAndRussianFont },
        { "langRussian", JapaneseAndRussianFont },
    };

    public static TheoryData<string> Fonts => new() { KoreanAndEnglishFont, JapaneseAndRussianFont };

    [Theory]
    [MemberData(nameof(LanguageFonts))]
    public void Every_text_of_a_language_has_its_glyphs(string table, string font)
    {
        var glyphs = TrueTypeCmap.CodePoints(File.ReadAllBytes(RepositoryFiles.Path(font)));
        var rows = CSVReader.Read(File.ReadAllText(RepositoryFiles.Path($"assets/config/{table}.csv")));
        // A table without rows would have nothing missing and pass, so emptiness is ruled out
        // first.
        Assert.NotEmpty(rows);
        // Carries the row's id with the character, so a failure names the text to look at; the
        // same character in two rows is listed twice.
        var missing = rows.Select(row => new LangConfig(row))
            .SelectMany(text => Missing(text.text, glyphs).Select(c => $"{text.id}: '{c}' U+{char.ConvertToUtf32(c, 0):X4}"))
            .ToArray();
        Assert.True(missing.Length == 0, $"{font} lacks glyphs used by {table}:\n" + string.Join('\n', missing.Distinct().Take(40)));
    }

    public static TheoryData<int, string> CultureFonts => new()
    {
        { SystemLanguage.Korean, KoreanAndEnglishFont },
        { SystemLanguage.English, KoreanAndEnglishFont },
        { SystemLanguage.Japanese, JapaneseAndRussianFont },
        { SystemLanguage.Russian, JapaneseAndRussianFont },
    };

    [Theory]
    [MemberData(nameof(CultureFonts))]
    public void Numbers_written_as_a_language_writes_them_have_their_glyphs(int language, string font)
    {
        var glyphs = TrueTypeCmap.CodePoints(File.ReadAllBytes(RepositoryFiles.Path(font)));
        var culture = LanguageManager.CultureOf(language);
        // Forces group separators into the sample: 18446744073709551615 has six of them and
        // 1234567.89 rounds to seven digits with two. The separator is appended as well, so it is
        // checked even if the format were changed.
        var written = string.Format(culture, "{0:n0} {1:n0} {2:0}", ulong.MaxValue, 1234567.89, 42) + culture.NumberFormat.NumberGroupSeparator;
        var missing = Missing(written, glyphs).Select(c => $"U+{char.ConvertToUtf32(c, 0):X4}").Distinct().ToArray();
        Assert.True(missing.Length == 0, $"{font} lacks what {culture.Name} writes in numbers: {string.Join(' ', missing)}");
    }

    [Theory]
    [MemberData(nameof(Fonts))]
    public void The_game_own_texts_have_their_glyphs(string font)
    {
        var glyphs = TrueTypeCmap.CodePoints(File.ReadAllBytes(RepositoryFiles.Path(font)));
        // Lines starting with # are notes in the list and need no glyphs.
        var lines = File.ReadAllLines(RepositoryFiles.Path("tools/fonts/game-texts.txt"), Encoding.UTF8).Where(l => !l.StartsWith('#'));
        var missing = lines.SelectMany(line => Missing(line, glyphs)).Distinct().ToArray();
        Assert.True(missing.Length == 0, $"{font} lacks: {string.Join(' ', missing)}");
    }

    /// <summary>
    /// Walks text elements rather than chars, so a surrogate pair is looked up as one code point
    /// and not as two halves; the code point that begins the element is the one compared.
    /// </summary>
    private static IEnumerable<string> Missing(string text, HashSet<int> glyphs)
    {
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            var element = (string)elements.Current;
            var codePoint = char.ConvertToUtf32(element, 0);
            // Control characters such as line breaks and tabs are not drawn, so a font need not
            // have them.
            if (codePoint < 0x20) continue;
            if (!glyphs.Contains(codePoint)) yield return element;
        }
    }
}
