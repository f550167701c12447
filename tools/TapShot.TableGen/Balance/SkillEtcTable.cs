using TapShot.TableGen.Rows;

namespace TapShot.TableGen.Balance;

/// <summary>
/// Picture folders of the characters: buddies fire their own bullet, pets only loop their animation,
/// skins borrow the mounted gun's bullet.
/// </summary>
public static class SkillEtcTable
{
    public const ushort BuddyFrames = 3;
    public const ushort PetFrames = 4;
    public const ushort SkinFrames = 3;

    public static IReadOnlyList<SkillEtcRow> Rows() =>
    [
        .. SkillIds.Buddies.Select((id, i) => new SkillEtcRow(id, SkillResourcesType.Friend, (ushort)(i + 1), BuddyFrames, true)),
        .. SkillIds.Pets.Select((id, i) => new SkillEtcRow(id, SkillResourcesType.Pet, (ushort)(i + 1), PetFrames, false)),
        .. SkillIds.Skins.Select((id, i) => new SkillEtcRow(id, SkillResourcesType.Skin, (ushort)(i + 1), SkinFrames, false)),
    ];
}
