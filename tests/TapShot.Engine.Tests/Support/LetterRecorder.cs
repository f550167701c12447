using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Tests.Support;

/// <summary>A frame renderer that draws nothing and notes each text whose letters it is asked to make ready, with the frame it was asked in.</summary>
internal sealed class LetterRecorder(GameEngine engine) : IFrameRenderer
{
    private readonly HashSet<char> _made = new();

    public List<(string Text, float Size, float OutlineWidth, int Fonts, int Frame)> Prepared { get; } = new();

    /// <summary>Makes one letter (not a space) it has not made before a call, as the window's renderer does, and says whether the text has more.</summary>
    public bool OneLetterACall { get; set; }

    public void Render(GameEngine engine)
    {
    }

    public bool PrepareLetters(ReadOnlySpan<char> text, float size, float outlineWidth, IReadOnlyList<Font> fonts)
    {
        Prepared.Add((text.ToString(), size, outlineWidth, fonts.Count, engine.Time.FrameCount));
        if (!OneLetterACall) return true;
        var made = false;
        foreach (var letter in text)
        {
            if (letter == ' ' || _made.Contains(letter)) continue;
            if (made) return false;
            _made.Add(letter);
            made = true;
        }
        return true;
    }
}
