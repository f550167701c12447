namespace Qel.Ui.Body;

/// <summary>The skill shop window: buddies, pets, items and skins for gold or gems. A window of the container, opened and closed through it.</summary>
public sealed class BuySkillConnect : AbstractUiBodyConnect;
