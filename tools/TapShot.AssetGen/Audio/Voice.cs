/*
 * Turns a description of one sound into mono float samples. Render builds each sample in a fixed
 * chain: swept pitch, phase, waveform, low-pass, optional high-pass, optional drive, then the
 * level from Envelope times Gain. Phase, filter memory and held noise are locals that carry over
 * from sample to sample, so every call starts fresh. Noise draws from the passed random source, so
 * its state on entry shapes the result.
 */
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Audio;

/// <summary>Waveforms of the synthesiser.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

/// <summary>
/// One synthesised sound: an oscillator with a pitch sweep and vibrato, an attack/decay envelope,
/// a low-pass filter that can sweep too, and optional drive. Renders to a new buffer.
/// </summary>
public sealed record Voice(
    Waveform Wave,
    float Seconds,
    float StartHz,
    float EndHz = 0,
    float Attack = 0.003f,
    float Decay = 0,
    float Sustain = 1,
    float Release = 0.05f,
    float CutoffStart = 20000,
    float CutoffEnd = 0,
    float Vibrato = 0,
    float VibratoHz = 6,
    float Drive = 0,
    float Duty = 0.5f,
    float Gain = 1,
    float HighPass = 0)
{
    public float[] Render(int rate, SeededRandom random)
    {
        // At least one sample comes back, even for zero Seconds.
        var n = Math.Max(1, (int)(Seconds * rate));
        var output = new float[n];
        var phase = 0.0;
        var low = 0f;
        var highState = 0f;
        var previous = 0f;
        // Zero or less means no sweep. StartHz divides below, so it must be above zero.
        var endHz = EndHz <= 0 ? StartHz : EndHz;
        var cutoffEnd = CutoffEnd <= 0 ? CutoffStart : CutoffEnd;
        var heldNoise = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            var u = i / (float)n;
            // Exponential sweeps sound even across octaves.
            var hz = StartHz * MathF.Pow(endHz / StartHz, u) * (1 + Vibrato * MathF.Sin(MathF.Tau * VibratoHz * t));
            // Adding up phase keeps the wave continuous while the pitch moves; 441 Hz at 44100
            // adds 0.01 per sample.
            phase += hz / rate;
            phase -= Math.Floor(phase);
            var p = (float)phase;
            float s;
            switch (Wave)
            {
                case Waveform.Sine: s = MathF.Sin(MathF.Tau * p); break;
                case Waveform.Triangle: s = 4 * MathF.Abs(p - 0.5f) - 1; break;
                case Waveform.Square: s = p < Duty ? 0.8f : -0.8f; break;
                case Waveform.Saw: s = 2 * p - 1; break;
                default:
                    // Noise pitched by how often a new random value is drawn.
                    if (i % Math.Max(1, (int)(rate / Math.Max(hz, 1))) == 0) heldNoise = random.Range(-1, 1);
                    s = StartHz >= rate / 2f ? random.Range(-1, 1) : heldNoise;
                    break;
            }
            var cutoff = CutoffStart * MathF.Pow(cutoffEnd / CutoffStart, u);
            // The cap holds the cutoff below half the rate: at 44100, 20000 becomes 19845 and
            // alpha about 0.94.
            var alpha = 1 - MathF.Exp(-MathF.Tau * Math.Min(cutoff, rate * 0.45f) / rate);
            low += alpha * (s - low);
            s = low;
            if (HighPass > 0)
            {
                var a = rate / (rate + MathF.Tau * HighPass);
                highState = a * (highState + s - previous);
                previous = s;
                s = highState;
            }
            // Dividing by the curve's value at 1 keeps full scale at 1.
            if (Drive > 0) s = MathF.Tanh(s * (1 + Drive * 6)) / MathF.Tanh(1 + Drive * 6);
            output[i] = s * Envelope(t) * Gain;
        }
        return output;
    }

    private float Envelope(float t)
    {
        if (t < Attack) return t / Attack;
        var afterAttack = t - Attack;
        // Without Decay the level stays 1 and Sustain has no effect.
        var level = Decay > 0 ? Sustain + (1 - Sustain) * MathF.Exp(-afterAttack / Decay) : 1;
        var releaseStart = Seconds - Release;
        if (t > releaseStart) level *= Math.Max(0, (Seconds - t) / Release);
        return level;
    }
}
