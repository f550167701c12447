using TapShot.Engine;

namespace Qel.Scenes;

/// <summary>Moves on from the start-up scene into play once its greeting has been on screen for a while.</summary>
public sealed class PreviewHandOver : Component
{
    public const float Seconds = 3f;

    private float _shown;
    private bool _done;

    protected override void Update()
    {
        if (_done) return;
        _shown += Engine.Time.UnscaledDeltaTime;
        if (_shown < Seconds) return;
        _done = true;
        GameStart.EnterGame(Engine);
    }
}
