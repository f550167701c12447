namespace Qel.Ui.Body;

/// <summary>How the gun windows write a gun's enhancement level.</summary>
public static class GunTexts
{
    /// <summary>"+N" for an enhanced gun; nothing for one never enhanced.</summary>
    public static string Level(ushort enhancement) => enhancement == 0 ? "" : "+" + enhancement;
}
