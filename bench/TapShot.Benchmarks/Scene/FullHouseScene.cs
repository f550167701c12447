using System.Numerics;
using Qel.Scenes;
using TapShot.Engine;
using TapShot.Engine.Resources;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// The game scene over the shipped assets with the full-house record, tapped eight times a second in the
/// middle of the play field, stepped in fixed 1/60 s frames.
/// </summary>
internal sealed class FullHouseScene : IDisposable
{
    public const float FrameTime = 1f / 60f;
    private const int FramesPerTap = 7;
    private const int Finger = 9;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-bench-scene-" + Guid.NewGuid().ToString("N"));
    private int _frame;

    public FullHouseScene(IAssetDecoder? decoder)
    {
        FullHouseRecord.WriteTo(_folder);
        Engine = new TapShot.Engine.Engine(new EngineOptions
        {
            Resources = new FileResourceSource(Assets()),
            Decoder = decoder,
            DataPath = _folder,
            PreferencesFile = Path.Combine(_folder, "preferences.json"),
        });
        GameStart.Start(Engine, StartScene.Game);
    }

    public TapShot.Engine.Engine Engine { get; }

    /// <summary>One frame: a tap every few frames (down for one frame), then the engine step.</summary>
    public void Step()
    {
        var phase = _frame++ % FramesPerTap;
        if (phase <= 1) Engine.Input.SetFinger(Finger, phase == 0, new Vector2(540, 1000));
        Engine.Step(FrameTime);
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    private static string Assets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "TapShot.slnx"))) return Path.Combine(folder.FullName, "assets");
        throw new DirectoryNotFoundException("The benchmarks run inside the repository, whose assets folder they use.");
    }

    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
