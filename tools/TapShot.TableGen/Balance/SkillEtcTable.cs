using TapShot.TableGen.Rows;
using Constant = Qel.Stuck.Constant;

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
        .. Constant.summonsID.Select((id, i) => new SkillEtcRow(id, SkillResourcesType.Friend, (ushort)(i + 1), BuddyFrames, true)),
        .. Constant.petID.Select((id, i) => new SkillEtcRow(id, SkillResourcesType.Pet, (ushort)(i + 1), PetFrames, false)),
        .. SkillIds.Skins.Select((id, i) => new SkillEtcRow(id, SkillResourcesType.Skin, (ushort)(i + 1), SkinFrames, false)),
    ];
}
