using TapShot.TableGen.Csv;

namespace TapShot.TableGen.Rows;

/// <param name="SkillId">The skill-table entry the character belongs to.</param>
/// <param name="Folder">Number of the character's folder under the directory of its kind.</param>
/// <param name="Frames">Number of animation pictures in the folder, named 1 to N.</param>
/// <param name="OwnBullet">The folder also holds the character's bullet picture.</param>
public sealed record SkillEtcRow(ushort SkillId, SkillResourcesType Kind, ushort Folder, ushort Frames, bool OwnBullet)
    : ITableRow
{
    public static IReadOnlyList<string> Columns { get; } = ["id", "type", "value", "animation_frame", "bullet"];

    public IReadOnlyList<object> Cells() => [SkillId, Kind.ToString(), Folder, Frames, OwnBullet];
}
