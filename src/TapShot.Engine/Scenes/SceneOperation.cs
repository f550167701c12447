using TapShot.Engine.Routines;

namespace TapShot.Engine.Scenes;

/// <summary>A scene load or unload in progress. A load holds at 0.9 until <see cref="AllowSceneActivation"/> is set.</summary>
public sealed class SceneOperation : IOperation
{
    internal SceneOperation(SceneDefinition definition, bool isLoad, LoadSceneMode mode, int startFrame)
    {
        Definition = definition;
        IsLoad = isLoad;
        Mode = mode;
        StartFrame = startFrame;
    }

    internal SceneDefinition Definition { get; }
    internal bool IsLoad { get; }
    internal LoadSceneMode Mode { get; }
    internal int StartFrame { get; }

    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public float Progress { get; internal set; }
    public Scene? Scene { get; internal set; }

    /// <summary>Raised once, on the main thread, when the operation has completed.</summary>
    public event Action<SceneOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
