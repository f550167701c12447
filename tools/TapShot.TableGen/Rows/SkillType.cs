/*
 * Names the kinds of skill entry, which SkillRow writes as numbers.
 */
namespace TapShot.TableGen.Rows;

public enum SkillType
{
    Gun = 1,
    Skill = 2,
    Summons = 3,
    Item = 4,
    Skin = 5,
    Pet = 6,
}
