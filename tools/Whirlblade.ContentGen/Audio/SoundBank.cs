/*
 * Builds the game's audio clips in code and stores them as WAV files. Write takes each name in
 * Effects, has Effect mix that clip from tones and noise in a new Synth buffer, encodes the
 * samples and hands the bytes to the sink; the two music loops take the same path through their
 * own methods. Each clip ends with Synth.Finish, which scales the mix to a peak, so the gains
 * inside a clip only set the balance between its layers. Seeds fixed by the code keep the noise
 * alike from run to run.
 */
using Whirlblade.ContentGen.Data;

namespace Whirlblade.ContentGen.Audio;

/// <summary>Every clip of the audio table, synthesised: thirteen short effects and two seamless music loops.</summary>
public static class SoundBank
{
    /// <summary>
    /// A name here needs a matching case in Effect, or Write stops with an exception at that name;
    /// it also becomes the file name under Sounds.
    /// </summary>
    public static readonly string[] Effects =
    {
        "monster_die", "warning", "coins_bonus", "coins_appear", "coins_collect", "button_click",
        "level_up", "level_finish", "accelerate", "switch_role", "blade", "fire", "hero_die",
    };

    public static readonly string[] Music = { "background", "background_boss" };

    public static void Write(FileSink sink)
    {
        foreach (string name in Effects) sink.WriteBytes("Sounds/" + name + ".wav", WavWriter.Encode(Effect(name)));
        sink.WriteBytes("Sounds/background.wav", WavWriter.Encode(Background()));
        sink.WriteBytes("Sounds/background_boss.wav", WavWriter.Encode(BossTheme()));
    }

    public static float[] Effect(string name)
    {
        switch (name)
        {
            case "monster_die":
                {
                    var s = new Synth(Synth.Samples(0.45f), false);
                    s.Tone(0, 0.3f, 620, 1f, 0, 0.002f, 0.09f, 110);
                    s.Noise(0, 0.2f, 0.9f, 1800, 400, 1.4f, 0.001f, 0.05f, 11);
                    s.Tone(0.03f, 0.3f, 1240, 0.25f, 3, 0.002f, 0.08f);
                    return s.Finish(0.85f);
                }
            case "warning":
                {
                    var s = new Synth(Synth.Samples(1.2f), false);
                    for (int i = 0; i < 3; i++)
                    {
                        // Beeps start at 0, 0.36 and 0.72 s at 880, 660 and 880 Hz. A decay of 0
                        // holds them at full level until the 0.04 s release.
                        float f = i % 2 == 0 ? 880 : 660;
                        s.Tone(i * 0.36f, 0.28f, f, 0.8f, 1, 0.01f, 0, f * 0.97f, 0.04f);
                        // The overtone ends at 1.94 times f, twice the 0.97 above, so it stays an
                        // octave up through the whole glide.
                        s.Tone(i * 0.36f, 0.28f, f * 2, 0.15f, 0, 0.01f, 0, f * 1.94f, 0.04f);
                    }
                    return s.Finish(0.8f);
                }
            case "coins_bonus":
                {
                    var s = new Synth(Synth.Samples(0.25f), false);
                    s.Tone(0, 0.25f, 1568, 0.8f, 3, 0.002f, 0.07f);
                    s.Tone(0, 0.25f, 2349, 0.4f, 0, 0.002f, 0.05f);
                    return s.Finish(0.75f);
                }
            case "coins_appear":
                {
                    var s = new Synth(Synth.Samples(0.7f), false);
                    float[] notes = { 84, 88, 91, 96 };
                    for (int i = 0; i < notes.Length; i++) s.Tone(i * 0.07f, 0.45f, Synth.Midi(notes[i]), 0.6f, 3, 0.002f, 0.12f);
                    s.Noise(0, 0.5f, 0.08f, 8000, 12000, 2f, 0.01f, 0.15f, 21);
                    return s.Finish(0.75f);
                }
            case "coins_collect":
                {
                    var s = new Synth(Synth.Samples(0.5f), false);
                    s.Tone(0, 0.2f, Synth.Midi(88), 0.7f, 3, 0.002f, 0.06f);
                    s.Tone(0.06f, 0.44f, Synth.Midi(95), 0.8f, 3, 0.002f, 0.13f);
                    return s.Finish(0.8f);
                }
            case "button_click":
                {
                    var s = new Synth(Synth.Samples(0.09f), false);
                    s.Tone(0, 0.09f, 1500, 0.8f, 0, 0.001f, 0.012f, 900);
                    s.Noise(0, 0.03f, 0.4f, 4000, 3000, 1f, 0.0005f, 0.006f, 31);
                    return s.Finish(0.7f);
                }
            case "level_up":
                {
                    var s = new Synth(Synth.Samples(1.0f), false);
                    float[] notes = { 72, 76, 79, 84 };
                    for (int i = 0; i < notes.Length; i++)
                    {
                        // The last note gets 0.6 - 0.15 + 0.3 = 0.75 s and a longer decay.
                        // Starting at 0.27 s it would end at 1.02 s, so Synth drops what passes
                        // the 1.0 s buffer and Finish fades the cut end.
                        s.Tone(i * 0.09f, 0.6f - i * 0.05f + (i == 3 ? 0.3f : 0), Synth.Midi(notes[i]), 0.5f, 1, 0.004f, 0.18f + (i == 3 ? 0.2f : 0));
                        s.Tone(i * 0.09f, 0.5f, Synth.Midi(notes[i] + 12), 0.2f, 3, 0.004f, 0.15f);
                    }
                    s.Noise(0.25f, 0.7f, 0.06f, 6000, 12000, 2f, 0.05f, 0.25f, 41);
                    return s.Finish(0.8f);
                }
            case "level_finish":
                {
                    var s = new Synth(Synth.Samples(1.45f), false);
                    float[] first = { 67, 72, 76 }, second = { 72, 76, 79, 84 };
                    foreach (float n in first) s.Tone(0, 0.3f, Synth.Midi(n), 0.35f, 2, 0.01f, 0.2f);
                    // The -1 keeps the pitch steady and is there to reach the release argument.
                    // This chord enters 0.02 s after the first one stops.
                    foreach (float n in second) s.Tone(0.32f, 1.1f, Synth.Midi(n), 0.35f, 2, 0.02f, 0.45f, -1, 0.15f);
                    s.Tone(0.32f, 1.1f, Synth.Midi(48), 0.5f, 0, 0.01f, 0.5f, -1, 0.15f);
                    return s.Finish(0.8f);
                }
            case "accelerate":
                {
                    var s = new Synth(Synth.Samples(0.9f), false);
                    // Attack and decay run together, so the envelope peaks at 0.25 s with
                    // exp(-0.25 / 0.4), about 0.54, and not at 1.
                    s.Noise(0, 0.9f, 1f, 300, 3500, 3f, 0.25f, 0.4f, 51);
                    s.Tone(0, 0.8f, 180, 0.35f, 1, 0.1f, 0.35f, 720);
                    return s.Finish(0.8f);
                }
            case "switch_role":
                {
                    var s = new Synth(Synth.Samples(0.35f), false);
                    s.Noise(0, 0.3f, 1f, 2400, 500, 2.5f, 0.03f, 0.09f, 61);
                    s.Tone(0.12f, 0.2f, Synth.Midi(79), 0.4f, 3, 0.002f, 0.06f);
                    return s.Finish(0.75f);
                }
            case "blade":
                {
                    var s = new Synth(Synth.Samples(0.25f), false);
                    s.Noise(0, 0.08f, 1f, 6000, 3000, 1.2f, 0.001f, 0.02f, 71);
                    // The three pitches are not whole multiples of one another, so they ring like
                    // metal and not like a single note.
                    foreach (float f in new[] { 2100f, 3420f, 5230f })
                        s.Tone(0, 0.25f, f, 0.25f, 0, 0.001f, 0.045f);
                    return s.Finish(0.75f);
                }
            case "fire":
                {
                    var s = new Synth(Synth.Samples(0.45f), false);
                    s.Noise(0, 0.45f, 1f, 700, 250, 0.9f, 0.02f, 0.16f, 81);
                    var rng = new SeededRandom(82);
                    // Each crackle has its own noise seed, 90 to 98, since a shared seed would
                    // repeat one identical burst nine times.
                    for (int i = 0; i < 9; i++)
                        s.Noise(rng.Range(0f, 0.35f), 0.02f, 0.6f, 5000, 3000, 1f, 0.0005f, 0.004f, 90UL + (ulong)i);
                    return s.Finish(0.8f);
                }
            case "hero_die":
                {
                    // A hard hit, a glassy shatter, then a falling minor "wah-wah" that says the run is over.
                    var s = new Synth(Synth.Samples(1.3f), false);
                    s.Tone(0, 0.25f, 150, 1f, 0, 0.001f, 0.08f, 45);
                    s.Noise(0, 0.35f, 0.9f, 3500, 600, 1.6f, 0.001f, 0.09f, 101);
                    foreach (float f in new[] { 1870f, 2630f, 3950f })
                        s.Tone(0.01f, 0.4f, f, 0.12f, 3, 0.001f, 0.1f, f * 0.92f);
                    float[] fall = { 67, 66, 65, 62 };
                    for (int i = 0; i < fall.Length; i++)
                    {
                        // Notes start at 0.22, 0.42, 0.62 and 0.82 s. The last is 0.55 s long and
                        // would end at 1.37 s, so the 1.3 s buffer cuts it and Finish fades the
                        // cut.
                        float at = 0.22f + i * 0.2f, len = i == fall.Length - 1 ? 0.55f : 0.2f;
                        s.Tone(at, len, Synth.Midi(fall[i]), 0.45f, 1, 0.01f, i == fall.Length - 1 ? 0.3f : 0, Synth.Midi(fall[i] - (i == fall.Length - 1 ? 1.5f : 0.4f)), 0.05f);
                        s.Tone(at, len, Synth.Midi(fall[i] - 12), 0.25f, 2, 0.01f, i == fall.Length - 1 ? 0.3f : 0, -1, 0.05f);
                    }
                    return s.Finish(0.85f);
                }
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, "no such clip");
        }
    }

    /// <summary>Eight bars at 120 bpm (16 s): A minor, F, C, G, with bass, arpeggio, pad and drums.</summary>
    public static float[] Background()
    {
        const float beat = 0.5f;
        // The length is a whole number of bars, 8 * 4 * 0.5 = 16 s, so the beat carries on when
        // the clip restarts. Loop mode also makes Finish skip its end fades, which would be heard
        // as a dip at the seam.
        var s = new Synth(Synth.Samples(8 * 4 * beat), true);
        // MIDI notes with the root first, because the bass takes chord[0]; the four chords go
        // round twice in eight bars.
        int[][] chords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 48, 52, 55 }, new[] { 55, 59, 62 } };
        for (int bar = 0; bar < 8; bar++)
        {
            int[] chord = chords[bar % 4];
            float t0 = bar * 4 * beat;
            for (int b = 0; b < 4; b++)
            {
                s.Tone(t0 + b * beat, beat * 0.9f, Synth.Midi(chord[0] - 12), 0.5f, 1, 0.01f, 0.25f, -1, 0.05f);
                s.Kick(t0 + b * beat, b % 2 == 0 ? 0.8f : 0.5f);
                // Snares use seeds 1 to 59 and hats 500 to 615, so the two ranges do not meet and
                // each of these hits has its own noise.
                if (b % 2 == 1) s.Snare(t0 + b * beat, 0.35f, (ulong)(bar * 8 + b));
                s.Hat(t0 + b * beat + beat / 2, 0.25f, (ulong)(bar * 16 + b + 500));
            }
            for (int i = 0; i < 8; i++)
            {
                // Steps through the three chord notes an octave up; in odd bars the second half
                // rises one more octave. For i = 4, bar 0 gives 60 + 12 = 72 and bar 1 gives 57 +
                // 24 = 81.
                int note = chord[i % 3] + 12 + (i >= 4 ? 12 : 0) * (bar % 2);
                s.Tone(t0 + i * beat / 2, beat * 0.45f, Synth.Midi(note), 0.22f, 3, 0.003f, 0.12f, -1, 0.03f);
            }
            // Attack and release of 0.4 s bring the pad up from silence and back within the 2 s
            // bar, so chords change without a click.
            foreach (int n in chord) s.Tone(t0, 4 * beat, Synth.Midi(n), 0.07f, 2, 0.4f, 0, -1, 0.4f);
        }
        return s.Finish(0.8f);
    }

    /// <summary>Eight bars at 140 bpm (13.7 s): E minor driving bass, stabs and toms.</summary>
    public static float[] BossTheme()
    {
        const float beat = 60f / 140f;
        var s = new Synth(Synth.Samples(8 * 4 * beat), true);
        int[] roots = { 40, 36, 38, 35 };
        for (int bar = 0; bar < 8; bar++)
        {
            int root = roots[bar % 4];
            float t0 = bar * 4 * beat;
            for (int e = 0; e < 8; e++)
            {
                // Steps 3 and 7 jump an octave, so bar 0 plays 40, 40, 40, 52 twice.
                s.Tone(t0 + e * beat / 2, beat * 0.42f, Synth.Midi(root + (e % 4 == 3 ? 12 : 0)), 0.45f, 1, 0.004f, 0.12f, -1, 0.02f);
                s.Hat(t0 + e * beat / 2, e % 2 == 0 ? 0.2f : 0.32f, (ulong)(bar * 8 + e + 900));
            }
            for (int b = 0; b < 4; b++)
            {
                s.Kick(t0 + b * beat, 0.9f);
                if (b % 2 == 1) s.Snare(t0 + b * beat, 0.45f, (ulong)(bar * 4 + b + 300));
            }
            // A minor triad two octaves above the root, whatever the root is: 40 gives 64, 67, 71.
            foreach (int n in new[] { root + 24, root + 27, root + 31 })
            {
                s.Tone(t0, beat * 0.3f, Synth.Midi(n), 0.12f, 2, 0.005f, 0.1f, -1, 0.03f);
                s.Tone(t0 + beat * 1.5f, beat * 0.3f, Synth.Midi(n), 0.1f, 2, 0.005f, 0.1f, -1, 0.03f);
            }
            // Odd bars close with four toms in the last beat, starting at 160, 140, 120 and 100
            // Hz, each falling an octave while it sounds.
            if (bar % 2 == 1)
                for (int k = 0; k < 4; k++)
                    s.Tone(t0 + 3 * beat + k * beat / 4, beat / 4, 160 - k * 20, 0.4f, 0, 0.002f, 0.06f, 80 - k * 10, 0.01f);
            s.Tone(t0, 4 * beat, Synth.Midi(root + 12), 0.05f, 2, 0.3f, 0, -1, 0.3f);
        }
        return s.Finish(0.8f);
    }
}
