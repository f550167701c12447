using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Tests.Support;

/// <summary>A frame renderer that draws nothing and notes each text whose letters it is asked to make ready, with the frame it was asked in.</summary>
internal sealed class LetterRecorder(GameEngine engine) : IFrameRenderer
{
    public List<(string Text, float Size, float OutlineWidth, int Fonts, int Frame)> Prepared { get; } = new();

    public void Render(GameEngine engine)
    {
    }

    public void PrepareLetters(ReadOnlySpan<char> text, float size, float outlineWidth, IReadOnlyList<Font> fonts) =>
        Prepared.Add((text.ToString(), size, outlineWidth, fonts.Count, engine.Time.FrameCount));
}
