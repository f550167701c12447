namespace TapShot.Engine.Tests.Support;

/// <summary>A component that writes each of its hooks to a log and can run extra work in its frame hook.</summary>
internal sealed class Probe(HookLog log, string label) : Component
{
    public string Label { get; } = label;

    /// <summary>Runs in every frame hook, after the hook is logged.</summary>
    public Action<Probe>? OnFrame { get; set; }

    protected override void Awake() => log.Add(Label + ".awake");
    protected override void OnEnable() => log.Add(Label + ".enable");
    protected override void Start() => log.Add(Label + ".start");

    protected override void Update()
    {
        log.Add(Label + ".update");
        OnFrame?.Invoke(this);
    }

    protected override void OnDisable() => log.Add(Label + ".disable");
    protected override void OnDestroy() => log.Add(Label + ".destroy");
}
