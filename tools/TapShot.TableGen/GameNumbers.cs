namespace TapShot.TableGen;

/// <summary>The game's way of scaling an amount by a factor: single precision, rounded half to even.</summary>
public static class GameNumbers
{
    public static float AsFloat(ulong amount) => (float)(double)amount;

    public static ulong ToInteger(float value) => (ulong)MathF.Round(value, MidpointRounding.ToEven);

    public static ulong Scale(float factor, ulong amount) => ToInteger(factor * AsFloat(amount));
}
