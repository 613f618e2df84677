using Whirlblade.ContentGen.Data;

namespace Whirlblade.ContentGen.Audio;

/// <summary>
/// A small additive and subtractive synthesiser writing into a float buffer. Music is written with
/// wrap-around (a note running past the end continues at the start), which makes a loop whose seam
/// is as smooth as any other point of it.
/// </summary>
public sealed class Synth
{
    public const float Rate = WavWriter.SampleRate;

    public Synth(int length, bool loop)
    {
        Buffer = new float[length];
        Loop = loop;
    }

    public float[] Buffer { get; }
    public bool Loop { get; }

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    private void Add(int index, float value)
    {
        if (Loop) Buffer[((index % Buffer.Length) + Buffer.Length) % Buffer.Length] += value;
        else if (index >= 0 && index < Buffer.Length) Buffer[index] += value;
    }

    /// <summary>A tone with attack and exponential decay; <paramref name="shape"/> 0 sine, 1 soft square, 2 bright (saw-like), 3 bell.</summary>
    public void Tone(float start, float duration, float freq, float gain, int shape = 0, float attack = 0.005f,
        float decay = 0f, float freqEnd = -1f, float release = 0.02f)
    {
        int s0 = Samples(start), n = Samples(duration);
        float phase = 0;
        if (freqEnd < 0) freqEnd = freq;
        for (int i = 0; i < n; i++)
        {
            float t = i / Rate;
            float f = freq + (freqEnd - freq) * (i / (float)n);
            phase += 2f * MathF.PI * f / Rate;
            float env = MathF.Min(1f, t / MathF.Max(attack, 1e-4f));
            if (decay > 0) env *= MathF.Exp(-t / decay);
            float tail = (n - i) / Rate;
            if (tail < release) env *= tail / release;
            float v = shape switch
            {
                1 => MathF.Tanh(2.5f * MathF.Sin(phase)) * 0.8f,
                2 => MathF.Sin(phase) + 0.5f * MathF.Sin(2 * phase) + 0.33f * MathF.Sin(3 * phase) + 0.25f * MathF.Sin(4 * phase),
                3 => MathF.Sin(phase) + 0.45f * MathF.Sin(2.76f * phase) * MathF.Exp(-t * 8) + 0.25f * MathF.Sin(5.4f * phase) * MathF.Exp(-t * 14),
                _ => MathF.Sin(phase),
            };
            Add(s0 + i, v * env * gain);
        }
    }

    /// <summary>Noise through a resonant band-pass swept from <paramref name="f0"/> to <paramref name="f1"/>.</summary>
    public void Noise(float start, float duration, float gain, float f0, float f1, float q, float attack, float decay, ulong seed)
    {
        var rng = new SeededRandom(seed);
        int s0 = Samples(start), n = Samples(duration);
        float low = 0, band = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / Rate;
            float f = f0 * MathF.Pow(f1 / f0, i / (float)n);
            float k = 2f * MathF.Sin(MathF.PI * MathF.Min(f, Rate / 6f) / Rate);
            float x = rng.NextFloat() * 2f - 1f;
            low += k * band;
            float high = x - low - band / q;
            band += k * high;
            float env = MathF.Min(1f, t / MathF.Max(attack, 1e-4f));
            if (decay > 0) env *= MathF.Exp(-t / decay);
            float tail = (n - i) / Rate;
            if (tail < 0.01f) env *= tail / 0.01f;
            Add(s0 + i, band * env * gain);
        }
    }

    public void Kick(float start, float gain)
    {
        Tone(start, 0.32f, 140f, gain, 0, 0.002f, 0.11f, 42f);
        Noise(start, 0.03f, gain * 0.3f, 2500, 1200, 1.2f, 0.001f, 0.01f, (ulong)(start * 1000) + 1);
    }

    public void Snare(float start, float gain, ulong seed)
    {
        Tone(start, 0.12f, 220f, gain * 0.5f, 0, 0.002f, 0.05f, 170f);
        Noise(start, 0.2f, gain, 3200, 2200, 0.8f, 0.001f, 0.06f, seed);
    }

    public void Hat(float start, float gain, ulong seed) => Noise(start, 0.06f, gain, 9000, 8000, 1.5f, 0.001f, 0.018f, seed);

    /// <summary>Scales the buffer so its peak is <paramref name="peak"/>; fades the ends of one-shot sounds to silence.</summary>
    public float[] Finish(float peak)
    {
        float max = 0;
        foreach (float v in Buffer) max = MathF.Max(max, MathF.Abs(v));
        float scale = max > 0 ? peak / max : 0;
        for (int i = 0; i < Buffer.Length; i++) Buffer[i] *= scale;
        if (!Loop)
        {
            int fade = Math.Min(Buffer.Length / 4, Samples(0.015f));
            for (int i = 0; i < fade; i++) Buffer[Buffer.Length - 1 - i] *= i / (float)fade;
            int lead = Math.Min(Buffer.Length / 8, Samples(0.002f));
            for (int i = 0; i < lead; i++) Buffer[i] *= i / (float)lead;
        }
        return Buffer;
    }
}
