using TapShot.Engine;

namespace Qel.Ctrl;

/// <summary>
/// Scrolls a strip of side-by-side cloud tiles (this object's children) to the left; a tile that has left the
/// strip's left end comes back at its right end, so the sky never runs out of clouds.
/// </summary>
public sealed class CloudDrift : Component
{
    /// <summary>World units per second.</summary>
    public float speed = 0.5f;

    /// <summary>Width of one tile in this object's units.</summary>
    public float tileWidth;

    protected override void Update()
    {
        var tiles = Object.Children;
        if (tiles.Count == 0 || tileWidth <= 0f) return;
        var step = speed * Engine.Time.DeltaTime;
        var leftEnd = -(tiles.Count - 1.5f) * tileWidth;
        for (var i = 0; i < tiles.Count; i++)
        {
            var at = tiles[i].LocalPosition;
            at.X -= step;
            if (at.X < leftEnd) at.X += tiles.Count * tileWidth;
            tiles[i].LocalPosition = at;
        }
    }
}
