using System.Collections;
using System.Numerics;
using TapShot.Engine;
using TapShot.Engine.Input;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace TapShot.Desktop.Scripting;

/// <summary>
/// Plays an input script: at the start of each frame, before input takes the raw states, it puts finger 0 down
/// or up and presses or releases keys as the script says, so the same script drives a windowed and a headless run
/// alike. A click on an element that is not shown ends the run with <see cref="Failure"/>.
/// </summary>
internal sealed class ScriptPlayer : Component
{
    private readonly List<(Key Key, int UpAt)> _keysDown = new();
    private List<ScriptAction> _actions = [];
    private int _next;
    private int _fingerUpAt = -1;
    private Vector2 _fingerAt;

    /// <summary>Why the script could not go on, as one line; null while it plays.</summary>
    public string? Failure { get; private set; }

    public static ScriptPlayer Attach(GameEngine engine, List<ScriptAction> actions)
    {
        var obj = engine.CreateObject(nameof(ScriptPlayer));
        engine.KeepAcrossScenes(obj);
        var player = obj.AddComponent<ScriptPlayer>();
        player._actions = actions;
        return player;
    }

    protected override void Awake() => Engine.InputStarting += Play;

    protected override void OnDestroy() => Engine.InputStarting -= Play;

    private void Play()
    {
        var frame = Engine.Time.FrameCount;
        var input = Engine.InputFeed;
        if (_fingerUpAt == frame)
        {
            input.SetFinger(0, false, _fingerAt);
            _fingerUpAt = -1;
        }
        // Held again every frame, so the window's own mouse cannot move or lift a scripted finger.
        else if (_fingerUpAt > frame) input.SetFinger(0, true, _fingerAt);
        for (var i = _keysDown.Count - 1; i >= 0; i--)
        {
            if (_keysDown[i].UpAt != frame) continue;
            input.SetKey(_keysDown[i].Key, false);
            _keysDown.RemoveAt(i);
        }
        while (Failure == null && _next < _actions.Count && _actions[_next].Frame <= frame) Do(_actions[_next++], frame);
    }

    private void Do(ScriptAction action, int frame)
    {
        switch (action.Kind)
        {
            case ScriptActionKind.Tap:
            case ScriptActionKind.Hold:
                Press(new Vector2(action.At.X, Engine.Screen.Height - action.At.Y), frame + action.Frames);
                break;
            case ScriptActionKind.Click:
                if (UiSurvey.Find(Engine, action.Name) is { } element) Press(element.Visible.Center, frame + 1);
                else NotShown(action, frame);
                break;
            case ScriptActionKind.Wheel:
                if (UiSurvey.Find(Engine, action.Name) is { } over)
                {
                    Engine.InputFeed.SetPointerPosition(over.Visible.Center);
                    Engine.InputFeed.AddScroll(new Vector2(0f, action.Frames));
                }
                else NotShown(action, frame);
                break;
            case ScriptActionKind.Key:
                Engine.InputFeed.SetKey(action.Key, true);
                _keysDown.Add((action.Key, frame + 1));
                break;
            case ScriptActionKind.DumpUi:
                StartRoutine(DumpWhenDrawn(action.Name));
                break;
            case ScriptActionKind.Drop:
                // The window reports an absolute path; so does the script, whatever folder the run started in.
                Engine.NotifyFileDropped(Path.GetFullPath(action.Name));
                break;
        }
    }

    private void NotShown(ScriptAction action, int frame)
    {
        Failure = $"--input line {action.Line}: no interface element named '{action.Name}' is shown at frame {frame}.";
        Engine.RequestQuit();
    }

    private void Press(Vector2 screen, int upAt)
    {
        _fingerAt = screen;
        _fingerUpAt = upAt;
        Engine.InputFeed.SetFinger(0, true, screen);
        Engine.InputFeed.SetPointerPosition(screen);
    }

    /// <summary>The dump of a frame is the interface as that frame left it.</summary>
    private IEnumerator DumpWhenDrawn(string file)
    {
        yield return Wait.EndOfFrame;
        UiDump.Write(Engine, file);
    }
}
