using System.Numerics;
using TapShot.Engine;

namespace TapShot.Desktop;

/// <summary>
/// Taps by itself a number of times a second (of real time) at random points of the play field, never on an
/// interface element: each tap is a finger put down for one frame and lifted the next.
/// </summary>
internal sealed class AutoTapper : Component
{
    /// <summary>A finger of its own, so the mouse (finger 0) still comes first when it is down.</summary>
    public const int Finger = 9;

    /// <summary>A tap is a frame down and a frame up, so at 60 frames a second no more than 30 fit.</summary>
    public const int MaxTapsPerSecond = 30;

    // The play field: the screen without the interface bands at the top and bottom.
    private static readonly Vector2 FieldMin = new(0.05f, 0.2f);
    private static readonly Vector2 FieldMax = new(0.95f, 0.8f);
    private const int Attempts = 8;

    private Random? _random;

    private Random Dice => _random ??= new Random(Engine.NextRandomSeed());
    private Vector2 _at;
    private float _due;

    public float TapsPerSecond { get; set; }

    protected override void Update()
    {
        var input = Engine.InputFeed;
        // A stalled frame owes at most one more tap: the finger needs a frame up between two taps anyway.
        _due = MathF.Min(_due + TapsPerSecond * Engine.Time.UnscaledDeltaTime, 2f);
        if (input.IsFingerDown(Finger))
        {
            input.SetFinger(Finger, false, _at);
            return;
        }
        if (_due < 1f) return;
        _due -= 1f;
        var screen = new Vector2(Engine.Screen.Width, Engine.Screen.Height);
        for (var i = 0; i < Attempts; i++)
        {
            var point = (FieldMin + (FieldMax - FieldMin) * new Vector2(Dice.NextSingle(), Dice.NextSingle())) * screen;
            if (Engine.IsPointerOverUi(point)) continue;
            _at = point;
            input.SetFinger(Finger, true, point);
            return;
        }
    }

    public static void Attach(GameEngine engine, float tapsPerSecond)
    {
        var obj = engine.CreateObject("AutoTapper");
        engine.KeepAcrossScenes(obj);
        obj.AddComponent<AutoTapper>().TapsPerSecond = tapsPerSecond;
    }
}
