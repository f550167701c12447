using System.Numerics;
using Qel.Manager;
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

    // The play field: the screen without the interface bands at the top and bottom.
    private static readonly Vector2 FieldMin = new(0.05f, 0.2f);
    private static readonly Vector2 FieldMax = new(0.95f, 0.8f);
    private const int Attempts = 8;

    private Random? _random;

    private Random Dice => _random ??= new Random(Engine.NextRandomSeed());
    private Vector2 _at;
    private TapCadence _cadence = new(0f);

    public float TapsPerSecond
    {
        get;
        set
        {
            field = value;
            _cadence = new TapCadence(value);
        }
    }

    protected override void Update()
    {
        var input = Engine.InputFeed;
        var down = input.IsFingerDown(Finger);
        var due = _cadence.TapDue(Engine.Time.UnscaledDeltaTime, down);
        if (down)
        {
            input.SetFinger(Finger, false, _at);
            return;
        }
        if (!due) return;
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
