/*
 * Loads the configuration tables in the constructor, then Run carries out the checks and returns
 * the sorted problems. Loading and checking add to the same _problems list, so faults found while
 * reading appear beside broken references. The Require helpers look up texts, sounds and resource
 * files for the checks, and the sets of seen paths and referenced texts carry knowledge from one
 * check to the next. Use an instance for one Run, because nothing is cleared afterwards.
 */
using Qel.Stuck;
using TapShot.Engine.Resources;

namespace Qel.Manager;

/// <summary>One run of the table checker over a resource root: the tables as the game reads them, and the problems found.</summary>
internal sealed partial class TableCheck
{
    private readonly ResourceStore _resources;
    private readonly List<TableProblem> _problems = new();
    /// <summary>
    /// Shared by pictures and audio; a path is looked up on its first use only.
    /// </summary>
    private readonly HashSet<string> _checkedResources = new(StringComparer.Ordinal);
    private readonly HashSet<string> _referencedTexts = new(StringComparer.Ordinal);

    private readonly CheckedTable<ushort, GunConfig> _guns;
    private readonly CheckedTable<ushort, EnhancedChanceConfig> _enhancements;
    private readonly CheckedTable<ushort, MonsterConfig> _monsters;
    private readonly CheckedTable<ushort, BossConfig> _bosses;
    private readonly CheckedTable<ushort, StageConfig> _stages;
    private readonly CheckedTable<ushort, SkillConfig> _skills;
    private readonly CheckedTable<ushort, SkillEtc> _skillEtcs;
    private readonly CheckedTable<ushort, BuyConfig> _buys;
    private readonly CheckedTable<string, SoundConfig> _sounds;
    /// <summary>
    /// The order counts: CheckLanguages reports an id that no row refers to at the first language
    /// here that has it.
    /// </summary>
    private readonly CheckedTable<string, LangConfig>[] _languages;

    public TableCheck(ResourceStore resources)
    {
        // Must come before the Load calls, which read this field.
        _resources = resources;
        _guns = Load(ConfigTables.Guns);
        _enhancements = Load(ConfigTables.EnhancedChances);
        _monsters = Load(ConfigTables.Monsters);
        _bosses = Load(ConfigTables.Bosses);
        _stages = Load(ConfigTables.Stages);
        _skills = Load(ConfigTables.Skills);
        _skillEtcs = Load(ConfigTables.SkillEtcs);
        _buys = Load(ConfigTables.Buys);
        _sounds = Load(ConfigTables.Sounds);
        _languages = [Load(ConfigTables.KoreanTexts), Load(ConfigTables.JapaneseTexts), Load(ConfigTables.RussianTexts), Load(ConfigTables.EnglishTexts)];
    }

    /// <summary>Every problem, in file order.</summary>
    public List<TableProblem> Run()
    {
        // Must precede CheckEnemies, which needs the enemy ids collected here. Likewise,
        // CheckLanguages has to follow the checks that call RequireText, or it would report their
        // missing texts a second time.
        CheckStages();
        CheckEnemies();
        CheckGuns();
        CheckEnhancementLevels();
        CheckSkills();
        CheckSkillEtcs();
        CheckBuys();
        CheckSounds();
        CheckLanguages();
        CheckFonts();
        // The sort is stable, so problems at the same file, line and column stay in the order they
        // were found. Ordinal comparison keeps the file order independent of the machine's
        // culture.
        return [.. _problems.OrderBy(p => p.File, StringComparer.Ordinal).ThenBy(p => p.Line).ThenBy(p => p.Column)];
    }

    private CheckedTable<TKey, TRecord> Load<TKey, TRecord>(TableDefinition<TKey, TRecord> definition) where TKey : notnull =>
        CheckedTable<TKey, TRecord>.Load(_resources, definition, _problems);

    private void Error<TKey, TRecord>(CheckedTable<TKey, TRecord> table, int line, string column, string message) where TKey : notnull =>
        _problems.Add(TableProblem.Error(table.Path, line, table.Column(column), message));

    private void Warning<TKey, TRecord>(CheckedTable<TKey, TRecord> table, int line, string column, string message) where TKey : notnull =>
        _problems.Add(TableProblem.Warning(table.Path, line, table.Column(column), message));

    /// <summary>A text id shown to the player must be in all four language tables.</summary>
    private void RequireText<TKey, TRecord>(CheckedTable<TKey, TRecord> table, int line, string column, string id) where TKey : notnull
    {
        // Noted even when no language lacks it, so CheckLanguages leaves the id alone. Missing
        // texts are not merged: two rows using the same absent id each get their errors.
        _referencedTexts.Add(id);
        foreach (var language in _languages)
            if (language.Lacks(id))
                Error(table, line, column, $"text \"{id}\" is missing from {TableProblem.FileOf(language.Path)}");
    }

    private void RequireSound<TKey, TRecord>(CheckedTable<TKey, TRecord> table, int line, string column, string id) where TKey : notnull
    {
        if (_sounds.Lacks(id))
            Error(table, line, column, $"sound \"{id}\" is not in {TableProblem.FileOf(_sounds.Path)}");
    }

    private void RequirePicture<TKey, TRecord>(CheckedTable<TKey, TRecord> table, int line, string column, string path, string? usedBy = null) where TKey : notnull
    {
        // Add returns false for a path seen before, which skips the lookup and a repeated warning.
        // A missing picture shown on stages 3 and 8 is thus reported once, with usedBy naming
        // stage 3; a null usedBy adds nothing to the message.
        if (_checkedResources.Add(path) && !_resources.Exists<Texture>(path))
            Warning(table, line, column, $"picture {path} is missing{usedBy}");
    }

    private void RequireAudio<TKey, TRecord>(CheckedTable<TKey, TRecord> table, int line, string column, string path) where TKey : notnull
    {
        if (_checkedResources.Add(path) && !_resources.Exists<AudioClip>(path))
            Warning(table, line, column, $"sound file {path} is missing");
    }
}
