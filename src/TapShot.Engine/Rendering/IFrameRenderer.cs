namespace TapShot.Engine.Rendering;

/// <summary>Draws one frame: the world by drawing order, then interface layers, then the toast and debug overlay.</summary>
public interface IFrameRenderer
{
    void Render(GameEngine engine);
}
