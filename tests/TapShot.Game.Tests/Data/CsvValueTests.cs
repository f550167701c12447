/*
 * Pins how one CSV cell's text turns into a typed value through the getters of CSVReader.Value.
 * Each case builds a cell with Cell and calls a getter, often with a default that differs from a
 * plausible parse, so a fallback cannot be mistaken for a result. Text that does not parse gives
 * the default in the number and bool getters, but colours, enumerations by name and vectors can
 * throw. The array and vector cases build on the same element rules after splitting at the given
 * separators.
 */
using System.Numerics;
using Qel.Manager;
using TapShot.Engine.Rendering;

namespace TapShot.Game.Tests.Data;

public class CsvValueTests
{
    private static CSVReader.Value Cell(string text) => new(text);

    /// <summary>
    /// Each entry holds the text, the getter to call and the expected result; 9 is the default, so
    /// a 9 means the text was refused. The casts matter because results are compared as objects,
    /// and a boxed ushort does not equal a boxed int. Values just past a type's limit, such as
    /// 65536 for ushort, give the default and do not wrap.
    /// </summary>
    public static TheoryData<string, Func<CSVReader.Value, object>, object> Integers => new()
    {
        { " 12", v => v.GetUshort(9), (ushort)12 },
        { "12 ", v => v.GetInt(9), 12 },
        { "+7", v => v.GetShort(9), (short)7 },
        { "-7", v => v.GetInt(9), -7 },
        { "12.5", v => v.GetUshort(9), (ushort)9 },
        { "", v => v.GetInt(9), 9 },
        { "1 2", v => v.GetInt(9), 9 },
        { "0x10", v => v.GetInt(9), 9 },
        { "-0", v => v.GetUshort(9), (ushort)0 },
        { "-1", v => v.GetUint(9), 9u },
        { "65535", v => v.GetUshort(9), ushort.MaxValue },
        { "65536", v => v.GetUshort(9), (ushort)9 },
        { "32768", v => v.GetShort(9), (short)9 },
        { "4294967296", v => v.GetUint(9), 9u },
        { "18446744073709551615", v => v.GetUlong(9), ulong.MaxValue },
        { "18446744073709551616", v => v.GetUlong(9), 9ul },
    };

    [Theory, MemberData(nameof(Integers))]
    public void Integers_parse_with_sign_and_blanks_within_the_type_range(string text, Func<CSVReader.Value, object> get, object expected) =>
        Assert.Equal(expected, get(Cell(text)));

    /// <summary>
    /// Blanks, a sign and an exponent are accepted, but "1,5" is not read as 15 or 1.5, and the
    /// words for infinity and not-a-number give the default.
    /// </summary>
    [Theory]
    [InlineData("12.5", 12.5f)]
    [InlineData(" -1e2 ", -100f)]
    [InlineData("+.5", 0.5f)]
    [InlineData("3", 3f)]
    [InlineData("", 9f)]
    [InlineData("1,5", 9f)]
    [InlineData("NaN", 9f)]
    [InlineData("Infinity", 9f)]
    [InlineData("-infinity", 9f)]
    [InlineData("1.5x", 9f)]
    public void Floats_parse_decimal_syntax_only(string text, float expected) =>
        Assert.Equal(expected, Cell(text).GetFloat(9f));

    /// <summary>
    /// Blanks are tolerated around the words but not around the digits: " false " parses, while "
    /// 1" falls back to the default. The "yes" cases use both defaults to show that the result is
    /// the default and not a fixed value.
    /// </summary>
    [Theory]
    [InlineData("1", false, true)]
    [InlineData("0", true, false)]
    [InlineData("TRUE", false, true)]
    [InlineData(" false ", true, false)]
    [InlineData("yes", false, false)]
    [InlineData("yes", true, true)]
    [InlineData("", true, true)]
    [InlineData("2", false, false)]
    [InlineData(" 1", false, false)]
    public void Bools_are_0_1_or_true_false_in_any_case(string text, bool defaultValue, bool expected) =>
        Assert.Equal(expected, Cell(text).GetBool(defaultValue));

    /// <summary>
    /// A leading "#" or "0x" is dropped and the pairs are read as red, green, blue, alpha, so
    /// 0x80FF0000 has red 128 and alpha 0. Six digits give alpha 255. In the nine-character
    /// "ff0000zz9" the "zz" is not read, or it would throw. Fewer than six digits give the default,
    /// here all zeros.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("0x80FF0000", 128, 255, 0, 0)]
    [InlineData("#ffffff", 255, 255, 255, 255)]
    [InlineData("FFFFFF7F", 255, 255, 255, 127)]
    [InlineData("#ff0000ff00", 255, 0, 0, 255)]
    [InlineData("ff0000zz9", 255, 0, 0, 255)]
    [InlineData("fff", 0, 0, 0, 0)]
    [InlineData("", 0, 0, 0, 0)]
    public void Colours_are_hexadecimal_rgb_or_rgba(string text, int r, int g, int b, int a) =>
        Assert.Equal(new ColorF(r / 255f, g / 255f, b / 255f, a / 255f), Cell(text).GetRgbColor());

    [Fact]
    public void A_short_colour_gives_the_given_default() =>
        Assert.Equal(ColorF.White, Cell("#fff").GetRgbColor(ColorF.White));

    /// <summary>
    /// The default covers only text that is too short; long enough text with a bad pair throws even
    /// when a default is given. An upper-case "0X" is not taken as a prefix, so it is read as the
    /// first pair and fails.
    /// </summary>
    [Theory]
    [InlineData("#gg0000")]
    [InlineData("0XFF0000")]
    [InlineData("# ff0000")]
    public void A_pair_that_is_not_hexadecimal_throws(string text) =>
        Assert.Throws<FormatException>(() => Cell(text).GetRgbColor(ColorF.White));

    /// <summary>
    /// Names match in any case and with blanks around them. Numbers are taken without checking that
    /// a member has that value, so "7" and "-1" pass through. Both overloads must agree whenever
    /// the text parses.
    /// </summary>
    [Theory]
    [InlineData("bgm", AudioMixGroup.Bgm)]
    [InlineData(" Effect1 ", AudioMixGroup.Effect1)]
    [InlineData("all", AudioMixGroup.ALL)]
    [InlineData("2", AudioMixGroup.Effect1)]
    [InlineData("7", (AudioMixGroup)7)]
    [InlineData("-1", (AudioMixGroup)(-1))]
    [InlineData("+3", AudioMixGroup.Effect2)]
    public void Enums_by_name_take_member_names_or_numbers(string text, AudioMixGroup expected)
    {
        Assert.Equal(expected, Cell(text).GetEnumStringType<AudioMixGroup>());
        Assert.Equal(expected, Cell(text).GetEnumStringType(AudioMixGroup.Effect3));
    }

    /// <summary>
    /// The overload without a default throws, and the one with a default returns it. A list such as
    /// "Bgm,Effect1" is refused, although Enum.Parse would combine the two names.
    /// </summary>
    [Theory]
    [InlineData("music")]
    [InlineData("")]
    [InlineData("Bgm,Effect1")]
    [InlineData("1x")]
    [InlineData("1.0")]
    [InlineData("99999999999")]
    public void Enums_by_name_fail_on_anything_else(string text)
    {
        Assert.Throws<FormatException>(() => Cell(text).GetEnumStringType<AudioMixGroup>());
        Assert.Equal(AudioMixGroup.Effect3, Cell(text).GetEnumStringType(AudioMixGroup.Effect3));
    }

    /// <summary>
    /// Here a member name is not accepted: "Bgm" reads as None without a default, or as the given
    /// default, and nothing throws.
    /// </summary>
    [Theory]
    [InlineData("7", (AudioMixGroup)7, (AudioMixGroup)7)]
    [InlineData(" 1 ", AudioMixGroup.Bgm, AudioMixGroup.Bgm)]
    [InlineData("x", AudioMixGroup.None, AudioMixGroup.Effect3)]
    [InlineData("Bgm", AudioMixGroup.None, AudioMixGroup.Effect3)]
    public void Enums_by_number_take_any_integer(string text, AudioMixGroup withoutDefault, AudioMixGroup withDefault)
    {
        Assert.Equal(withoutDefault, Cell(text).GetEnumType<AudioMixGroup>());
        Assert.Equal(withDefault, Cell(text).GetEnumType(AudioMixGroup.Effect3));
    }

    [Fact]
    public void Arrays_split_at_every_separator_keeping_empty_pieces()
    {
        Assert.Empty(Cell("").GetArrayString('|'));
        Assert.Equal(["a", "", "b"], Cell("a||b").GetArrayString('|'));
        // Unlike the string array, an empty cell gives one element here: the single empty piece,
        // which reads as 0.
        Assert.Equal([0], Cell("").GetArrayInt('|'));
        Assert.Equal([1, 0, 3, 4], Cell("1|x|3;4").GetArrayInt('|', ';'));
        Assert.Equal([1.5f, 0f], Cell("1.5|").GetArrayFloat('|'));
        Assert.Equal([AudioMixGroup.Bgm, (AudioMixGroup)9, AudioMixGroup.None], Cell("1|9|z").GetArrayEnumType<AudioMixGroup>('|'));
        Assert.Equal([AudioMixGroup.Bgm, AudioMixGroup.Effect2], Cell("bgm|3").GetArrayEnumStringType<AudioMixGroup>('|'));
        // The trailing separator leaves an empty piece, and an element that is no name or number
        // throws as it does for a single cell.
        Assert.Throws<FormatException>(() => Cell("bgm|").GetArrayEnumStringType<AudioMixGroup>('|'));
    }

    [Fact]
    public void Vectors_take_the_leading_elements_and_fail_or_default_when_short()
    {
        Assert.Equal(new Vector2(1, 2), Cell("1|2|3").GetVector2('|'));
        Assert.Equal(new Vector3(1, 2, 3), Cell("1|2|3").GetVector3('|'));
        // Length and content are judged apart: "x" counts as an element and reads as 0, and the
        // fifth element is ignored.
        Assert.Equal(new Vector4(1, 0, 3, 4), Cell("1|x|3|4|5").GetVector4('|'));
        Assert.Equal(new Vector2Int(1, 0), Cell("1|2.5").GetVector2Int('|'));
        Assert.Equal(new Vector3Int(1, 2, 3), Cell("1|2|3").GetVector3Int('|'));

        Assert.Throws<IndexOutOfRangeException>(() => Cell("1").GetVector2('|'));
        Assert.Throws<IndexOutOfRangeException>(() => Cell("1|2").GetVector3('|'));
        Assert.Throws<IndexOutOfRangeException>(() => Cell("1|2|3").GetVector4('|'));
        Assert.Throws<IndexOutOfRangeException>(() => Cell("1").GetVector2Int('|'));
        Assert.Throws<IndexOutOfRangeException>(() => Cell("1|2").GetVector3Int('|'));

        // A cell with too few elements yields the whole default, so the 1 that is present is lost.
        // Where the default is a Vector2, the wider vectors fill the remaining components with 0.
        Assert.Equal(new Vector2(5, 6), Cell("1").GetVector2(new Vector2(5, 6), '|'));
        Assert.Equal(new Vector3(5, 6, 0), Cell("1|2").GetVector3(new Vector2(5, 6), '|'));
        Assert.Equal(new Vector4(5, 6, 0, 0), Cell("1|2|3").GetVector4(new Vector2(5, 6), '|'));
        Assert.Equal(new Vector2Int(5, 6), Cell("").GetVector2Int(new Vector2Int(5, 6), '|'));
        Assert.Equal(new Vector3Int(5, 6, 7), Cell("1|2").GetVector3Int(new Vector3Int(5, 6, 7), '|'));
    }

    [Fact]
    public void Strings_are_the_cleaned_text_unchanged() => Assert.Equal(" a ", Cell(" a ").GetString());
}
