namespace Qel.Ui.Body;

/// <summary>The enhancement table window: the chance of every enhancement level. A window of the container, opened and closed through it.</summary>
public sealed class EnhancementTableConnect : AbstractUiBodyConnect;
