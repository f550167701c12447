namespace TapShot.TableGen.Rows;

/// <summary>Folder kind of a character's pictures; written by name into the skillEtc table.</summary>
public enum SkillResourcesType
{
    Skin = 1,
    Friend = 2,
    Pet = 3,
}
