using System.Numerics;

namespace Qel.Scenes;

/// <summary>
/// Where everything stands in the game scene, in world units of a view 25 units wide and 44.4 high centred on
/// the origin. The horizon of the scenery is at y = -4.4; the shooter's party stands on the left facing right,
/// the enemy on the right facing left, with room for the interface above and below.
/// </summary>
public static class GameLayout
{
    public const float VisibleWidth = 25f;

    /// <summary>Scenery pictures are 1080 × 1920 pixels, 10.8 × 19.2 units: this factor on the view's half extents fills the view.</summary>
    public static readonly Vector3 LayerScaleMultiply = new(2f / 10.8f, 2f / 19.2f, 1f);

    public static readonly Vector3 Shooter = new(-5.6f, -10.6f, 0f);
    public const float ShooterScale = 1.8f;

    /// <summary>Pets in slot order, standing at the shooter's feet.</summary>
    public static readonly Vector3[] Pets = [new(-2.6f, -14.7f, 0f), new(-8.6f, -15.0f, 0f), new(-5.2f, -14.5f, 0f)];
    public const float PetScale = 1.5f;

    /// <summary>Buddies in slot order; further back (higher) for lower drawing orders.</summary>
    public static readonly Vector3[] Buddies =
    [
        new(-10.2f, -8.8f, 0f), new(-1.4f, -12.2f, 0f), new(-9.4f, -5.5f, 0f), new(-10.4f, -12.5f, 0f),
        new(-2.3f, -7.5f, 0f), new(-5.5f, -5.9f, 0f), new(-6.6f, -16.2f, 0f),
    ];
    public const float BuddyScale = 1.35f;

    /// <summary>The enemy's feet, level with the shooter's, so its life bar under them clears the HUD's bottom bar.</summary>
    public static readonly Vector3 Enemy = new(6.4f, -10.9f, 0f);
    public const float EnemyScale = 1.8f;

    /// <summary>The enemy's hit box: its body, whether monster or boss.</summary>
    public static readonly Vector3 HitBoxCentre = new(6.4f, -7.6f, 0f);
    public static readonly Vector2 HitBoxSize = new(4.8f, 5.8f);

    /// <summary>Cloud strips: height above the view's middle, scale, drift speed.</summary>
    public static readonly (float Height, float Scale, float Speed)[] CloudStrips = [(14.5f, 1.4f, 0.45f), (8.0f, 1.1f, 0.8f)];
}
