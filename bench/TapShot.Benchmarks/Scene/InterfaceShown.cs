namespace TapShot.Benchmarks.Scene;

/// <summary>What of the interface is shown over the field: nothing (every layer switched off), the HUD, or the HUD with the window container open.</summary>
public enum InterfaceShown { None, Hud, ContainerOpen }
