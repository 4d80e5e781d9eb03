using Purrlieu.Engine.Audio;

namespace Purrlieu.Content.Kits;

/// <summary>An effect or a tune: lines of notes that play together, mixed to a set level.</summary>
public sealed class Sound(float beatsPerMinute = 120)
{
    internal const int SampleRate = 32_000;

    private const float RoomTailSeconds = 1.5f, Inaudible = 0.0005f;

    private static readonly int[] EchoDelays = [953, 1187, 1319, 1523];

    private readonly List<(Instrument Instrument, Note Note, float Volume, float Pan)> score = [];
    private float longestLine;

    /// <summary>A loop is exactly as long as its longest line; what rings on past its end is heard at its start.</summary>
    public bool Loop { get; init; }

    /// <summary>How much reverberation, 0 to 1.</summary>
    public float Room { get; init; } = 0.15f;

    /// <summary>The level of the loudest sample.</summary>
    public float Peak { get; init; } = 0.6f;

    /// <summary>Adds a line, starting with the sound. See <see cref="NoteList"/> for the notation.</summary>
    public Sound Play(Instrument instrument, string notes, float volume = 1, float pan = 0, int times = 1)
    {
        var (line, beats) = NoteList.Parse(string.Join(' ', Enumerable.Repeat(notes, times)));
        score.AddRange(line.Select(note => (instrument, note, volume, pan)));
        longestLine = Math.Max(longestLine, beats);
        return this;
    }

    /// <summary>Stereo only when some line is panned.</summary>
    public AudioClip ToClip(string path)
    {
        int[] sides = score.Exists(note => note.Pan != 0) ? [-1, 1] : [0];
        float[][] channels = [.. sides.AsParallel().AsOrdered().Select(Render)];
        var gain = Peak / Math.Max(channels.Max(channel => channel.Max(Math.Abs)), float.Epsilon);
        var length = Loop
            ? channels[0].Length
            : channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) * gain > Inaudible)) + 1;
        var samples = new short[length * channels.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = WaveFile.ToSample(channels[i % channels.Length][i / channels.Length] * gain);
        return new AudioClip(Path.GetFileNameWithoutExtension(path), samples, channels.Length, SampleRate);
    }

    private int SamplesIn(float beats) => (int)Math.Round(beats * 60.0 / beatsPerMinute * SampleRate);

    private float[] Render(int side)
    {
        var tail = score.Max(note => note.Instrument.Release) + RoomTailSeconds;
        var mix = new float[SamplesIn(longestLine) + (int)(tail * SampleRate)];
        foreach (var (index, (instrument, note, volume, pan)) in score.Index())
        {
            // No player strikes two notes quite alike.
            var level = volume * (1 + 0.08f * Noise.Of(index)) * MathF.Sqrt(1 + pan * side);
            var start = SamplesIn(note.Start);
            foreach (var sample in instrument.Render(note.Pitches, note.Beats * 60 / beatsPerMinute, index))
                mix[start++] += sample * level;
        }

        AddRoom(mix, side);
        if (!Loop)
            return mix;

        var loop = new float[SamplesIn(longestLine)];
        for (var i = 0; i < mix.Length; i++)
            loop[i % loop.Length] += mix[i];
        return loop;
    }

    /// <summary>A few dulled echoes that feed back, at slightly different delays for each ear.</summary>
    private void AddRoom(float[] mix, int side)
    {
        const float feedback = 0.76f, brightness = 0.45f;
        float[] dry = [.. mix];
        foreach (var delay in EchoDelays)
        {
            var line = new float[delay + side * 19];
            var dulled = 0f;
            for (var i = 0; i < mix.Length; i++)
            {
                ref var echo = ref line[i % line.Length];
                dulled += (echo - dulled) * brightness;
                echo = dry[i] + dulled * feedback;
                mix[i] += dulled * Room / EchoDelays.Length;
            }
        }
    }
}
