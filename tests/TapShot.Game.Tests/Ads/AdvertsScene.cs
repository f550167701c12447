using Qel.Manger;
using Qel.Services.Adverts;
using TapShot.Engine;
using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Ads;

/// <summary>An engine with the advertising front on a scripted platform, stepped at a fixed time step.</summary>
internal sealed class AdvertsScene : IDisposable
{
    public const float Frame = 1f / 60;

    /// <summary>Frames enough for the pump to take its next action, whatever the phase of its second.</summary>
    public const int PumpFrames = 61;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-adverts-" + Guid.NewGuid().ToString("N"));

    public AdvertsScene()
    {
        var source = new MemoryResourceSource();
        source.SetText(AdvertisingConfig.TablePath + ".csv", ScriptedAdvertising.Config());
        Engine = new GameEngine(new EngineOptions { Resources = source, DataPath = _folder, RethrowExceptions = true });
        AdvertisingPlatform.Active = Platform;
        Manager = Engine.CreateObject("adverts").AddComponent<AdsManger>();
    }

    public GameEngine Engine { get; }
    public ScriptedAdvertising Platform { get; } = new();
    public AdsManger Manager { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public void Drain() => AdvertQueue.Drain(Manager, () => Step());

    public int Queued => AdvertQueue.Count(Manager);

    public void Dispose()
    {
        AdvertisingPlatform.Active = null;
        Engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
