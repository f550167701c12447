namespace TapShot.TableGen.Balance;

/// <summary>Rounds balance values to three significant digits, the precision a player reads prices in.</summary>
public static class NiceNumber
{
    public static ulong Round(double value)
    {
        if (value < 1000)
        {
            return (ulong)Math.Max(1, Math.Round(value));
        }

        var scale = Math.Pow(10, Math.Floor(Math.Log10(value)) - 2);
        return (ulong)(Math.Round(value / scale) * scale);
    }

    /// <summary>Gem prices are small; two significant digits read best.</summary>
    public static ulong RoundGems(double value)
    {
        if (value < 10)
        {
            return (ulong)Math.Max(1, Math.Round(value));
        }

        var scale = Math.Pow(10, Math.Floor(Math.Log10(value)) - 1);
        return (ulong)(Math.Round(value / scale) * scale);
    }

    /// <summary>Rounds a multiplier to four significant digits so that it reads cleanly in the table.</summary>
    public static float RoundFactor(double value)
    {
        var scale = Math.Pow(10, Math.Floor(Math.Log10(value)) - 3);
        return (float)(Math.Round(value / scale) * scale);
    }
}
