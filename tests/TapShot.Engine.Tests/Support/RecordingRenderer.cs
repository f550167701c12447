using TapShot.Engine.Rendering;

namespace TapShot.Engine.Tests.Support;

/// <summary>A frame renderer that only notes in the log that the frame was drawn.</summary>
internal sealed class RecordingRenderer(HookLog log) : IFrameRenderer
{
    public void Render(GameEngine engine) => log.Add("draw");
}
