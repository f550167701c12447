using System.Collections;
using TapShot.Engine;
using TapShot.Engine.Routines;

/// <summary>Keeps the main camera's visible width at <see cref="fixedWidthSize"/> world units, whatever the screen's shape.</summary>
public sealed class CameraFixedSize : Component
{
    /// <summary>The orthographic size last applied; 0 until then.</summary>
    public float size;
    public float fixedWidthSize = 25f;

    private readonly Wait _checkInterval = Wait.RealSeconds(1f);

    protected override void Awake() => StartRoutine(CheckScreen());

    /// <summary>Half the visible height that gives the fixed width on a screen of this size.</summary>
    public static float OrthographicSizeFor(float widthUnits, int screenWidth, int screenHeight) => widthUnits / screenWidth * screenHeight * 0.5f;

    private IEnumerator CheckScreen()
    {
        while (true)
        {
            var s = OrthographicSizeFor(fixedWidthSize, Engine.Screen.Width, Engine.Screen.Height);
            // Without a camera yet, nothing is recorded as applied, so the first camera gets the size.
            if (Engine.MainCamera is { } camera)
            {
                if (s != size) camera.OrthographicSize = s;
                size = s;
            }
            yield return _checkInterval;
        }
    }
}
