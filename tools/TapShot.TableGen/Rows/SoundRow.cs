using TapShot.TableGen.Csv;

namespace TapShot.TableGen.Rows;

/// <param name="Channel">Sounds on one channel replace each other; different channels overlap.</param>
/// <param name="KeepIfPlaying">Playing the sound again while it still plays on its channel does nothing.</param>
/// <param name="FadeSeconds">Fade-in of this sound and fade-out of the one it replaces.</param>
public sealed record SoundRow(
    string Id,
    string Channel,
    bool Loop,
    bool KeepIfPlaying,
    float Volume,
    float FadeSeconds,
    AudioMixGroup MixGroup,
    string ResourcePath) : ITableRow
{
    public static IReadOnlyList<string> Columns { get; } =
        ["id", "key", "loop", "duplicateCheck", "volume", "TransitionVolumeTime", "mixGroup", "resourcePath"];

    public IReadOnlyList<object> Cells() =>
        [Id, Channel, Loop, KeepIfPlaying, Volume, FadeSeconds, MixGroup.ToString(), ResourcePath];
}
