namespace Qel.Scenes;

/// <summary>A line of the debug overlay that formats its figure again only when the figure has changed.</summary>
internal sealed class DebugFigure<T>(string label, Func<T> read, Func<T, string> format) where T : IEquatable<T>
{
    private T? last;
    private bool formatted;
    private string text = "";

    public string Text()
    {
        var value = read();
        if (formatted && value.Equals(last)) return text;
        last = value;
        formatted = true;
        text = label + " " + format(value);
        return text;
    }
}
