/*
 * Copies a sound's row into typed, read-only fields; a column the row lacks throws
 * MissingColumnException.
 */
using Qel.Manager;

namespace Qel.Stuck;

/// <summary>One sound of "config/sound", played by its id; sounds sharing a key replace one another.</summary>
public readonly struct SoundConfig
{
    /// <summary>
    /// Guns and stages refer to a sound by this id, not by its key.
    /// </summary>
    public readonly string id;
    public readonly string key;
    public readonly bool loop;
    public readonly bool duplicateCheck;
    public readonly float volume;
    public readonly float transitionVolumeTime;
    public readonly AudioMixGroup mixGroup;
    public readonly string resourcePath;

    public SoundConfig(Dictionary<string, CSVReader.Value> row)
    {
        id = row.Cell("id").original;
        key = row.Cell("key").original;
        loop = row.Cell("loop").GetBool(false);
        duplicateCheck = row.Cell("duplicateCheck").GetBool(false);
        volume = row.Cell("volume").GetFloat(0f);
        transitionVolumeTime = row.Cell("TransitionVolumeTime").GetFloat(0f);
        // Read with None as the default, unlike EnumByName, which has no default and turns a
        // conversion failure into InvalidCellException.
        mixGroup = row.Cell("mixGroup").GetEnumStringType(AudioMixGroup.None);
        resourcePath = row.Cell("resourcePath").original;
    }
}
