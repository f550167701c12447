/*
 * Builds one-shot clips from layers, each a Voice with a start time in seconds. Render reads the
 * recipe from the last part of the resource path: fixed names have their own layers, while shots,
 * hits and power-ups are computed from a family and a variant number in the name. The helpers only
 * describe voices; Render alone turns them into samples, mixes them and finishes the buffer.
 */
using TapShot.AssetGen.Core;
using static TapShot.AssetGen.Audio.Waveform;

namespace TapShot.AssetGen.Audio;

/// <summary>Effect recipes, chosen by the sound's resource path: a few layered voices each.</summary>
public static class SoundEffects
{
    /// <summary>
    /// Start times are turned into sample offsets with this rate and the voices are rendered with
    /// it, so both must use the same value.
    /// </summary>
    public const int Rate = 22050;
    private const float EffectLoudness = 0.2f;

    public static float[] Render(string resourcePath, SeededRandom random)
    {
        // Without a slash LastIndexOf gives −1 and the whole path is the name. The arms below are
        // tried in order, so the fixed name item_in must stay above the general item_ prefix, or
        // it would turn into a power-up. Unknown names still get a sound, a short blip of random
        // pitch.
        var name = resourcePath[(resourcePath.LastIndexOf('/') + 1)..];
        (Voice Voice, float At)[] layers = name switch
        {
            _ when name.StartsWith("fire_", StringComparison.Ordinal) => Shot(Family(name), Variant(name)),
            _ when name.StartsWith("hit_", StringComparison.Ordinal) => Hit(Family(name), Variant(name)),
            "reload" => [(Click(3200), 0f), (new Voice(Noise, 0.12f, 11025, CutoffStart: 2500, CutoffEnd: 5000, Gain: 0.4f, HighPass: 800), 0.08f), (Click(2400), 0.24f)],
            "monster_in" => [(new Voice(Saw, 0.7f, 70, 110, Attack: 0.08f, Release: 0.3f, CutoffStart: 600, CutoffEnd: 1400, Vibrato: 0.06f, VibratoHz: 18, Drive: 0.5f), 0f), (new Voice(Noise, 0.6f, 11025, Attack: 0.2f, Release: 0.3f, CutoffStart: 300, CutoffEnd: 3000, Gain: 0.5f), 0f)],
            "coin_get" => [(new Voice(Square, 0.07f, 988, Release: 0.02f, CutoffStart: 6000, Gain: 0.6f), 0f), (new Voice(Square, 0.28f, 1319, Decay: 0.1f, Sustain: 0.2f, Release: 0.1f, CutoffStart: 6000, Gain: 0.6f), 0.07f)],
            "gem_get" => Arpeggio([1568, 2093, 2637, 3136], 0.05f, Sine, 0.35f),
            "low_gold" => [(new Voice(Square, 0.16f, 220, Release: 0.03f, CutoffStart: 1800, Gain: 0.6f), 0f), (new Voice(Square, 0.3f, 165, Release: 0.1f, CutoffStart: 1500, Gain: 0.6f), 0.18f)],
            "upgrade_success" => [.. Arpeggio([523, 659, 784, 1047, 1319], 0.08f, Triangle, 0.5f), (new Voice(Noise, 0.6f, 11025, Attack: 0.05f, Release: 0.4f, CutoffStart: 9000, Gain: 0.12f, HighPass: 5000), 0.3f)],
            "upgrade_fail" => [(new Voice(Saw, 0.35f, 311, 294, Release: 0.08f, CutoffStart: 1400, Vibrato: 0.01f, Gain: 0.6f), 0f), (new Voice(Saw, 0.35f, 277, 262, Release: 0.08f, CutoffStart: 1200, Vibrato: 0.01f, Gain: 0.6f), 0.36f), (new Voice(Saw, 0.8f, 247, 196, Release: 0.4f, CutoffStart: 1000, CutoffEnd: 400, Vibrato: 0.03f, VibratoHz: 5, Gain: 0.6f), 0.72f)],
            "buy_gun" => [(Click(2800), 0f), (Click(2000), 0.1f), (new Voice(Square, 0.08f, 1319, Release: 0.02f, CutoffStart: 6000, Gain: 0.5f), 0.2f), (new Voice(Square, 0.4f, 1760, Decay: 0.12f, Sustain: 0.2f, Release: 0.15f, CutoffStart: 6000, Gain: 0.5f), 0.28f)],
            "buy" => [(new Voice(Sine, 0.1f, 300, 900, Release: 0.04f), 0f), .. Arpeggio([1047, 1568], 0.07f, Triangle, 0.3f, 0.08f)],
            "item_in" => [(new Voice(Noise, 0.35f, 11025, Attack: 0.1f, Release: 0.2f, CutoffStart: 500, CutoffEnd: 6000, Gain: 0.5f), 0f), .. Arpeggio([1175, 1760, 2349], 0.06f, Sine, 0.3f, 0.2f)],
            "button" => [(new Voice(Sine, 0.06f, 1400, 900, Release: 0.03f), 0f), (Click(5000), 0f)],
            _ when name.StartsWith("item_", StringComparison.Ordinal) => PowerUp(Variant(name)),
            _ => [(new Voice(Triangle, 0.15f, 600 + random.Range(0, 600), Release: 0.05f), 0f)],
        };
        // The last layer in the list need not end last, so the longest end counts. For reload that
        // is the second click: 0.24 + 0.025 = 0.265 s, plus 0.02 s of room. Mix drops samples past
        // the end, so too short a buffer would cut a tail.
        var length = layers.Max(l => l.At + l.Voice.Seconds) + 0.02f;
        var buffer = Signal.Silence(length, Rate);
        foreach (var (voice, at) in layers) Signal.Mix(buffer, voice.Render(Rate, random), (int)(at * Rate));
        // Removing the offset shifts even the silent ends away from zero, so the fades must come
        // after it. Scaling goes last: it keeps the faded ends at zero and sets the loudness of
        // the finished clip.
        Signal.RemoveDc(buffer);
        Signal.FadeEdges(buffer, Rate);
        Signal.Normalize(buffer, EffectLoudness);
        return buffer;
    }

    /// <summary>
    /// The second part of the name: fire_pistol_2 gives pistol. The fire_ or hit_ prefix checked by
    /// Render guarantees that there is one.
    /// </summary>
    private static string Family(string name) => name.Split('_')[1];

    /// <summary>
    /// Reads the number after the last underscore and keeps it within 1 to 9: fire_pistol_2 gives
    /// 2, a 12 becomes 9, and a name without a number counts as 1.
    /// </summary>
    private static int Variant(string name) => int.TryParse(name[(name.LastIndexOf('_') + 1)..], out var v) ? Math.Clamp(v, 1, 9) : 1;

    /// <summary>
    /// A 25 ms burst of noise limited to the octave above hz: Click(3200) passes roughly 3200 to
    /// 6400 Hz, so a higher value sounds thinner and brighter.
    /// </summary>
    private static Voice Click(float hz) => new(Noise, 0.025f, 11025, Release: 0.015f, CutoffStart: hz * 2, HighPass: hz, Gain: 0.8f);

    /// <summary>
    /// Notes start one step apart but last two and a half, so they overlap; only the last rings out
    /// for the tail. For gem_get, with step 0.05 and tail 0.35, notes start at 0, 0.05, 0.1 and
    /// 0.15 s, the first three last 0.125 s and the last 0.4 s, ending at 0.55 s. start shifts the
    /// whole run behind another layer.
    /// </summary>
    private static (Voice Voice, float At)[] Arpeggio(float[] notes, float step, Waveform wave, float tail, float start = 0) =>
        notes.Select((hz, i) => (new Voice(wave, (i == notes.Length - 1 ? tail + step : step * 2.5f), hz, Decay: 0.08f, Sustain: 0.3f, Release: i == notes.Length - 1 ? tail : 0.05f, Gain: 0.5f), start + i * step)).ToArray();

    /// <summary>
    /// Two rising sweeps, the second an octave higher and 0.1 s later. For item_1 they climb from
    /// 330 to 1320 Hz and from 660 to 1980 Hz.
    /// </summary>
    private static (Voice Voice, float At)[] PowerUp(int variant)
    {
        // Variants 3 to 9 share one pitch and wave, so their recipes are the same.
        var baseHz = variant switch { 1 => 330f, 2 => 220f, _ => 440f };
        var wave = variant switch { 1 => Triangle, 2 => Saw, _ => Square };
        return
        [
            (new Voice(wave, 0.6f, baseHz, baseHz * 4, Attack: 0.02f, Release: 0.2f, CutoffStart: 1500, CutoffEnd: 7000, Vibrato: 0.04f, VibratoHz: 14, Gain: 0.5f), 0f),
            (new Voice(Sine, 0.5f, baseHz * 2, baseHz * 6, Attack: 0.05f, Release: 0.25f, Gain: 0.3f), 0.1f),
        ];
    }

    /// <summary>Shots: a crack of filtered noise over a falling thump; each family its own length, colour and body.</summary>
    private static (Voice Voice, float At)[] Shot(string family, int v)
    {
        // Variant 2 is the reference pitch; each step changes it by 8 percent, from 0.92 at
        // variant 1 to 1.56 at 9.
        var pitch = 1f + (v - 2) * 0.08f;
        // Stretches the duration, from 0.95 at variant 1 to 1.75 at 9, so higher variants sound
        // both higher and longer. fire_pistol_2 lasts 0.18 × 1.05 = 0.189 s.
        var weight = 0.85f + v * 0.1f;
        // Any family not listed, including the railgun that Hit names, takes the last arm: a whine
        // rising for 0.18 s, then a gunshot whose layers are all moved back by 0.17 s, so it
        // breaks in just before the whine ends.
        return family switch
        {
            "pistol" => Gunshot(0.18f * weight, 2600 * pitch, 170 * pitch, 0.3f),
            "revolver" => Gunshot(0.32f * weight, 1900 * pitch, 120 * pitch, 0.45f),
            "smg" => Gunshot(0.09f * weight, 3600 * pitch, 220 * pitch, 0.15f),
            "rifle" => Gunshot(0.24f * weight, 3000 * pitch, 140 * pitch, 0.35f),
            "sniper" => [.. Gunshot(0.5f * weight, 4200 * pitch, 100 * pitch, 0.6f), (new Voice(Noise, 0.5f, 11025, Attack: 0.02f, Release: 0.4f, CutoffStart: 1400, CutoffEnd: 300, Gain: 0.25f), 0.18f)],
            "machinegun" => Gunshot(0.12f * weight, 2200 * pitch, 110 * pitch, 0.25f),
            "shotgun" => [.. Gunshot(0.42f * weight, 1600 * pitch, 80 * pitch, 0.7f), (new Voice(Noise, 0.3f, 11025, Release: 0.25f, CutoffStart: 900, Gain: 0.5f), 0.01f)],
            "launcher" =>
            [
                (new Voice(Noise, 0.35f, 11025, Attack: 0.05f, Release: 0.2f, CutoffStart: 400, CutoffEnd: 3500, Gain: 0.6f), 0f),
                (new Voice(Sine, 0.4f * weight, 110 * pitch, 40, Attack: 0.005f, Release: 0.25f, Drive: 0.4f), 0.02f),
            ],
            "laser" =>
            [
                (new Voice(Square, 0.22f * weight, 1600 * pitch, 220 * pitch, Release: 0.08f, CutoffStart: 6000, CutoffEnd: 1500, Duty: 0.3f, Gain: 0.6f), 0f),
                (new Voice(Saw, 0.16f * weight, 2400 * pitch, 600 * pitch, Release: 0.06f, CutoffStart: 5000, Gain: 0.3f), 0.01f),
            ],
            "plasma" =>
            [
                (new Voice(Sine, 0.32f * weight, 320 * pitch, 90 * pitch, Release: 0.12f, Vibrato: 0.25f, VibratoHz: 28, Drive: 0.3f, Gain: 0.8f), 0f),
                (new Voice(Noise, 0.2f, 11025, Release: 0.15f, CutoffStart: 3000, CutoffEnd: 600, Gain: 0.3f), 0f),
            ],
            _ =>
            [
                (new Voice(Saw, 0.18f, 200 * pitch, 2400 * pitch, Attack: 0.15f, Release: 0.02f, CutoffStart: 1500, CutoffEnd: 8000, Gain: 0.35f), 0f),
                .. Gunshot(0.35f * weight, 5000 * pitch, 150 * pitch, 0.4f).Select(l => (l.Voice, l.At + 0.17f)),
            ],
        };
    }

    /// <summary>
    /// Everything scales with seconds, so a longer shot keeps its shape. The crack's filter falls
    /// from twice crackHz to 0.3 of it, and the thump slides from 1.6 to 0.5 of thumpHz: for
    /// fire_pistol_2 that is 5200 to 780 Hz and 272 to 85 Hz. body is the thump's gain against the
    /// crack's fixed 0.9.
    /// </summary>
    private static (Voice Voice, float At)[] Gunshot(float seconds, float crackHz, float thumpHz, float body) =>
    [
        (new Voice(Noise, seconds, 11025, Attack: 0.001f, Decay: seconds * 0.25f, Sustain: 0.05f, Release: seconds * 0.5f, CutoffStart: crackHz * 2, CutoffEnd: crackHz * 0.3f, Gain: 0.9f), 0f),
        (new Voice(Sine, seconds * 0.8f, thumpHz * 1.6f, thumpHz * 0.5f, Attack: 0.001f, Decay: seconds * 0.3f, Sustain: 0.1f, Release: seconds * 0.4f, Drive: 0.5f, Gain: body), 0f),
    ];

    private static (Voice Voice, float At)[] Hit(string family, int v)
    {
        // The same idea as in Shot but in steps of 10 percent: 0.9 at variant 1, 1.7 at 9.
        var pitch = 1f + (v - 2) * 0.1f;
        var energy = family is "laser" or "plasma" or "railgun";
        // Heavy lengthens the sound but does not choose the recipe. The railgun is both energy and
        // heavy, so it gets the energy layers with the longer noise, 0.25 s instead of 0.12 s.
        var heavy = family is "shotgun" or "launcher" or "sniper" or "railgun";
        if (energy)
        {
            return
            [
                (new Voice(Square, 0.12f, 2000 * pitch, 500 * pitch, Release: 0.05f, CutoffStart: 7000, Duty: 0.25f, Gain: 0.45f), 0f),
                (new Voice(Noise, heavy ? 0.25f : 0.12f, 11025, Release: 0.1f, CutoffStart: 8000, CutoffEnd: 2000, Gain: 0.4f, HighPass: 1500), 0f),
            ];
        }
        // A solid impact: a noise burst over a thud falling to 70 Hz. Heavy families get about
        // twice the length and a louder thud, while the variant's pitch moves only the starting
        // frequencies, so all hits settle at the same low end.
        return
        [
            (new Voice(Noise, heavy ? 0.22f : 0.1f, 11025, Attack: 0.001f, Decay: 0.04f, Sustain: 0.1f, Release: 0.06f, CutoffStart: 3500 * pitch, CutoffEnd: 800, Gain: 0.8f), 0f),
            (new Voice(Sine, heavy ? 0.2f : 0.1f, 220 * pitch, 70, Attack: 0.001f, Release: 0.06f, Drive: 0.3f, Gain: heavy ? 0.9f : 0.5f), 0f),
        ];
    }
}
