using Qel.Stuck;

namespace Qel.Manager;

internal sealed partial class TableCheck
{
    private void CheckSounds()
    {
        foreach (var (line, sound) in _sounds.Rows)
            RequireAudio(_sounds, line, "resourcePath", ConfigManager.GetPath(ResourcePathType.Sound, sound.resourcePath));
    }

    /// <summary>
    /// Every text one language has, the others need too (the game's own ids, such as alert messages, live only
    /// there). Ids that a table row uses were already told on that row.
    /// </summary>
    private void CheckLanguages()
    {
        var firstSeen = new Dictionary<string, (CheckedTable<string, LangConfig> Table, int Line)>(StringComparer.Ordinal);
        foreach (var language in _languages)
            foreach (var (line, text) in language.Rows)
                firstSeen.TryAdd(text.id, (language, line));

        foreach (var (id, (table, line)) in firstSeen)
        {
            if (_referencedTexts.Contains(id)) continue;
            foreach (var language in _languages)
                if (language.Lacks(id))
                    Error(table, line, "id", $"text \"{id}\" is missing from {TableProblem.FileOf(language.Path)}");
        }
    }
}
