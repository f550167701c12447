namespace Qel.Ui;

/// <summary>The busy overlay shown while a window builds or refreshes its list and while signing in; its animation plays while it is open.</summary>
public sealed class ContentLoadingConnect : AnimatedUiBodyConnect;
