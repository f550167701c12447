using System.Text;
using TapShot.Engine.Input;

namespace TapShot.Desktop.Scripting;

/// <summary>
/// The key names of input scripts: the graphics library's names without their prefix, upper case with
/// underscores (ESCAPE, SPACE, F11, LEFT_CONTROL, ONE for the digit 1).
/// </summary>
internal static class ScriptKeys
{
    private static readonly string[] Digits = ["ZERO", "ONE", "TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN", "EIGHT", "NINE"];
    private static readonly Dictionary<string, Key> ByName = Build();

    public static bool TryParse(string name, out Key key) => ByName.TryGetValue(name.ToUpperInvariant(), out key);

    public static string Name(Key key) => key is >= Key.Digit0 and <= Key.Digit9 ? Digits[key - Key.Digit0] : Snake(key.ToString());

    private static Dictionary<string, Key> Build()
    {
        var names = new Dictionary<string, Key>();
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None) names[Name(key)] = key;
        return names;
    }

    /// <summary>LeftControl → LEFT_CONTROL, F11 → F11.</summary>
    private static string Snake(string name)
    {
        var snake = new StringBuilder();
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1])) snake.Append('_');
            snake.Append(char.ToUpperInvariant(name[i]));
        }
        return snake.ToString();
    }
}
