using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>One level of the enhancement table: "+N" in the colour of its tier and its success chance as "&lt;p%&gt;".</summary>
public sealed class EnhancementItemConnect : Component
{
    private static readonly ColorF Plain = Rgb(0, 0, 0);
    private static readonly ColorF Rare = Rgb(10, 128, 166);
    private static readonly ColorF Epic = Rgb(252, 1, 192);
    private static readonly ColorF Top = Rgb(254, 0, 2);

    /// <summary>The colour of levels 1 to 20: black to 5, blue-green to 10, magenta to 19, red for 20.</summary>
    public static readonly IReadOnlyList<ColorF> levelColor =
    [
        Plain, Plain, Plain, Plain, Plain,
        Rare, Rare, Rare, Rare, Rare,
        Epic, Epic, Epic, Epic, Epic, Epic, Epic, Epic, Epic,
        Top,
    ];

    public UiText level = null!;
    public UiText percentage = null!;

    public void UpdateData(EnhancedChanceConfig config)
    {
        level.Text = "+" + config.id;
        level.Color = levelColor[config.id - 1];
        percentage.Text = LanguageManager.Format("<{0}%>", config.enhancedChance);
    }

    private static ColorF Rgb(byte red, byte green, byte blue) => new(red / 255f, green / 255f, blue / 255f);
}
