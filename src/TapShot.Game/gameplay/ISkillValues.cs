namespace Qel.Manager;

/// <summary>Effect values of skills at the levels someone holds: the player's record, or a simulated player.</summary>
public interface ISkillValues
{
    float GetSkillValue(ushort id);
}
