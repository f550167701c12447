using System.CommandLine.Parsing;
using System.Globalization;

namespace TapShot.Desktop;

/// <summary>
/// Parsers for the values of command-line options. A bad value becomes one parse error that names the option,
/// what it wants and what it got, never an exception.
/// </summary>
internal static class OptionValues
{
    /// <summary>A whole number written in plain digits (no sign, exponent or hexadecimal) from min to max.</summary>
    public static int WholeNumber(ArgumentResult result, int min, int max, string what)
    {
        var text = Token(result);
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
            return value;
        result.AddError($"{OptionName(result)} wants {what} from {min} to {max}, not '{text}'.");
        return min;
    }

    /// <summary>A file or folder name; an empty one would quietly mean the working folder or the default.</summary>
    public static string? PathName(ArgumentResult result, string what)
    {
        var text = Token(result);
        if (text.Trim().Length > 0 && text.IndexOf('\0') < 0) return text;
        result.AddError($"{OptionName(result)} wants {what}, not '{text}'.");
        return null;
    }

    public static string Token(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";

    public static string OptionName(ArgumentResult result) => result.Parent is OptionResult option ? option.Option.Name : "the value";
}
