using TapShot.Engine.Resources;

namespace TapShot.Engine.Rendering;

/// <summary>
/// Texts whose letters the renderer is to make ready before they are shown: each is handed over in the operation step
/// of a later frame than the one that asked, one text a frame, and again in the frames after for as long as the
/// renderer says it has letters left (it makes one a frame), so neither the frame that asks (often a busy one) nor
/// any single frame takes all the work. Without a renderer nothing is kept.
/// </summary>
internal sealed class LetterPreparation(GameEngine engine)
{
    private readonly Queue<(string Text, float Size, float OutlineWidth, Font[] Fonts, int Frame)> _waiting = new();

    public void Ask(string text, float size, float outlineWidth, IReadOnlyList<Font> fonts)
    {
        if (engine.Renderer == null || text.Length == 0) return;
        _waiting.Enqueue((text, size, outlineWidth, [.. fonts], engine.Time.FrameCount));
    }

    public void Step()
    {
        if (_waiting.Count == 0 || _waiting.Peek().Frame >= engine.Time.FrameCount) return;
        var (text, size, outlineWidth, fonts, _) = _waiting.Peek();
        if (engine.Renderer?.PrepareLetters(text, size, outlineWidth, fonts) != false) _waiting.Dequeue();
    }
}
