/*
 * Turns a MusicStyle into one mono buffer whose length is a whole number of bars. Render first
 * lays pads, drums, bass and arpeggio into mix, then writes the melody from Phrase into a separate
 * lead buffer, so that only the melody passes through CircularEcho. Notes are placed by step and
 * mixed with wrap, which carries their tails round to the start. The offset is removed and the
 * loudness set last, once everything is summed. One SeededRandom serves all voices and the phrase,
 * so the order of the calls is part of the result.
 */
using TapShot.AssetGen.Core;
using static TapShot.AssetGen.Audio.Waveform;

namespace TapShot.AssetGen.Audio;

/// <summary>
/// Composes and renders a seamless loop: every note and echo that runs past the end continues at the start,
/// so the last sample leads straight into the first.
/// </summary>
public static class MusicComposer
{
    public const int Rate = 32000;
    /// <summary>
    /// Passed to Signal.Normalize as the RMS target; the peak ceiling there can still hold a track
    /// below it.
    /// </summary>
    private const float MusicLoudness = 0.13f;

    public static float[] Render(MusicStyle style, SeededRandom random)
    {
        // Seconds per sixteenth note: at 124 beats a minute 60 / 124 / 4 is about 0.121 s.
        var step = 60f / style.Bpm / 4;
        var stepsPerBar = 16;
        var totalSteps = style.Bars * stepsPerBar;
        var length = (int)Math.Round(totalSteps * step * Rate);
        var mix = new float[length];
        var lead = new float[length];
        // Rounds from the start of the track rather than adding up rounded steps, so errors do not
        // build up and step totalSteps falls exactly on length.
        int At(int s) => (int)Math.Round(s * step * Rate);
        // Equal temperament: note 69 is 440 Hz and 12 notes double it, so note 60 gives about
        // 261.6 Hz.
        float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);
        // Turns a scale degree of any size into a note number by wrapping it into the mode and
        // moving whole octaves. With root 60 in major, degree 8 wraps to 1 and gives 60 + 2 + 12 =
        // 74; degree −1 wraps to 6 and gives 60 + 11 − 12 = 59. The floor on a double is needed
        // because integer division would round −1 / 7 to 0.
        int Degree(int degree, int octave = 0)
        {
            var n = style.Mode.Length;
            var wrapped = ((degree % n) + n) % n;
            return style.RootMidi + style.Mode[wrapped] + 12 * (octave + (int)Math.Floor(degree / (double)n));
        }

        // The drums are rendered once and the same samples are mixed in at every hit.
        var kick = new Voice(Sine, 0.28f, 150, 42, Attack: 0.002f, Decay: 0.09f, Sustain: 0.2f, Release: 0.12f, Drive: 0.4f, Gain: 0.9f).Render(Rate, random);
        var snare = Mixed(new Voice(Noise, 0.2f, 22050, Attack: 0.001f, Decay: 0.05f, Sustain: 0.2f, Release: 0.12f, CutoffStart: 7000, HighPass: 1200, Gain: 0.55f).Render(Rate, random),
            new Voice(Triangle, 0.1f, 220, 160, Release: 0.06f, Gain: 0.4f).Render(Rate, random));
        var hat = new Voice(Noise, 0.05f, 22050, Attack: 0.001f, Release: 0.04f, CutoffStart: 14000, HighPass: 7000, Gain: 0.28f).Render(Rate, random);

        for (var bar = 0; bar < style.Bars; bar++)
        {
            var chord = style.Progression[bar % style.Progression.Length];
            var barStart = bar * stepsPerBar;
            // Pad: the chord held for the bar, soft attack so changes blend.
            foreach (var tone in new[] { 0, 2, 4 })
            {
                // Lasts 0.3 s longer than the bar, so its release overlaps the next chord's
                // attack, and the last bar's overlaps the first.
                var pad = new Voice(style.Pad, step * stepsPerBar + 0.3f, Hz(Degree(chord + tone, 0)), Attack: 0.25f, Release: 0.35f, CutoffStart: 1400, Duty: 0.5f, Gain: 0.09f).Render(Rate, random);
                Signal.Mix(mix, pad, At(barStart), wrap: true);
            }
            for (var s = 0; s < stepsPerBar; s++)
            {
                // Patterns are read modulo their own length, so an 8-character pattern plays twice
                // a bar. An empty one would divide by zero.
                var at = At(barStart + s);
                if (style.Kick[s % style.Kick.Length] == 'x') Signal.Mix(mix, kick, at, 1f, wrap: true);
                if (style.Snare[s % style.Snare.Length] == 'x') Signal.Mix(mix, snare, at, 1f, wrap: true);
                if (style.Hat[s % style.Hat.Length] == 'x') Signal.Mix(mix, hat, at, s % 4 == 0 ? 1f : 0.6f, wrap: true);
                if (style.BassRhythm[s % style.BassRhythm.Length] == 'x')
                {
                    // A bass hit on step 6 or 14, just before a half-bar, jumps up an octave.
                    var octaveJump = s % 8 == 6 ? 12 : 0;
                    var bass = new Voice(style.Bass, step * 1.8f, Hz(Degree(chord, -2) + octaveJump), Attack: 0.004f, Decay: 0.12f, Sustain: 0.6f, Release: 0.05f, CutoffStart: 900, CutoffEnd: 500, Drive: style.Drive, Gain: 0.5f).Render(Rate, random);
                    Signal.Mix(mix, bass, at, wrap: true);
                }
                if (style.Arpeggio && s % 2 == 0)
                {
                    // Steps 0, 2, 4 and 6 play root, third, fifth and, as the modes have seven
                    // notes, the octave; step 8 starts again.
                    var tone = new[] { 0, 2, 4, 7 }[s / 2 % 4];
                    var arp = new Voice(Triangle, step * 1.6f, Hz(Degree(chord + tone, 1)), Attack: 0.003f, Decay: 0.08f, Sustain: 0.2f, Release: 0.05f, Gain: 0.12f).Render(Rate, random);
                    Signal.Mix(mix, arp, at, wrap: true);
                }
            }
        }

        // Melody: a two-bar phrase answered by a varied copy, over the chord of each bar.
        var phrase = Phrase(random);
        // A phrase covers 32 steps, so with an odd number of bars its second half would wrap onto
        // the opening bar.
        for (var bar = 0; bar < style.Bars; bar += 2)
        {
            var variation = bar / 2 % 2 == 1;
            foreach (var (s, length2, offset) in phrase)
            {
                var absolute = bar * stepsPerBar + s;
                var chord = style.Progression[(absolute / stepsPerBar) % style.Progression.Length];
                // Offsets count from the current bar's chord, so the same phrase follows the
                // harmony. Every other phrase raises its second bar by one scale degree.
                var degree = chord + offset + (variation && s >= 16 ? 1 : 0);
                var note = new Voice(style.Lead, step * length2 + 0.04f, Hz(Degree(degree, 1)), Attack: 0.006f, Decay: 0.15f, Sustain: 0.55f, Release: 0.06f,
                    CutoffStart: style.LeadCutoff, Vibrato: 0.006f, VibratoHz: 5.5f, Duty: 0.25f, Gain: 0.22f).Render(Rate, random);
                Signal.Mix(lead, note, At(absolute), wrap: true);
            }
        }
        // The echo's result already contains the dry lead, so lead itself is not mixed in again.
        // The delay is three sixteenths.
        var echo = CircularEcho(lead, At(3), 0.32f);
        Signal.Mix(mix, echo, 0);
        // No edge fades here, as they would leave a dip at the loop point.
        Signal.RemoveDc(mix);
        Signal.Normalize(mix, MusicLoudness);
        return mix;
    }

    private static float[] Mixed(float[] a, float[] b)
    {
        var r = new float[Math.Max(a.Length, b.Length)];
        Signal.Mix(r, a, 0);
        Signal.Mix(r, b, 0);
        return r;
    }

    /// <summary>Steps, lengths and scale offsets of a two-bar phrase: a walk over chord tones with rests.</summary>
    private static List<(int Step, int Length, int Offset)> Phrase(SeededRandom random)
    {
        var rhythms = new[] { new[] { 0, 3, 6, 8, 10, 12 }, new[] { 0, 2, 4, 8, 11, 14 }, new[] { 0, 4, 6, 8, 12, 14 } };
        var notes = new List<(int, int, int)>();
        var offset = random.Pick(new[] { 0, 2, 4 });
        for (var half = 0; half < 2; half++)
        {
            var rhythm = random.Pick(rhythms);
            for (var i = 0; i < rhythm.Length; i++)
            {
                // A note is held until the next onset, or to the bar's end at 16.
                var next = i + 1 < rhythm.Length ? rhythm[i + 1] : 16;
                if (half == 1 && i == rhythm.Length - 1)
                {
                    // The phrase closes on the chord's root: with the rhythm ending in 12 this is
                    // step 28, length 4, offset 0.
                    notes.Add((16 + rhythm[i], 16 - rhythm[i], 0));
                    break;
                }
                notes.Add((half * 16 + rhythm[i], next - rhythm[i], offset));
                // The walk moves at most three degrees at a time and stays between −2 and 7. The
                // value 2 is listed twice, so the list leans upwards.
                offset = Math.Clamp(offset + random.Pick(new[] { -2, -1, 1, 2, 2, -3, 3 }), -2, 7);
            }
        }
        return notes;
    }

    /// <summary>A feedback echo computed around the loop twice, so the echoes of the end sound at the start too.</summary>
    private static float[] CircularEcho(float[] dry, int delay, float feedback)
    {
        var n = dry.Length;
        var wet = new float[n];
        // In the first pass the opening samples read the end of wet while it is still zero. Later
        // passes find the tail there and carry it across the seam. The double modulo keeps the
        // index positive when i is below delay.
        for (var pass = 0; pass < 3; pass++)
            for (var i = 0; i < n; i++)
                wet[i] = dry[i] + feedback * wet[((i - delay) % n + n) % n];
        return wet;
    }
}
