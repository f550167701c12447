/*
 * Tests the generated rows and texts against the rules the game depends on, and gathers a line for
 * each breach instead of stopping at the first. Run calls the checks one after another; they share
 * the problem list, which Fail appends to, and none needs the result of another. Some rules
 * concern one table's ids, ranges and rising values, others follow references from one table to
 * another, to the texts or to the content guide. An empty list from Run means that no rule was
 * broken.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using TapShot.TableGen.Balance;
using TapShot.TableGen.Rows;
using TapShot.TableGen.Texts;
using Constant = Qel.Stuck.Constant;

namespace TapShot.TableGen;

/// <summary>
/// What the game relies on in its tables, checked on the generated rows before anything is written.
/// Each problem is one line naming the table and the row.
/// </summary>
public sealed partial class ContentChecks(ContentSet content, TextCatalog texts, string contentGuide)
{
    /// <summary>Amounts stay exact in double precision, far below the 64-bit gold ceiling.</summary>
    private const double AmountCeiling = 9_007_199_254_740_992;

    /// <summary>
    /// Not cleared between calls, so a second Run on the same instance would list each problem
    /// again.
    /// </summary>
    private readonly List<string> _problems = [];

    public IReadOnlyList<string> Run()
    {
        CheckGuns();
        CheckEnhancements();
        CheckEnemies();
        CheckStages();
        CheckSkills();
        CheckShop();
        CheckSounds();
        CheckTexts();
        CheckResourceNames();
        return _problems;
    }

    /// <summary>
    /// Captures the digits after an opening brace, so {0} and {0:N1} both give 0 and a different
    /// number format does not count as a different item.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)")]
    private static partial Regex FormatItem();

    private void Fail(string table, object row, string what) =>
        _problems.Add(string.Create(CultureInfo.InvariantCulture, $"{table} {row}: {what}"));

    private void CheckGuns()
    {
        var guns = content.Guns;
        if (guns.Count < 99)
        {
            Fail("gun", "-", $"only {guns.Count} guns");
        }

        for (var i = 0; i < guns.Count; i++)
        {
            var gun = guns[i];
            if (gun.Id != i + 1)
            {
                Fail("gun", gun.Id, $"id out of order at place {i + 1}");
            }

            if (gun.MaxLevel is < 10 or > 20)
            {
                Fail("gun", gun.Id, $"MAX_LV {gun.MaxLevel} outside 10 to 20");
            }

            // The first gun has no predecessor to compare with. Equal neighbours fail too, which
            // catches two prices that rounding has made the same.
            if (i > 0 && (gun.PriceGold <= guns[i - 1].PriceGold || gun.Damage <= guns[i - 1].Damage))
            {
                Fail("gun", gun.Id, "price and damage must rise from the gun before");
            }

            // Multiplying by 2.0 moves the comparison into double, so a huge price cannot wrap
            // around. A price must stay below half the ceiling, 4,503,599,627,370,496.
            if (gun.PriceGold * 2.0 >= AmountCeiling)
            {
                Fail("gun", gun.Id, "price too close to the gold ceiling");
            }
        }
    }

    private void CheckEnhancements()
    {
        var rows = content.Enhancements;
        var highest = content.Guns.Max(g => g.MaxLevel);
        // The table may run past the highest gun level but not stop short of it, and row n must
        // hold level n: with guns up to 15, the levels 1 to 15 are the least that passes.
        if (rows.Count < highest || rows.Select(r => (int)r.Level).SequenceEqual(Enumerable.Range(1, rows.Count)) is false)
        {
            Fail("enhanced_chance", "-", $"needs the levels 1 to {highest} in order");
        }

        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].AttackUp % 100 != 0)
            {
                Fail("enhanced_chance", rows[i].Level, "attack_up is not a whole factor");
            }

            // Chances may stay equal from one row to the next, so several sure enhancements can
            // open the table, while factors must rise at each step.
            if (i > 0 && (rows[i].Chance > rows[i - 1].Chance || rows[i].Factor <= rows[i - 1].Factor))
            {
                Fail("enhanced_chance", rows[i].Level, "chances must fall and factors rise");
            }
        }

        if (rows[0].Chance < 100)
        {
            Fail("enhanced_chance", 1, "the first enhancement must be sure");
        }
    }

    private void CheckEnemies()
    {
        foreach (var level in EnemyRoster.Levels)
        {
            if (content.Monsters.Count(m => m.Level == level) < 10 || content.Bosses.Count(b => b.Level == level) < 5)
            {
                Fail("monster/boss", level, "a level needs at least 10 monsters and 5 bosses");
            }
        }
    }

    private void CheckStages()
    {
        var stages = content.Stages;
        if (stages.Count < 1000 || stages.Count % StageCurve.RowsPerBlock != 0)
        {
            Fail("stage", "-", $"{stages.Count} rows; at least 1000 in whole blocks of five");
        }

        StageRow? previous = null;
        foreach (var stage in stages)
        {
            // The place follows from the id: id 5 gives 4 % 5 + 1 = 5, the boss, and id 6 gives 5
            // % 5 + 1 = 1, the start of the next block.
            var place = (stage.Id - 1) % StageCurve.RowsPerBlock + 1;
            if (stage.Id != (previous?.Id ?? 0) + 1 || stage.EnemyNumber != place)
            {
                Fail("stage", stage.Id, "ids must run from 1 and each block number its five enemies 1 to 5");
            }

            if (stage.IsBoss != (place == StageCurve.RowsPerBlock))
            {
                Fail("stage", stage.Id, "the fifth enemy of a block, and only it, is a boss");
            }

            if (stage.Block is < 1 or > 99)
            {
                Fail("stage", stage.Id, "the stage number shown must have one or two digits");
            }

            // Enemy counts from 1 into the boss or the monster list, as IsBoss decides. A number
            // outside the list gives null, which equals no level, so the test below reports a
            // missing enemy and one from the wrong level alike.
            var level = stage.IsBoss ? content.Bosses.ElementAtOrDefault(stage.Enemy - 1)?.Level : content.Monsters.ElementAtOrDefault(stage.Enemy - 1)?.Level;
            if (level != stage.Level)
            {
                Fail("stage", stage.Id, $"enemy {stage.Enemy} is missing or has no picture for level {stage.Level}");
            }

            // The multipliers arrive rounded to four digits, so a step too small to survive the
            // rounding fails here. Gems grow by 0.01 a row and end at 1 + 0.01 * 999 = 10.99,
            // where four digits still tell neighbours apart.
            if (previous is not null &&
                (stage.Level < previous.Level || stage.HpAmp <= previous.HpAmp || stage.CoinAmp <= previous.CoinAmp ||
                 stage.GemAmp <= previous.GemAmp))
            {
                Fail("stage", stage.Id, "levels must not go back and the multipliers must rise");
            }

            if (stage.HpAmp * 1000.0 >= AmountCeiling)
            {
                Fail("stage", stage.Id, "enemy life too close to the gold ceiling");
            }

            // Moves on even after a failure, so a row is measured against its direct neighbour and
            // not against the last good row.
            previous = stage;
        }

        foreach (var level in EnemyRoster.Levels)
        {
            if (stages.Count(s => s.Level == level) < 250)
            {
                Fail("stage", level, "a level needs at least 250 rows");
            }
        }
    }

    private void CheckSkills()
    {
        // The keys must be unique: ToDictionary throws on a repeated id, which ends the run
        // instead of adding a problem.
        var byId = content.Skills.ToDictionary(s => s.Id);
        void Expect(IEnumerable<ushort> ids, SkillType type)
        {
            foreach (var id in ids.Where(id => !byId.TryGetValue(id, out var row) || row.Type != type))
            {
                Fail("skill", id, $"must be a {type} entry");
            }
        }

        Expect([2, 3, 4, 5, 6, 7, 13], SkillType.Skill);
        Expect(Constant.summonsID, SkillType.Summons);
        Expect(Constant.itemID, SkillType.Item);
        Expect(Constant.petID, SkillType.Pet);
        Expect(SkillIds.Skins, SkillType.Skin);
        if (content.Skills.Count(s => s.Type == SkillType.Gun) != 1 || content.Skills.Count(s => s.Type == SkillType.Skin) < 5)
        {
            Fail("skill", "-", "needs one Gun entry and at least five skins");
        }

        foreach (var skill in content.Skills.Where(s => s.Type != SkillType.Gun && s.Cost == 0))
        {
            Fail("skill", skill.Id, "has no price");
        }

        // The var pattern always matches and only gives the row a name. This skill's value per
        // level is negative, so its interval is shortest at the top level.
        if (SkillTable.Get(Constant.AutoShotID) is var auto && auto.ValueAt(auto.MaxLevel) <= 0)
        {
            Fail("skill", Constant.AutoShotID, "the automatic shot interval must stay above 0");
        }

        // The "or" belongs to the type pattern, so the base value test applies to both types. An
        // entry not bought is at level 0, where a base value would already have an effect.
        foreach (var skill in content.Skills.Where(s => s.Type is SkillType.Summons or SkillType.Pet && s.BaseValue != 0))
        {
            Fail("skill", skill.Id, "a buddy or pet not bought must do nothing");
        }

        // The player shows a skin only when its value rounds to a whole number other than 0.
        foreach (var skin in content.Skills.Where(s => s.Type == SkillType.Skin && Math.Round(s.ValueAt(1)) == 0))
        {
            Fail("skill", skin.Id, "a skin's value must round to at least 1");
        }

        foreach (var skill in content.Skills.Where(s => s.Type is SkillType.Summons or SkillType.Pet or SkillType.Skin))
        {
            var etc = content.SkillEtc.FirstOrDefault(e => e.SkillId == skill.Id);
            if (etc is null || (skill.Type == SkillType.Summons && !etc.OwnBullet))
            {
                Fail("skillEtc", skill.Id, "missing, or a buddy without its own bullet (it could never fire)");
            }
        }
    }

    private void CheckShop()
    {
        var shop = content.Shop;
        if (shop.Count < 6 || !shop.Any(b => b.PriceType == PriceType.Cash) || !shop.Any(b => b.PriceType == PriceType.Gem))
        {
            Fail("buy", "-", "needs at least six entries, priced in money and in gems");
        }
    }

    private void CheckSounds()
    {
        var ids = content.Sounds.Select(s => s.Id).ToList();
        foreach (var duplicate in ids.GroupBy(id => id).Where(g => g.Count() > 1))
        {
            Fail("sound", duplicate.Key, "id used twice");
        }

        var named = SoundIds.NamedByGame
            .Concat(content.Guns.SelectMany(g => new[] { g.ShotSound, g.HitSound }))
            .Concat(content.Stages.Select(s => s.Music));
        // Distinct keeps a missing track to one line, although the boss music is named by the last
        // row of each block.
        foreach (var missing in named.Distinct().Where(id => !ids.Contains(id)))
        {
            Fail("sound", missing, "named but not in the sound table");
        }
    }

    private void CheckTexts()
    {
        var named = TextIds.NamedByGame
            .Concat(content.Guns.Select(g => g.Name))
            .Concat(content.Monsters.Select(m => m.Name))
            .Concat(content.Bosses.Select(b => b.Name))
            .Concat(content.Skills.SelectMany(s => new[] { s.Name, s.Explanation }))
            .Concat(content.Shop.SelectMany(b => new[] { b.Name, b.Explanation }));
        foreach (var missing in named.Where(id => !texts.Has(id)))
        {
            Fail("texts", missing, "named but not written");
        }

        foreach (var id in texts.Ids)
        {
            // Builds a signature per language from the sorted item numbers: "{1} of {0}" and
            // "{0}/{1}" both give 0,1. Word order may thus differ between languages, while an item
            // left out or repeated gives a second signature.
            var formatItems = texts.Languages
                .Select(language => string.Join(',', FormatItem().Matches(texts.Text(id, language)).Select(m => m.Groups[1].Value).Order()))
                .Distinct()
                .Count();
            if (formatItems > 1)
            {
                Fail("texts", id, "the languages use different format items");
            }
        }

        // These explanations are shown as they stand, so a format item would show as written.
        foreach (var skill in content.Skills.Where(s => s.Type is SkillType.Summons or SkillType.Pet or SkillType.Skin or SkillType.Gun))
        {
            // Has comes first because a missing text is already reported above.
            if (texts.Has(skill.Explanation) && texts.Languages.Any(l => texts.Text(skill.Explanation, l).Contains('{')))
            {
                Fail("texts", skill.Explanation, "is not formatted by the game and cannot hold format items");
            }
        }
    }

    /// <summary>The art and sound makers work from the content guide, so every name a row uses must be in it.</summary>
    private void CheckResourceNames()
    {
        var names = content.Guns.Select(g => g.ResourcePath)
            .Concat(content.Monsters.Select(m => m.ResourcePath))
            .Concat(content.Bosses.Select(b => b.ResourcePath))
            .Concat(content.Skills.Select(s => s.Icon))
            .Concat(content.Shop.Select(b => b.Icon));
        foreach (var name in names.Distinct().Where(name => !MentionsName(name)))
        {
            Fail("docs/CONTENT.md", name, "resource name not listed");
        }

        foreach (var sound in content.Sounds.Where(s => !MentionsSound(s.ResourcePath)))
        {
            Fail("docs/CONTENT.md", sound.ResourcePath, "sound path not listed");
        }
    }

    /// <summary>Names are listed in full or, for numbered series such as pistol_1 to pistol_9, by their first and last.</summary>
    private bool MentionsName(string name)
    {
        if (contentGuide.Contains($"`{name}`", StringComparison.Ordinal))
        {
            return true;
        }

        // Without its digits gems_3 becomes gems_, and a listed name that starts so vouches for
        // the whole series. A name without trailing digits stays unchanged and is refused here, or
        // a longer name beginning with it would count as a match.
        var stem = name.TrimEnd("0123456789".ToCharArray());
        return stem != name && contentGuide.Contains($"`{stem}", StringComparison.Ordinal);
    }

    /// <summary>Gun sounds are listed as a pattern over the family names; every other sound by its path.</summary>
    private bool MentionsSound(string path)
    {
        if (!path.StartsWith("gun/", StringComparison.Ordinal))
        {
            return contentGuide.Contains($"`sound/{path}`", StringComparison.Ordinal);
        }

        // For gun/fire_pistol_3 the kind is fire and the family pistol. The family runs from the
        // first underscore to the last, so it may contain underscores itself, and the path needs
        // at least two.
        var kind = path["gun/".Length..path.IndexOf('_')];
        var family = path[(path.IndexOf('_') + 1)..path.LastIndexOf('_')];
        // The guide must hold the pattern with its two placeholders written literally, and the
        // family's name in backquotes anywhere.
        return contentGuide.Contains($"`sound/gun/{kind}_<family>_<v>`", StringComparison.Ordinal) &&
               contentGuide.Contains($"`{family}`", StringComparison.Ordinal);
    }
}
