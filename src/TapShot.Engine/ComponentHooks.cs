namespace TapShot.Engine;

/// <summary>The hooks a component's type overrides, looked up once per type, so the engine calls only those.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Frame = 1,
    Gui = 2,
    Enable = 4,
    Disable = 8,
}
