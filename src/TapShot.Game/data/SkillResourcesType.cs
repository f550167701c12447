namespace Qel.Stuck;

/// <summary>Picture folder kind of a skin, summoned friend or pet; no member is 0.</summary>
public enum SkillResourcesType
{
    Skin = 1,
    Friend = 2,
    Pet = 3,
}
