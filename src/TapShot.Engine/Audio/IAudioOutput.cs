using TapShot.Engine.Resources;

namespace TapShot.Engine.Audio;

/// <summary>The sound device: plays voices of clips. Voices are numbered by the output; 0 means none.</summary>
public interface IAudioOutput
{
    bool IsAvailable { get; }
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);

    /// <summary>Called once per frame with the real frame time, after the engine has applied volumes.</summary>
    void Update(float realDelta);
}
