namespace Qel.Ui.Body;

/// <summary>The gem shop window: gem and gold bundles for sale. A window of the container, opened and closed through it.</summary>
public sealed class GemShopConnect : AbstractUiBodyConnect;
