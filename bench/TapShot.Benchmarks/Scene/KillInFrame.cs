using TapShot.Engine;

namespace TapShot.Benchmarks.Scene;

/// <summary>Beats the enemy of a row in the frame hooks of the next step, so the kill falls inside a frame as a bullet's does.</summary>
internal sealed class KillInFrame : Component
{
    public FullHouseScene? Scene { get; set; }

    /// <summary>The row whose enemy the next step beats; 0 for none.</summary>
    public ushort Row { get; set; }

    protected override void Update()
    {
        if (Row == 0 || Scene == null) return;
        Scene.KillEnemyOfRow(Row);
        Row = 0;
    }
}
