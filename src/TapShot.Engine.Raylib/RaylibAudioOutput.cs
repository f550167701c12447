/*
 * Keeps a table of playing voices by id, each owning either a sound alias or a music stream with
 * its own copy of the file's bytes. Play adds a voice, and Stop frees its native side and keeps
 * the empty Voice object for reuse. Update has to be called regularly: it feeds the streams and
 * stops the one-shots that have run out.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using TapShot.Engine.Audio;
using TapShot.Engine.Resources;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// Plays voices on the sound device. One-shot voices are aliases of the clip's sound, so a clip can overlap
/// itself; looping voices are streams with gapless looping.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly Stack<Voice> _spare = new();
    private readonly List<int> _ended = new();
    private int _next;

    public bool IsAvailable => true;

    /// <summary>
    /// Returns the new voice's id, counted up from 1, or 0 when nothing was started.
    /// </summary>
    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (clip.Native is not RaylibClip native) return 0;
        var id = ++_next;
        Voice voice;
        if (loop)
        {
            // The stream reads these bytes for as long as it plays, so they lie in unmanaged
            // memory, which the garbage collector cannot move; Release frees them.
            var memory = (byte*)NativeMemory.Alloc((nuint)native.Data.Length);
            native.Data.CopyTo(new Span<byte>(memory, native.Data.Length));
            var typeBytes = System.Text.Encoding.ASCII.GetBytes(native.Extension + "\0");
            Music music;
            fixed (byte* type = typeBytes) music = RL.LoadMusicStreamFromMemory((sbyte*)type, memory, native.Data.Length);
            if (!RL.IsMusicValid(music)) { NativeMemory.Free(memory); return 0; }
            music.Looping = true;
            RL.SetMusicVolume(music, volume);
            RL.PlayMusicStream(music);
            voice = Rent();
            voice.Music = music;
            voice.Memory = memory;
            voice.IsMusic = true;
        }
        else
        {
            var alias = RL.LoadSoundAlias(native.Sound);
            RL.SetSoundVolume(alias, volume);
            RL.PlaySound(alias);
            voice = Rent();
            voice.Sound = alias;
            voice.IsMusic = false;
        }
        _voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
        _spare.Push(v);
    }

    private Voice Rent()
    {
        var v = _spare.Count > 0 ? _spare.Pop() : new Voice();
        // No real volume equals -1, so the first SetVolume always reaches raylib, even on a reused
        // voice.
        v.Volume = -1;
        return v;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Volume == volume) return;
        v.Volume = volume;
        if (v.IsMusic) RL.SetMusicVolume(v.Music, volume);
        else RL.SetSoundVolume(v.Sound, volume);
    }

    /// <summary>
    /// A one-shot that has run out still counts as playing until the next Update removes it.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void Update(float realDelta)
    {
        _ended.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.IsMusic) RL.UpdateMusicStream(v.Music);
            else if (!RL.IsSoundPlaying(v.Sound)) _ended.Add(id);
        }
        // Stopped only after the loop, because Stop removes from the dictionary being walked.
        foreach (var id in _ended) Stop(id);
    }

    private static void Release(Voice v)
    {
        if (v.IsMusic)
        {
            RL.StopMusicStream(v.Music);
            RL.UnloadMusicStream(v.Music);
            // Freed last, since the stream may read this memory until it is unloaded.
            NativeMemory.Free(v.Memory);
        }
        else
        {
            RL.StopSound(v.Sound);
            RL.UnloadSoundAlias(v.Sound);
        }
    }

    public void Dispose()
    {
        // Spare voices need no release: Stop released them before putting them aside.
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
    }

    private sealed class Voice
    {
        public bool IsMusic;
        public Sound Sound;
        public Music Music;
        public byte* Memory;
        public float Volume = -1;
    }
}
