using TapShot.Engine;

namespace Qel.Manager;

/// <summary>Lets a scene control (a button) play a sound by its id.</summary>
public sealed class SoundManagerConnect : Component
{
    public void Play(string id) => SoundManager.instance?.PlayMono(id);
}
