/*
 * Checks what the shop and the guns refer to: names and explanations in the language tables,
 * sounds, pictures, enhancement levels and the picture rows of skins, summons and pets. Each
 * method walks the loaded rows of a table and reports through the shared Require, Error and
 * Warning helpers. Skills and their picture rows are checked from both sides, so a skill without
 * pictures and pictures without a skill are both found.
 */
using Qel.Stuck;

namespace Qel.Manager;

internal sealed partial class TableCheck
{
    private const int GunFrames = 3;

    private void CheckGuns()
    {
        foreach (var (line, gun) in _guns.Rows)
        {
            RequireText(_guns, line, "NAME", gun.name);
            RequireSound(_guns, line, "SHOT_SOUND", gun.shotSound);
            RequireSound(_guns, line, "HIT_SOUND", gun.hitSound);
            RequirePicture(_guns, line, "resourcePath", ConfigManager.GetPath(ResourcePathType.Gun, gun.resourcePath));
            var frames = ConfigManager.GetPath(ResourcePathType.GameGun, gun.resourcePath);
            // Frames are numbered from 1 inside the gun's folder, so its pictures are folder/1,
            // folder/2 and folder/3.
            for (var frame = 1; frame <= GunFrames; frame++) RequirePicture(_guns, line, "resourcePath", $"{frames}/{frame}");
            RequirePicture(_guns, line, "resourcePath", ConfigManager.GetPath(ResourcePathType.GameBullet, gun.resourcePath));
        }
    }

    /// <summary>Every level a gun can be enhanced to needs its row.</summary>
    private void CheckEnhancementLevels()
    {
        if (!_guns.Usable) return;
        // The highest maxLv is enough, since levels 1 up to it include those of the other guns.
        // With maxLv 5 and rows for 1, 2 and 4, missing becomes [3, 5]; with maxLv 0 the range is
        // empty.
        var (line, highest) = _guns.Rows.MaxBy(row => row.Record.maxLv);
        var missing = Enumerable.Range(1, highest.maxLv).Where(level => _enhancements.Lacks((ushort)level)).ToList();
        if (missing.Count > 0)
            Error(_guns, line, "MAX_LV", $"gun {highest.id} goes up to level {highest.maxLv}, but {TableProblem.FileOf(_enhancements.Path)} has no row for level {Ranges(missing)}");
    }

    private void CheckSkills()
    {
        foreach (var (line, skill) in _skills.Rows)
        {
            RequireText(_skills, line, "NAME", skill.name);
            RequireText(_skills, line, "EXPLANATION", skill.explanation);
            if (!Enum.IsDefined(skill.type))
                Error(_skills, line, "Type", $"\"Type\" {(int)skill.type} is not a kind of entry (0 to 6)");
            if (skill.type is not (SkillType.None or SkillType.Gun))
                RequirePicture(_skills, line, "resourcePath", ConfigManager.GetPath(ResourcePathType.BuySkill, skill.resourcePath));
            // Only kinds that PictureKind maps to a folder type need a picture row; the others
            // give null and are passed over.
            if (PictureKind(skill.type) is { } kind) CheckSkillHasPictures(line, skill, kind);
        }
    }

    private void CheckSkillHasPictures(int line, SkillConfig skill, SkillResourcesType kind)
    {
        if (!_skillEtcs.TryGet(skill.id, out var etcLine, out var etc))
        {
            // A failed TryGet alone is not reported; the error also needs Lacks to confirm that
            // the key is absent.
            if (_skillEtcs.Lacks(skill.id))
                Error(_skills, line, "ID", $"{skill.type} {skill.id} has no row in {TableProblem.FileOf(_skillEtcs.Path)}");
        }
        else if (etc.type != kind)
            Warning(_skillEtcs, etcLine, "type", $"skill {skill.id} is a {skill.type}, so its pictures are of type {kind}, not {etc.type}");
    }

    private void CheckSkillEtcs()
    {
        foreach (var (line, etc) in _skillEtcs.Rows)
        {
            if (_skills.Lacks(etc.name))
                Warning(_skillEtcs, line, "id", $"no skill has ID {etc.name}");
            var folder = ConfigManager.GetPath(Folder(etc.type), etc.value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Frames count from 1, so an animationFrame of 0 asks for no picture.
            for (var frame = 1; frame <= etc.animationFrame; frame++) RequirePicture(_skillEtcs, line, "animation_frame", $"{folder}/{frame}");
            // Skins shoot the mounted gun's bullet; the others carry their own.
            if (etc.bullet && etc.type != SkillResourcesType.Skin) RequirePicture(_skillEtcs, line, "bullet", folder + "/bullet");
        }
    }

    private void CheckBuys()
    {
        foreach (var (line, buy) in _buys.Rows)
        {
            RequireText(_buys, line, "NAME", buy.name);
            RequireText(_buys, line, "EXPLANATION", buy.explanation);
            RequirePicture(_buys, line, "resourcePath", ConfigManager.GetPath(ResourcePathType.Buy, buy.resourcePath));
        }
    }

    private static SkillResourcesType? PictureKind(SkillType type) => type switch
    {
        SkillType.Summons => SkillResourcesType.Friend,
        SkillType.Pet => SkillResourcesType.Pet,
        SkillType.Skin => SkillResourcesType.Skin,
        _ => null,
    };

    /// <summary>
    /// The last arm takes Pet and also a number that names no member, so a folder is returned
    /// either way.
    /// </summary>
    private static ResourcePathType Folder(SkillResourcesType type) => type switch
    {
        SkillResourcesType.Skin => ResourcePathType.GameSkin,
        SkillResourcesType.Friend => ResourcePathType.GameSummonFriend,
        _ => ResourcePathType.GameSummonPet,
    };

    /// <summary>"3, 7 to 9" for [3, 7, 8, 9].</summary>
    private static string Ranges(List<int> sorted)
    {
        // Needs ascending input without duplicates. Each pass stretches j to the end of a run that
        // starts at i, then continues behind it: [2, 5, 6] gives "2" with i = j = 0, then "5 to 6"
        // with i = 1 and j = 2. An empty list gives an empty string.
        var parts = new List<string>();
        for (var i = 0; i < sorted.Count;)
        {
            var j = i;
            while (j + 1 < sorted.Count && sorted[j + 1] == sorted[j] + 1) j++;
            parts.Add(i == j ? $"{sorted[i]}" : $"{sorted[i]} to {sorted[j]}");
            i = j + 1;
        }
        return string.Join(", ", parts);
    }
}
