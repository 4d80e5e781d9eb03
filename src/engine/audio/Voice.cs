namespace Purrlieu.Engine.Audio;

/// <summary>What the mixer knows of one source. The device's thread reads it, so it changes only under the mixer's lock.</summary>
internal sealed class Voice
{
    private const float SampleScale = 1f / short.MaxValue;

    /// <summary>The share of a change in gain that is made per sample: quick, yet without a click.</summary>
    private const float GainGlide = 0.005f;

    private Vector2 heardGain;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Pitch { get; set; } = 1;
    public int Priority { get; set; }

    /// <summary>Left and right.</summary>
    public Vector2 Gain { get; set; }

    /// <summary>In the clip's sample frames.</summary>
    public double Position { get; set; }
    public bool IsPlaying { get; set; }

    /// <summary>Until its first samples are mixed, a voice takes its gain at once.</summary>
    public bool IsFresh { get; set; }

    /// <summary>Adds the next stretch to interleaved stereo output.</summary>
    public void Mix(Span<float> output)
    {
        var samples = Clip!.Samples;
        var channels = Clip.Channels;
        var frames = samples.Length / channels;
        var step = Step;
        if (IsFresh)
            (heardGain, IsFresh) = (Gain, false);

        for (var i = 0; i < output.Length && Wrap(frames); i += 2)
        {
            var frame = (int)Position;
            var next = frame + 1 < frames ? frame + 1 : Loop ? 0 : frame;
            var value = Vector2.Lerp(FrameAt(frame), FrameAt(next), (float)(Position - frame));
            heardGain += (Gain - heardGain) * GainGlide;
            value *= heardGain * SampleScale;
            output[i] += value.X;
            output[i + 1] += value.Y;
            Position += step;
        }

        Wrap(frames);

        Vector2 FrameAt(int frame) => new(samples[frame * channels], samples[frame * channels + channels - 1]);
    }

    /// <summary>Moves on by some output frames without being heard.</summary>
    public void Skip(int outputFrames)
    {
        Position += outputFrames * Step;
        Wrap(Clip!.Samples.Length / Clip.Channels);
    }

    private double Step => (double)Clip!.SampleRate / AudioMixer.SampleRate * Pitch;

    private bool Wrap(int frames)
    {
        if (Position < frames)
            return true;
        IsPlaying = Loop && frames > 0;
        Position = IsPlaying ? Position % frames : 0;
        return IsPlaying;
    }
}
