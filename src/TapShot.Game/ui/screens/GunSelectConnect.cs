namespace Qel.Ui.Body;

/// <summary>The gun selection window: one gun's details, mounting and enhancing it. A window of the container, opened and closed through it.</summary>
public sealed class GunSelectConnect : AbstractUiBodyConnect;
