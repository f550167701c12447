namespace TapShot.TableGen.Rows;

/// <summary>Mixer groups; written by name into the sound table.</summary>
public enum AudioMixGroup
{
    Bgm = 1,
    Effect1 = 2,
    Effect2 = 3,
    Effect3 = 4,
}
