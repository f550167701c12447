namespace TapShot.Engine.Raylib;

/// <summary>A pass drawn over the world (the interface), in stages of the frame numbered after the world's.</summary>
internal interface IOverlayPass
{
    /// <summary>Gets ready to draw (layout) and adds the covers it will draw from <paramref name="firstStage"/> on; returns the stage after its last.</summary>
    int Prepare(GameEngine engine, RaylibFrameRenderer frame, int firstStage);

    void Draw(GameEngine engine, RaylibFrameRenderer frame);
}
