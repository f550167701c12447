using TapShot.Engine.Resources;

namespace TapShot.Engine.Rendering;

/// <summary>Draws one frame: the world by drawing order, then interface layers, then the toast and debug overlay.</summary>
public interface IFrameRenderer
{
    void Render(GameEngine engine);

    /// <summary>
    /// Makes ready, between two frames' drawing, what a text will need when it is drawn at a letter size in frame pixels
    /// with an outline of a width (0 for none) in a chain of fonts: a renderer that builds its letters as they are first
    /// drawn builds them now, so the frame that first shows the text does not. Nothing is drawn. A renderer may build
    /// only some of it (a letter) and answer false: the text is handed to it again in the next frame, until it answers true.
    /// </summary>
    bool PrepareLetters(ReadOnlySpan<char> text, float size, float outlineWidth, IReadOnlyList<Font> fonts) => true;
}
