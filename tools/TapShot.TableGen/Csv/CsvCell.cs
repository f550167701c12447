using System.Globalization;

namespace TapShot.TableGen.Csv;

/// <summary>Writes one cell the way the game's table reader reads it back unchanged.</summary>
public static class CsvCell
{
    public static string Format(object value) => value switch
    {
        string text => Escape(text),
        bool flag => flag ? "1" : "0",
        // Decimal conversion keeps the float's seven significant digits and never writes an exponent.
        float number => ((decimal)number).ToString(CultureInfo.InvariantCulture),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => throw new ArgumentException($"cannot write a {value.GetType().Name} cell"),
    };

    /// <summary>
    /// The reader strips quotes at both ends of a cell and deletes every backslash, and a line break
    /// always ends a row, so those characters cannot be stored; a comma needs surrounding quotes.
    /// </summary>
    private static string Escape(string text)
    {
        if (text.IndexOfAny(['"', '\\', '\n', '\r']) >= 0)
        {
            throw new ArgumentException($"cell text cannot hold quotes, backslashes or line breaks: {text}");
        }

        return text.Contains(',') ? $"\"{text}\"" : text;
    }
}
