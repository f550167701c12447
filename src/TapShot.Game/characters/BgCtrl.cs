using System.Collections;
using System.Numerics;
using Qel.Stuck;
using Qel.Util;
using TapShot.Engine;
using TapShot.Engine.Resources;
using TapShot.Engine.Routines;

namespace Qel.Ctrl;

/// <summary>
/// The scenery of the stage level: five background layers and two cloud textures loaded from the level's folder,
/// the layers kept scaled to the view and the clouds anchored to the view's right edge. The next level's scenery
/// can be prepared ahead; once a level is shown, the pictures of every other level but that one are freed.
/// </summary>
public sealed class BgCtrl : SceneSingleton<BgCtrl>
{
    public const string Cloud1Path = "cloud1";
    public const string Cloud2Path = "cloud2";
    public static readonly string ResourceRootPath = "bg";
    public static readonly string[] ResourceNamesPaths = ["background", "floor", "fog", "mountain", "rock"];
    public static readonly BackGroundTargetType[] ResourceNamesTargets =
    [
        BackGroundTargetType.Background, BackGroundTargetType.Gound, BackGroundTargetType.Fog,
        BackGroundTargetType.Mountain, BackGroundTargetType.Rock,
    ];

    /// <summary>The view's half extents last applied to the layers.</summary>
    public Vector3 scale;
    public BgCtrlData[] bgCtrlDatas = [];
    public SceneObject cloudTr = null!;
    public SharedTexture cloud1 = new();
    public SharedTexture cloud2 = new();

    // Screen checks follow the real clock, so a window resized while the game is paused is still followed.
    private readonly Wait _checkInterval = Wait.RealSeconds(1f);
    private StageLevel? _level;
    private StageLevel? _prepared;
    private Routine? _loading;

    protected override BgCtrl GetInstance() => this;

    /// <summary>Loads the scenery of <paramref name="type"/>; a scene without scenery has nothing to change.</summary>
    public static void Set(StageLevel type) => instance?.SetBackGround(type);

    /// <summary>Reads the scenery of <paramref name="next"/> ahead (decoded on a worker, uploaded a little each frame) and keeps it when a level is shown.</summary>
    public static void Prepare(StageLevel next) => instance?.PrepareBackGround(next);

    /// <summary>Every row sets its level: only a change loads, and a newer change replaces a load still under way.</summary>
    public void SetBackGround(StageLevel type)
    {
        if (_level == type) return;
        _level = type;
        StopRoutine(_loading);
        _loading = StartRoutine(AssetLoad(type));
    }

    /// <summary>While a change is under way, waits for its end: the pictures it frees then make room (their textures serve the next level's).</summary>
    public void PrepareBackGround(StageLevel next)
    {
        _prepared = next;
        if (_loading is not { IsDone: false }) PreparePictures(next);
    }

    private void PreparePictures(StageLevel level)
    {
        foreach (var name in PictureNames()) Engine.Resources.Prepare<Texture>(PathOf(level, name));
    }

    protected override void Start() => StartRoutine(CheckScreen());

    /// <summary>The resource path of one picture of a level, such as bg/hell/fog.</summary>
    public static string PathOf(StageLevel level, string name) => ResourceRootPath + "/" + level.ToString().ToLowerInvariant() + "/" + name;

    private IEnumerator AssetLoad(StageLevel type)
    {
        var layers = new Sprite?[ResourceNamesPaths.Length];
        for (var i = 0; i < layers.Length; i++)
        {
            var request = Engine.Resources.LoadAsync<Texture>(PathOf(type, ResourceNamesPaths[i]));
            yield return request;
            layers[i] = VisibleSprite.Of(request.Asset, Engine.Resources.PixelsPerUnit);
        }
        yield return Wait.NextFrame;
        for (var i = 0; i < layers.Length; i++)
            if (FirstLayer(ResourceNamesTargets[i]) is { } layer) layer.spriteRenderer.Sprite = layers[i];
        var first = Engine.Resources.LoadAsync<Texture>(PathOf(type, Cloud1Path));
        yield return first;
        cloud1.MainTexture = first.Asset;
        var second = Engine.Resources.LoadAsync<Texture>(PathOf(type, Cloud2Path));
        yield return second;
        cloud2.MainTexture = second.Asset;
        FreeOtherLevels(type);
        if (_prepared is { } next) PreparePictures(next);
    }

    /// <summary>Frees the scenery of the levels neither shown nor prepared: each level's pictures take some 45 MB.</summary>
    private void FreeOtherLevels(StageLevel shown)
    {
        foreach (var level in Enum.GetValues<StageLevel>())
        {
            if (level == shown || level == _prepared) continue;
            foreach (var name in PictureNames()) Engine.Resources.UnloadPicture(PathOf(level, name));
        }
    }

    private static IEnumerable<string> PictureNames() => [.. ResourceNamesPaths, Cloud1Path, Cloud2Path];

    private BgCtrlData? FirstLayer(BackGroundTargetType target)
    {
        foreach (var data in bgCtrlDatas)
            if (data.target == target) return data;
        return null;
    }

    private IEnumerator CheckScreen()
    {
        while (true)
        {
            if (Engine.MainCamera is { } camera)
            {
                var v = new Vector3(Engine.Screen.Aspect, 1f, 1f) * camera.OrthographicSize;
                if (v != scale)
                    foreach (var data in bgCtrlDatas)
                        if (data.isScaleChange) data.spriteRenderer.Object.LocalScale = v * data.scaleMultiply;
                cloudTr.Position = camera.ViewportToWorldPoint(new Vector3(1f, 0.5f, -camera.Object.Position.Z));
                scale = v;
            }
            yield return _checkInterval;
        }
    }
}
