/*
 * Runs BgCtrl and the fixed-width camera in a headless scene with pictures for three levels. The
 * constructor builds the camera, four layers and two clouds; tests then call the static
 * BgCtrl.Set, step frames of 1/8 s so that loading can proceed, and look at the sprites and the
 * paths requested. Layer order matters, because tests address layers by index. Disposing the scene
 * after each test ends the engine and removes its data folder.
 */
using System.Numerics;
using Qel.Ctrl;
using Qel.Stuck;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Characters;

public sealed class BgCtrlTests : IDisposable
{
    private readonly ContentScene _scene = new();
    private readonly BgCtrl _bg;
    private readonly Camera _camera;

    public BgCtrlTests()
    {
        var engine = _scene.Engine;
        var cameraObject = engine.CreateObject("camera");
        cameraObject.LocalPosition = new Vector3(0, 0, -10);
        _camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraFixedSize>();
        _bg = engine.CreateObject("bg").AddComponent<BgCtrl>();
        _bg.cloudTr = engine.CreateObject("clouds");
        // Index 0 and 2 follow the view's size and 1 and 3 do not. Mountain appears twice to show
        // which layer gets the picture, and no layer takes fog or rock.
        _bg.bgCtrlDatas =
        [
            Layer(BackGroundTargetType.Background, scaled: true),
            Layer(BackGroundTargetType.Gound, scaled: false),
            Layer(BackGroundTargetType.Mountain, scaled: true, new Vector3(0.5f, 2f, 1f)),
            Layer(BackGroundTargetType.Mountain, scaled: false),
        ];
        _bg.cloud1.Displays.Add(engine.CreateObject("cloud a").AddComponent<SpriteDisplay>());
        _bg.cloud2.Displays.Add(engine.CreateObject("cloud b").AddComponent<SpriteDisplay>());
        // Each level needs the full set of seven names, as a level's loading asks for all of them.
        foreach (var level in new[] { "normal", "hard", "nightmare" })
            foreach (var name in new[] { "background", "floor", "fog", "mountain", "rock", "cloud1", "cloud2" })
                _scene.Picture($"bg/{level}/{name}", 32, 32);
    }

    private BgCtrlData Layer(BackGroundTargetType target, bool scaled, Vector3? multiply = null) => new()
    {
        spriteRenderer = _scene.Engine.CreateObject(target.ToString()).AddComponent<SpriteDisplay>(),
        target = target,
        isScaleChange = scaled,
        scaleMultiply = multiply ?? Vector3.One,
    };

    /// <summary>
    /// Null while the layer has no sprite, which is how an unused layer shows up in the tests.
    /// </summary>
    private string? Shown(int layer) => _bg.bgCtrlDatas[layer].spriteRenderer.Sprite?.Path;

    [Fact]
    public void A_level_loads_its_five_layers_and_two_clouds_from_its_folder_in_order()
    {
        // Drops lookups made while the scene was set up, so the order below is that of this level
        // alone.
        _scene.Requested.Clear();

        BgCtrl.Set(StageLevel.Nightmare);
        _scene.Step(20);

        string[] expected = ["background", "floor", "fog", "mountain", "rock", "cloud1", "cloud2"];
        Assert.Equal(expected.Select(n => "bg/nightmare/" + n), _scene.Requested.Where(p => p.StartsWith("bg/", StringComparison.Ordinal)));
        Assert.Equal("bg/nightmare/cloud1", _bg.cloud1.MainTexture!.Path);
        Assert.Equal("bg/nightmare/cloud2", _bg.cloud2.Displays[0].Sprite!.Texture.Path);
    }

    [Fact]
    public void Each_picture_goes_to_the_first_layer_of_its_target_and_pictures_without_a_layer_are_dropped()
    {
        BgCtrl.Set(StageLevel.Normal);
        _scene.Step(20);

        // The second Mountain layer stays null because the first one took the picture; fog and
        // rock are loaded but reach no layer.
        Assert.Equal(new[] { "bg/normal/background", "bg/normal/floor", "bg/normal/mountain", null }, Enumerable.Range(0, 4).Select(Shown));
    }

    [Fact]
    public void A_level_changed_again_while_it_loads_shows_only_the_newer_level_and_a_row_of_the_same_level_loads_nothing()
    {
        BgCtrl.Set(StageLevel.Normal);
        // Three frames, 0.375 s, leave the first load unfinished when the next level is set.
        _scene.Step(3);
        BgCtrl.Set(StageLevel.Nightmare);
        _scene.Step(20);
        // Cleared once the newer level is shown, so that what follows records just the repeated
        // Set.
        _scene.Requested.Clear();
        BgCtrl.Set(StageLevel.Nightmare);
        _scene.Step(20);

        Assert.Equal(new[] { "bg/nightmare/background", "bg/nightmare/floor", "bg/nightmare/mountain", null }, Enumerable.Range(0, 4).Select(Shown));
        Assert.Equal("bg/nightmare/cloud1", _bg.cloud1.MainTexture!.Path);
        Assert.Equal("bg/nightmare/cloud2", _bg.cloud2.MainTexture!.Path);
        // The older load, had it gone on, would have freed the newer level's pictures when it ended.
        Assert.Same(_scene.Engine.Resources.Load<Texture>("bg/nightmare/background"), _bg.bgCtrlDatas[0].spriteRenderer.Sprite!.Texture);
        // The direct Load above comes before this check, so it too must be answered without a new
        // lookup, from the texture already held.
        Assert.Empty(_scene.Requested);
    }

    [Fact]
    public void Once_a_level_is_shown_the_pictures_of_every_level_but_it_and_the_prepared_one_are_freed()
    {
        var resources = _scene.Engine.Resources;
        BgCtrl.Set(StageLevel.Normal);
        _scene.Step(20);
        // Keeps one texture of each level for comparison. Loading again gives the same object
        // while it is held, and a new one once it was freed.
        var loaded = new[] { "normal", "hard", "nightmare" }.ToDictionary(level => level, level => resources.Load<Texture>($"bg/{level}/fog"));

        // Prepare comes before the change of level, so Hard is already marked when Nightmare's
        // load ends and the others are freed.
        BgCtrl.Prepare(StageLevel.Hard);
        BgCtrl.Set(StageLevel.Nightmare);
        _scene.Step(20);

        Assert.Same(loaded["nightmare"], resources.Load<Texture>("bg/nightmare/fog"));
        Assert.Same(loaded["hard"], resources.Load<Texture>("bg/hard/fog"));
        Assert.NotSame(loaded["normal"], resources.Load<Texture>("bg/normal/fog"));
    }

    /// <summary>
    /// The size is half the visible height, 12.5 * height / width: 12.5 * 1920 / 1080 = 22.222
    /// upright and 12.5 * 1080 / 1920 = 7.031 on its side.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 22.222f)]
    [InlineData(1920, 1080, 7.031f)]
    public void The_camera_keeps_a_visible_width_of_25_units(int width, int height, float orthographicSize)
    {
        _scene.Engine.Screen.Width = width;
        _scene.Engine.Screen.Height = height;

        _scene.Step(9);

        Assert.Equal(orthographicSize, _camera.OrthographicSize, 3);
        Assert.Equal(25f, 2f * _camera.HalfWidth, 3);
    }

    [Fact]
    public void Turning_the_screen_rescales_the_layers_that_follow_the_view_within_a_second_and_moves_the_clouds_to_its_right_edge()
    {
        _scene.Step(2);
        // Read before the turn, to show that a layer without isScaleChange keeps its scale.
        var kept = _bg.bgCtrlDatas[1].spriteRenderer.Object.LocalScale;

        _scene.Engine.Screen.Width = 1920;
        _scene.Engine.Screen.Height = 1080;
        // Nine frames are 1.125 s, just past the second allowed.
        _scene.Step(9);

        // X is half the visible width, Y and Z half the height. The multiplier then makes layer 2
        // (6.25, 14.0625, 7.03125).
        var half = new Vector3(12.5f, 7.03125f, 7.03125f);
        AssertClose(half, _bg.bgCtrlDatas[0].spriteRenderer.Object.LocalScale);
        AssertClose(half * new Vector3(0.5f, 2f, 1f), _bg.bgCtrlDatas[2].spriteRenderer.Object.LocalScale);
        Assert.Equal(kept, _bg.bgCtrlDatas[1].spriteRenderer.Object.LocalScale);
        // The camera stands at x = 0, so the right edge is half the width, 12.5.
        AssertClose(new Vector3(12.5f, 0f, 0f), _bg.cloudTr.Position);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{expected} != {actual}");

    public void Dispose() => _scene.Dispose();
}
