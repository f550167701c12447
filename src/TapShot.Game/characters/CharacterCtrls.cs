namespace Qel.Ctrl;

/// <summary>The built roster as handed to callers.</summary>
public struct CharacterCtrls
{
    public CharacterCtrl myCC;
    public CharacterCtrl enemyCC;

    /// <summary>One per buddy slot, in slot order.</summary>
    public CharacterCtrl[] buddyCC;

    /// <summary>One per pet slot, in slot order.</summary>
    public CharacterCtrl[] patsCC;
}
