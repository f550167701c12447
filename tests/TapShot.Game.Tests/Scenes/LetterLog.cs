using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Scenes;

/// <summary>A frame renderer that draws nothing and notes each text whose letters the game has it make ready.</summary>
internal sealed class LetterLog : IFrameRenderer
{
    public List<string> Prepared { get; } = new();

    public void Render(GameEngine engine)
    {
    }

    public bool PrepareLetters(ReadOnlySpan<char> text, float size, float outlineWidth, IReadOnlyList<Font> fonts)
    {
        Prepared.Add(text.ToString());
        return true;
    }
}
