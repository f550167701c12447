using System.Globalization;

namespace TapShot.TableGen.Simulation;

/// <summary>How the balance report writes amounts and times: digits up to a million, then M, G, T, P and E as in the content guide.</summary>
public static class ReportNumbers
{
    private static readonly string[] Scales = ["M", "G", "T", "P", "E"];

    public static string Amount(double amount)
    {
        if (amount < 1e6) return amount.ToString("N0", CultureInfo.InvariantCulture);
        // Thousands of thousands and up: 1 is M, 2 is G and so on.
        var thousands = Math.Min(Scales.Length + 1, (int)Math.Floor(Math.Log10(amount) / 3));
        var shown = amount / Math.Pow(1000, thousands);
        return shown.ToString(shown < 10 ? "0.00" : shown < 100 ? "0.0" : "0", CultureInfo.InvariantCulture) + " " + Scales[thousands - 2];
    }

    /// <summary>An amount with the power of two it reaches, so its distance from the 64-bit ceiling shows.</summary>
    public static string AgainstCeiling(ulong amount) =>
        amount == 0 ? "0" : $"{Amount(amount)} (2^{Math.Log2(amount).ToString("0.0", CultureInfo.InvariantCulture)})";

    public static string Time(double hours)
    {
        var minutes = (long)Math.Round(hours * 60);
        return minutes < 60 ? $"{minutes} min" : $"{minutes / 60} h {minutes % 60:00} min";
    }
}
