namespace Qel.Ui.Body;

/// <summary>The gun book window: every gun, owned or not. A window of the container, opened and closed through it.</summary>
public sealed class GunBookConnect : AbstractUiBodyConnect;
