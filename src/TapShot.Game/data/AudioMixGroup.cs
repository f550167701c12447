namespace Qel.Manager;

/// <summary>Mixer group a sound plays through; the sound table's mixGroup column names it.</summary>
public enum AudioMixGroup
{
    None = 0,
    Bgm = 1,
    Effect1 = 2,
    Effect2 = 3,
    Effect3 = 4,
    ALL = 5,
}
