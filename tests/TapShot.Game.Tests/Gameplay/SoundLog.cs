using TapShot.Engine.Audio;
using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Gameplay;

/// <summary>A sound device that keeps the sound id of every clip started (the clips are named after their ids).</summary>
internal sealed class SoundLog : IAudioOutput
{
    private const string Folder = "sound/";
    private readonly HashSet<int> _playing = [];
    private int _next;

    public List<string> Played { get; } = [];

    public bool IsAvailable => true;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.Path.StartsWith(Folder, StringComparison.Ordinal) ? clip.Path[Folder.Length..] : clip.Path);
        _playing.Add(++_next);
        return _next;
    }

    public void Stop(int voice) => _playing.Remove(voice);

    public void SetVolume(int voice, float volume) { }

    public bool IsPlaying(int voice) => _playing.Contains(voice);

    public void Update(float realDelta) { }
}
