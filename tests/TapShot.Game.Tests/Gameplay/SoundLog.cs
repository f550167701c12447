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

    /// <summary>The smallest clip the headless decoder reads: a RIFF header, a format chunk and a few silent samples.</summary>
    public static byte[] Wav()
    {
        var bytes = new byte[44 + 8];
        void Text(int at, string s) => System.Text.Encoding.ASCII.GetBytes(s).CopyTo(bytes, at);
        void Int(int at, int value) => System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        void Short(int at, short value) => System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(at), value);
        Text(0, "RIFF"); Int(4, bytes.Length - 8); Text(8, "WAVE");
        Text(12, "fmt "); Int(16, 16); Short(20, 1); Short(22, 1); Int(24, 8000); Int(28, 16000); Short(32, 2); Short(34, 16);
        Text(36, "data"); Int(40, 8);
        return bytes;
    }
}
