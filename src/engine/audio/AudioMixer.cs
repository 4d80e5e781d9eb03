namespace Purrlieu.Engine.Audio;

/// <summary>Sums the playing sources to stereo. The sound device pulls from it; without one, the frame clock does.</summary>
public static class AudioMixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    private const int MostHeard = 32;

    /// <summary>Above this level the sum is squeezed, so that it never clips.</summary>
    private const float LimiterKnee = 0.8f;

    private static readonly Lock gate = new();
    private static readonly List<(AudioSource Source, Voice Voice)> voices = [];
    private static readonly float[] scratch = new float[1024 * Channels];
    private static double framesOwed;

    static AudioMixer()
    {
        Loop.Add(Phase.Audio, Step);
        Loop.Resetting += Reset;
    }

    /// <summary>What would have been heard, as interleaved stereo. Raised only while no device is open.</summary>
    public static event Action<ReadOnlySpan<float>>? Mixed;

    internal static void Add(AudioSource source, Voice voice)
    {
        lock (gate)
        {
            source.UpdateVoice();
            voice.IsPlaying = voice.IsFresh = true;
            var place = voices.Count;
            while (place > 0 && voices[place - 1].Voice.Priority > voice.Priority)
                place--;
            voices.Insert(place, (source, voice));
        }
    }

    /// <summary>True when the voice was playing.</summary>
    internal static bool Remove(Voice voice)
    {
        lock (gate)
        {
            var wasPlaying = voice.IsPlaying;
            voice.IsPlaying = false;
            DropSilent();
            return wasPlaying;
        }
    }

    /// <summary>Fills interleaved stereo output with the next stretch of sound. Any thread may call it.</summary>
    internal static void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var i = 0; i < voices.Count; i++)
            {
                if (i < MostHeard)
                    voices[i].Voice.Mix(output);
                else
                    voices[i].Voice.Skip(output.Length / Channels);
            }

            DropSilent();
        }

        foreach (ref var sample in output)
        {
            var excess = Math.Abs(sample) - LimiterKnee;
            if (excess > 0)
                sample = MathF.CopySign(LimiterKnee + (1 - LimiterKnee) * MathF.Tanh(excess / (1 - LimiterKnee)), sample);
        }
    }

    private static void Step()
    {
        lock (gate)
        {
            foreach (var (source, _) in voices)
                source.UpdateVoice();
        }

        if (!AudioDevice.IsOpen)
            KeepTime();
    }

    private static void KeepTime()
    {
        framesOwed += (double)Clock.UnscaledDelta * SampleRate;
        var frames = (int)framesOwed;
        framesOwed -= frames;
        if (Mixed == null)
        {
            foreach (var (_, voice) in voices)
                voice.Skip(frames);
            DropSilent();
            return;
        }

        for (var left = frames * Channels; left > 0; left -= scratch.Length)
        {
            var block = scratch.AsSpan(0, Math.Min(left, scratch.Length));
            Mix(block);
            Mixed?.Invoke(block);
        }
    }

    private static void DropSilent() => voices.RemoveAll(static playing => !playing.Voice.IsPlaying);

    private static void Reset()
    {
        lock (gate)
            voices.Clear();
        (Mixed, framesOwed) = (null, 0);
    }
}
