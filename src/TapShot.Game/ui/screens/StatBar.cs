using System.Numerics;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>One bar of the statistics window's chart: a fill along its track, as long as its amount against the largest one, and the amount with its share.</summary>
public sealed class StatBar(UiRect fill, UiText value, float trackWidth)
{
    /// <summary>A bar shorter than its rounded ends would lose its shape; a small amount still shows at this width.</summary>
    public const float ShortestFill = 40f;

    public UiRect Fill => fill;
    public UiText Value => value;

    public void Show(double amount, double largest, double total)
    {
        fill.Object.SetActive(amount > 0 && largest > 0);
        if (largest > 0) fill.SizeDelta = new Vector2(MathF.Max(ShortestFill, (float)(amount / largest) * trackWidth), fill.SizeDelta.Y);
        StatTexts.ShowShare(value, (ulong)Math.Round(amount), total > 0 ? amount / total : 0);
    }
}
