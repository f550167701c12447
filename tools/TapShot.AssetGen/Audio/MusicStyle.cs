/*
 * Holds the settings MusicComposer renders from and the table that picks them by track name.
 * Progression counts scale degrees from 0 and Mode turns them into semitones above RootMidi, so a
 * chord change needs no note numbers. In the drum and bass strings an x is a hit and any other
 * character a rest, one sixteenth each.
 */
using static TapShot.AssetGen.Audio.Waveform;

namespace TapShot.AssetGen.Audio;

/// <summary>How one looping track is put together: tempo, key and mode, chords, instruments and drum patterns (16 steps a bar).</summary>
public sealed record MusicStyle(
    float Bpm,
    int RootMidi,
    int[] Mode,
    int[] Progression,
    int Bars,
    Waveform Lead,
    Waveform Bass,
    Waveform Pad,
    string Kick,
    string Snare,
    string Hat,
    string BassRhythm,
    bool Arpeggio,
    float LeadCutoff,
    float Drive = 0)
{
    /// <summary>
    /// Semitones above the root, seven to a mode. Styles hold these arrays themselves, not copies,
    /// so writing to a style's Mode would alter the others that use it.
    /// </summary>
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    private static readonly int[] PhrygianDominant = [0, 1, 4, 5, 7, 8, 10];

    /// <summary>
    /// An unknown name gets the last style instead of an error. Every progression has four chords
    /// and every bar count is a multiple of four, so a loop ends on a complete round.
    /// </summary>
    public static MusicStyle For(string name) => name switch
    {
        "normal" => new(124, 60, Major, [0, 4, 5, 3], 16, Square, Triangle, Triangle, "x...x...x...x...", "....x.......x...", "..x...x...x...x.", "x..x..x.x..x..x.", false, 3200),
        "hard" => new(108, 57, PhrygianDominant, [0, 1, 0, 6], 16, Saw, Saw, Triangle, "x.....x.x.......", "....x.......x..x", "x.x.x.x.x.x.x.x.", "x.....x.x...x...", false, 2400),
        "nightmare" => new(92, 55, Minor, [0, 5, 3, 4], 12, Triangle, Sine, Square, "x.......x.......", "........x.......", "....x.......x...", "x.......x...x...", true, 1800),
        "hell" => new(148, 52, HarmonicMinor, [0, 5, 6, 4], 16, Saw, Saw, Saw, "x.x...x.x.x...x.", "....x.......x...", "x.xxx.xxx.xxx.xx", "xx.xx.xxx.xx.x.x", true, 3000, 0.5f),
        "boss" => new(160, 50, HarmonicMinor, [0, 0, 5, 4], 16, Square, Saw, Saw, "x...x...x...x.x.", "....x.......x.x.", "xxxxxxxxxxxxxxxx", "x.xxx.xxx.xxx.xx", true, 3600, 0.4f),
        "ending" => new(84, 62, Major, [0, 5, 3, 4], 12, Triangle, Sine, Triangle, "x.......x.......", "........x.......", "..x...x...x...x.", "x.......x.......", true, 2600),
        _ => new(116, 58, Minor, [0, 3, 4, 4], 8, Square, Triangle, Triangle, "x...x...x...x...", "....x.......x...", "..x...x...x...x.", "x..x..x.", false, 2800),
    };
}
