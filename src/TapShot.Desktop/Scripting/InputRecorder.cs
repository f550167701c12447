using System.Numerics;
using TapShot.Engine;
using TapShot.Engine.Input;

namespace TapShot.Desktop.Scripting;

/// <summary>
/// Writes the player's own input as an input script: each touch of finger 0 as a tap (down for one frame) or a
/// hold, at the point it went down, each key press and each file dropped onto the window, with their frames; the
/// file is written when the run ends.
/// Replayed with the same seed it plays the same game.
/// </summary>
internal sealed class InputRecorder : Component
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private readonly List<ScriptAction> _recorded = new();
    private readonly List<string> _drops = new();
    private string _file = "";
    private int? _seed;
    private int _downFrame = -1;
    private Vector2 _downAt;

    public static InputRecorder Attach(GameEngine engine, string file, int? seed)
    {
        var obj = engine.CreateObject(nameof(InputRecorder));
        engine.KeepAcrossScenes(obj);
        var recorder = obj.AddComponent<InputRecorder>();
        recorder._file = file;
        recorder._seed = seed;
        engine.Quitting += recorder.Write;
        engine.FileDropped += recorder.Dropped;
        return recorder;
    }

    protected override void Update()
    {
        var input = Engine.Input;
        var frame = Engine.Time.FrameCount;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId != 0) continue;
            if (touch.Phase == TouchPhase.Began)
            {
                _downFrame = frame;
                _downAt = new Vector2(touch.Position.X, Engine.Screen.Height - touch.Position.Y);
            }
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled && _downFrame > 0)
            {
                var held = frame - _downFrame;
                _recorded.Add(new ScriptAction(0, _downFrame, held == 1 ? ScriptActionKind.Tap : ScriptActionKind.Hold) { At = _downAt, Frames = held });
                _downFrame = -1;
            }
        }
        foreach (var key in Keys)
            if (input.GetKeyDown(key)) _recorded.Add(new ScriptAction(0, frame, ScriptActionKind.Key) { Key = key });
        if (_drops.Count == 0) return;
        foreach (var path in _drops) _recorded.Add(new ScriptAction(0, frame, ScriptActionKind.Drop) { Name = path });
        _drops.Clear();
    }

    // The window reports a drop between two frames and a script as its frame begins: either way the game hears it
    // before the next frame hooks, which is the frame it is written down for.
    private void Dropped(string path) => _drops.Add(path);

    protected override void OnDestroy() => Engine.FileDropped -= Dropped;

    private void Write()
    {
        var replay = _seed is { } seed ? $"--seed {seed} --input {Path.GetFileName(_file)}" : $"--input {Path.GetFileName(_file)}";
        var lines = new List<string> { $"# TapShot input, recorded; replay with {replay}" };
        lines.AddRange(_recorded.OrderBy(a => a.Frame).Select(InputScript.Line));
        File.WriteAllLines(_file, lines);
    }
}
