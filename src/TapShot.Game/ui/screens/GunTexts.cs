using Qel.Ui.Look;
using TapShot.Engine.Rendering;

namespace Qel.Ui.Body;

/// <summary>How the gun windows write a gun's enhancement level.</summary>
public static class GunTexts
{
    /// <summary>"+N" for an enhanced gun; nothing for one never enhanced.</summary>
    public static string Level(ushort enhancement) => enhancement == 0 ? "" : "+" + enhancement;

    /// <summary>The colour of its tier in the enhancement table, as the level reads there.</summary>
    public static ColorF LevelColor(ushort enhancement) =>
        enhancement >= 1 && enhancement <= EnhancementItemConnect.levelColor.Count ? EnhancementItemConnect.levelColor[enhancement - 1] : UiLook.Ink;
}
