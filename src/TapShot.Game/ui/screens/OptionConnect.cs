namespace Qel.Ui.Body;

/// <summary>The options window: music, sound effects, keeping the screen on and the language. A window of the container, opened and closed through it.</summary>
public sealed class OptionConnect : AbstractUiBodyConnect;
