using Qel.Manager;
using Qel.Util.Pooling;
using TapShot.Engine.Audio;
using TapShot.Engine.Resources;
using TapShot.Game.Tests.Characters;

namespace TapShot.Game.Tests.Sound;

/// <summary>A sound manager with its mixer over a small sound table; the silent output ends voices after their clips.</summary>
internal sealed class SoundScene : IDisposable
{
    public SoundScene()
    {
        Content = new ContentScene(Output);
        Content.Table("config/sound",
            "id,key,loop,duplicateCheck,volume,TransitionVolumeTime,mixGroup,resourcePath",
            "bgm.field,bgm,1,1,0.5,1,Bgm,bgm/field",
            "bgm.boss,bgm,1,1,0.5,1,Bgm,bgm/boss",
            "hum,hum,1,0,0.8,0.5,Effect1,bgm/field",
            "shot,shot,0,0,1,0,Effect2,effect/shot",
            "coin,coin,0,1,0.4,0,Effect1,effect/coin",
            "missing,missing,0,0,1,0,Effect3,effect/none");
        Content.Sound("sound/bgm/field", 4f);
        Content.Sound("sound/bgm/boss", 4f);
        Content.Sound("sound/effect/shot", 0.25f);
        Content.Sound("sound/effect/coin", 1f);
        ObjectPooling.Attach(Content.Engine);
        Manager = Content.Engine.CreateObject("sound").AddComponent<SoundManager>();
        Manager.objectAudio = new Template("audio", root => root.AddComponent<AudioSource>());
        SoundSnapshots.Setup(Manager, Content.Engine.Audio.Mixer);
    }

    public NullAudioOutput Output { get; } = new();
    public ContentScene Content { get; }
    public SoundManager Manager { get; }
    public AudioMixer Mixer => Content.Engine.Audio.Mixer;

    /// <summary>The source on a channel, once its first play has loaded.</summary>
    public AudioSourceBridge On(string key) => Manager.active[key];

    /// <summary>Plays an id and steps past its first load (done in the next frame, seen by the routine in the one after).</summary>
    public AudioSourceBridge PlayLoaded(string id, string key)
    {
        SoundManager.Play(id);
        Content.Step(2);
        return On(key);
    }

    public float Gain(string group) => Mixer.FindGroup(group)!.Gain;

    public void Step(int frames = 1) => Content.Step(frames);

    public void Dispose() => Content.Dispose();
}
