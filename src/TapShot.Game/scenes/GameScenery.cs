using System.Numerics;
using Qel.Ctrl;
using TapShot.Engine;
using TapShot.Engine.Rendering;

namespace Qel.Scenes;

/// <summary>The scenery of the game scene: the five layer displays and the two drifting cloud strips, under one <see cref="BgCtrl"/>.</summary>
public static class GameScenery
{
    // Back to front: sky, clouds, mountains, fog, ground, rocks; every character draws in front of them.
    private static readonly (BackGroundTargetType Target, int Order)[] Layers =
    [
        (BackGroundTargetType.Background, -50), (BackGroundTargetType.Mountain, -40), (BackGroundTargetType.Fog, -35),
        (BackGroundTargetType.Gound, -30), (BackGroundTargetType.Rock, -25),
    ];

    private const int CloudOrder = -45;
    private const int TilesPerStrip = 4;

    /// <summary>Cloud pictures are 1024 × 512 pixels, 10.24 units wide before a strip's scale.</summary>
    private const float CloudTileUnits = 10.24f;

    public static BgCtrl Build(GameEngine engine)
    {
        var root = engine.CreateObject("Scenery");
        var bg = root.AddComponent<BgCtrl>();
        var datas = new BgCtrlData[Layers.Length];
        for (var i = 0; i < Layers.Length; i++)
        {
            var display = engine.CreateObject(Layers[i].Target.ToString(), root).AddComponent<SpriteDisplay>();
            display.SortingOrder = Layers[i].Order;
            datas[i] = new BgCtrlData { spriteRenderer = display, target = Layers[i].Target, isScaleChange = true, scaleMultiply = GameLayout.LayerScaleMultiply };
        }
        bg.bgCtrlDatas = datas;
        bg.cloudTr = engine.CreateObject("Clouds", root);
        var strips = GameLayout.CloudStrips;
        for (var s = 0; s < strips.Length; s++) CloudStrip(bg.cloudTr, s == 0 ? bg.cloud1 : bg.cloud2, strips[s]);
        return bg;
    }

    private static void CloudStrip(SceneObject clouds, SharedTexture material, (float Height, float Scale, float Speed) strip)
    {
        var engine = clouds.Engine;
        var row = engine.CreateObject("Strip", clouds);
        row.LocalPosition = new Vector3(0f, strip.Height, 0f);
        var width = CloudTileUnits * strip.Scale;
        var drift = row.AddComponent<CloudDrift>();
        drift.speed = strip.Speed;
        drift.tileWidth = width;
        // The strip hangs from the view's right edge: the first tile just beyond it, the others leftwards across the view.
        for (var t = 0; t < TilesPerStrip; t++)
        {
            var tile = engine.CreateObject("Cloud", row);
            tile.LocalPosition = new Vector3(width * (0.5f - t), 0f, 0f);
            tile.LocalScale = new Vector3(strip.Scale, strip.Scale, 1f);
            var display = tile.AddComponent<SpriteDisplay>();
            display.SortingOrder = CloudOrder;
            material.Displays.Add(display);
        }
    }
}
