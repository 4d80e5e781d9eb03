namespace Purrlieu.Content.Kits;

/// <summary>
/// A sine at a multiple of the note's frequency, which dies away by a factor of e in <paramref name="Decay"/>
/// seconds.
/// </summary>
public readonly record struct Overtone(float Ratio, float Level, float Decay = float.PositiveInfinity);

/// <summary>A timbre made of a few sines and some breath. Vary one with <c>with</c>.</summary>
public sealed record Instrument(params Overtone[] Overtones)
{
    public static readonly Instrument Marimba = new(new(1, 1, 0.28f), new(4, 0.22f, 0.06f), new(9.9f, 0.05f, 0.02f)) { Release = 0.4f };
    public static readonly Instrument MusicBox = new(new(1, 1, 0.7f), new(2, 0.2f, 0.3f), new(5.4f, 0.07f, 0.08f)) { Release = 1.2f };
    public static readonly Instrument Bell = new(new(1, 1, 0.9f), new(2.76f, 0.25f, 0.35f), new(5.4f, 0.08f, 0.15f)) { Release = 1.5f };
    public static readonly Instrument Piano = new(new(1, 1, 1.2f), new(2, 0.35f, 0.6f), new(3, 0.14f, 0.35f), new(4, 0.05f, 0.2f));
    public static readonly Instrument Pluck = new(new(1, 1, 0.45f), new(2, 0.5f, 0.25f), new(3, 0.28f, 0.14f), new(5, 0.08f, 0.06f));
    public static readonly Instrument Bass = new(new(1, 1, 0.9f), new(2, 0.3f, 0.4f), new(3, 0.08f, 0.2f)) { Attack = 0.012f };

    public static readonly Instrument Flute = new(new(1, 0.8f), new(2, 0.14f), new(3, 0.04f))
    { Attack = 0.06f, Vibrato = 0.12f, Breath = new(2, 0.05f) };

    public static readonly Instrument Pad = new(new(0.998f, 0.3f), new(1.002f, 0.2f), new(2.003f, 0.08f), new(2.996f, 0.03f))
    { Attack = 0.5f, Release = 0.9f };

    /// <summary>Nasal; with a glide it mews.</summary>
    public static readonly Instrument Voice = new(new(1, 0.6f), new(2, 0.45f), new(3, 0.3f, 0.5f), new(4, 0.12f, 0.3f))
    { Attack = 0.05f, Vibrato = 0.2f };

    /// <summary>Swoops up to its note: pops and clicks.</summary>
    public static readonly Instrument Bubble = new(new Overtone(1, 1, 0.06f)) { Scoop = -7, Release = 0.06f };
    public static readonly Instrument Drum = new(new Overtone(1, 1, 0.1f)) { Scoop = 12 };
    public static readonly Instrument Shaker = new() { Breath = new(8, 0.4f, 0.04f), Attack = 0.01f, Release = 0.08f };

    /// <summary>Noise around the note: wind, water and whooshes.</summary>
    public static readonly Instrument Air = new() { Breath = new(1, 1), Attack = 0.08f };

    private const float VibratoHertz = 5.2f, ScoopSeconds = 0.02f, HighestHertz = 12_000;

    /// <summary>Seconds to full level; never 0, which would click.</summary>
    public float Attack { get; init; } = 0.004f;

    /// <summary>Seconds to silence after the note's end.</summary>
    public float Release { get; init; } = 0.18f;

    /// <summary>In semitones.</summary>
    public float Vibrato { get; init; }

    /// <summary>The semitones off pitch at which a note begins.</summary>
    public float Scoop { get; init; }

    /// <summary>A band of noise in place of a sine.</summary>
    public Overtone Breath { get; init; }

    /// <summary>One note with its release, gliding evenly through the pitches.</summary>
    internal float[] Render(float[] pitches, float seconds, int seed)
    {
        var samples = new float[(int)((seconds + Release) * Sound.SampleRate)];
        double cycles = 0;
        float low = 0, band = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Sound.SampleRate;
            var hertz = HertzAt(pitches, time, seconds);
            cycles += hertz / Sound.SampleRate;
            foreach (var (ratio, level, decay) in Overtones)
            {
                if (hertz * ratio < HighestHertz)
                    samples[i] += (float)double.SinPi(2 * cycles * ratio) * level * MathF.Exp(-time / decay);
            }

            if (Breath.Level > 0)
            {
                var tuning = Math.Min(2 * float.SinPi(Math.Min(hertz * Breath.Ratio, HighestHertz) / Sound.SampleRate), 1);
                low += tuning * band;
                band += tuning * (Noise.Of(i, seed) - low - band * 0.7f);
                samples[i] += band / MathF.Sqrt(tuning) * Breath.Level * MathF.Exp(-time / Breath.Decay);
            }

            var fading = Math.Clamp(1 - (time - seconds) / Release, 0, 1);
            samples[i] *= Ease.InOut.Apply(Math.Min(time / Attack, 1)) * fading * fading;
        }

        return samples;
    }

    private float HertzAt(float[] pitches, float time, float seconds)
    {
        var place = Math.Min(time / seconds, 1) * (pitches.Length - 1);
        var index = (int)place;
        var pitch = float.Lerp(pitches[index], pitches[Math.Min(index + 1, pitches.Length - 1)], Ease.InOut.Apply(place - index));
        pitch += Scoop * MathF.Exp(-time / ScoopSeconds) + Vibrato * float.SinPi(2 * VibratoHertz * time) * Math.Min(time * 3, 1);
        return 440 * MathF.Pow(2, pitch / 12);
    }
}
