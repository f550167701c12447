using System.Numerics;
using Qel.Ctrl;
using Qel.Manager;
using Qel.Ui;
using Qel.Util;
using Qel.Util.Pooling;
using TapShot.Engine;
using TapShot.Engine.Physics;
using TapShot.Engine.Rendering;

namespace Qel.Scenes;

/// <summary>
/// The game scene: camera of fixed visible width, scenery, the twelve character slots and the enemy's hit box,
/// the effect and text hosts, the HUD, the game manager, and the debug overlay with the live figures of play.
/// </summary>
public static class GameScene
{
    public const int BuildIndex = (int)SceneLevel.Game;
    public const string Name = nameof(SceneLevel.Game);

    public static void Build(GameEngine engine, Scene scene)
    {
        engine.Resources.RegisterTemplate(CharacterCtrl.TemplatePath, CharacterTemplate.Create());
        Play(engine);
        DebugOverlay(engine);
    }

    /// <summary>Everything of play but the characters' template and the debug overlay, wired to the game manager it returns.</summary>
    internal static GameManager Play(GameEngine engine)
    {
        Camera(engine);
        GameScenery.Build(engine);
        Roster(engine);
        var effects = Effects(engine);
        var (hud, texts) = Hud(engine);
        var game = engine.CreateObject("GameManager").AddComponent<GameManager>();
        game.uiConnect = hud;
        game.particleTextConnect = texts;
        game.objectPoolingConnect = effects;
        game.awayDialog = AwayLayers.Build(engine);
        return game;
    }

    /// <summary>The window container, the alert, the game services' screens, the keys with their sheet, and the HUD game play reports to with its floating texts.</summary>
    private static (UiConnect Hud, ParticleTextConnect Texts) Hud(GameEngine engine)
    {
        var windows = WindowLayers.Build(engine);
        AlertLayers.Build(engine);
        ServicesLayers.Build(engine);
        var (hud, texts) = HudLayers.Build(engine, windows);
        var keys = engine.CreateObject(nameof(GameKeys)).AddComponent<GameKeys>();
        keys.hud = hud;
        keys.sheet = KeySheetLayers.Build(engine);
        return (hud, texts);
    }

    internal static void Camera(GameEngine engine)
    {
        var obj = engine.CreateObject("Main Camera");
        obj.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.BackgroundColor = new ColorF(0.55f, 0.78f, 0.96f);
        // The fit applies within its first check; start at the right size so the first frame is framed too.
        camera.OrthographicSize = CameraFixedSize.OrthographicSizeFor(GameLayout.VisibleWidth, engine.Screen.Width, engine.Screen.Height);
        obj.AddComponent<CameraFixedSize>().fixedWidthSize = GameLayout.VisibleWidth;
    }

    internal static void Roster(GameEngine engine)
    {
        var field = engine.CreateObject("Field");
        var roster = field.AddComponent<GameTrCtrl>();
        roster.me = Slot(field, "Me", GameLayout.Shooter, GameLayout.ShooterScale);
        roster.pats = new SceneObject[GameLayout.Pets.Length];
        for (var i = 0; i < roster.pats.Length; i++) roster.pats[i] = Slot(field, $"Pet{i + 1}", GameLayout.Pets[i], GameLayout.PetScale);
        roster.buddys = new SceneObject[GameLayout.Buddies.Length];
        for (var i = 0; i < roster.buddys.Length; i++) roster.buddys[i] = Slot(field, $"Buddy{i + 1}", GameLayout.Buddies[i], GameLayout.BuddyScale);
        roster.enemy = Slot(field, "Enemy", GameLayout.Enemy, GameLayout.EnemyScale);
        var hitBox = Slot(field, "EnemyHitBox", GameLayout.HitBoxCentre, 1f).AddComponent<BoxCollider2D>();
        hitBox.Size = GameLayout.HitBoxSize;
        roster.enemyHitBox = hitBox;
    }

    private static ObjectPoolingConnect Effects(GameEngine engine)
    {
        var effects = engine.CreateObject("Effects").AddComponent<ObjectPoolingConnect>();
        effects.monsterHit = EffectTemplates.MonsterHit();
        effects.monsterDestruction = EffectTemplates.MonsterDestruction();
        effects.environmentHead = EffectTemplates.EnvironmentHard();
        effects.environmentNightmare = EffectTemplates.EnvironmentNightmare();
        effects.environmentHell = EffectTemplates.EnvironmentHell();
        return effects;
    }

    private static void DebugOverlay(GameEngine engine)
    {
        var overlay = engine.CreateObject("GUIDebug").AddComponent<GUIDebug>();
        overlay.offset = new Vector2(24f, 40f);
        var lines = new[]
        {
            new DebugFigure<ulong>("gold", () => SaveManager.instance?.data?.Coin ?? 0, "n0"),
            new DebugFigure<ulong>("gems", () => SaveManager.instance?.data?.Gem ?? 0, "n0"),
            new DebugFigure<ulong>("stage", () => SaveManager.instance?.data?.StageID ?? 0, "n0"),
            new DebugFigure<ulong>("enemy life", () => GameManager.instance?.state.enemyLife ?? 0, "n0"),
        };
        foreach (var line in lines) GUIDebug.Add(line.Draw);
        var boss = new DebugFigure<float>("boss time", () => GameManager.instance is { state.boss: true } game ? MathF.Ceiling(game.state.bossCatTime * 10f) / 10f : -1f,
            "0.0", " s", seconds => seconds >= 0f);
        GUIDebug.Add(boss.Draw);
    }

    private static SceneObject Slot(SceneObject parent, string name, Vector3 at, float scale)
    {
        var slot = parent.Engine.CreateObject(name, parent);
        slot.LocalPosition = at;
        slot.LocalScale = new Vector3(scale, scale, 1f);
        return slot;
    }
}
