namespace Purrlieu.Engine.Audio;

/// <summary>A decoded sound: 16-bit samples, mono or interleaved stereo.</summary>
public sealed class AudioClip : Asset
{
    private const int HighestSampleRate = 384_000;

    public AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2) || sampleRate is <= 0 or > HighestSampleRate)
            throw new InvalidDataException($"{channels} channels at {sampleRate} Hz cannot be played");
        (Name, Samples, Channels, SampleRate) = (name, samples, channels, sampleRate);
        Length = (float)(samples.Length / channels) / sampleRate;
    }

    private AudioClip()
    {
    }

    public int Channels { get; private set; } = 1;
    public int SampleRate { get; private set; } = AudioMixer.SampleRate;

    /// <summary>In seconds.</summary>
    public float Length { get; private set; }

    internal short[] Samples { get; private set; } = [];

    /// <summary>The Ogg or MP3 file that the samples came from, which is the smaller thing to store.</summary>
    internal byte[] Compressed { get; init; } = [];

    /// <summary>Decodes WAV, Ogg or MP3, told apart by content. The clip is named after the file, without its extension.</summary>
    /// <exception cref="InvalidDataException">The bytes are no sound that can be played.</exception>
    public static AudioClip Decode(string path, byte[] bytes) =>
        AudioDecoder.Decode(System.IO.Path.GetFileNameWithoutExtension(path), bytes);

    /// <summary>As <see cref="Decode"/>, but a broken file is logged and gives null.</summary>
    public static AudioClip? FromBytes(string path, byte[] bytes)
    {
        try
        {
            return Decode(path, bytes);
        }
        catch (InvalidDataException problem)
        {
            Log.Error($"Cannot read the sound {path}: {problem.Message}");
            return null;
        }
    }

    protected override void Write(AssetWriter writer) =>
        writer.WriteArray<byte>(Compressed.Length > 0 ? Compressed : WaveFile.Write(Samples, Channels, SampleRate));

    protected override void Read(AssetReader reader)
    {
        var clip = Decode(Name, reader.ReadArray<byte>());
        (Samples, Channels, SampleRate, Length) = (clip.Samples, clip.Channels, clip.SampleRate, clip.Length);
    }

    protected override void Release() => Samples = [];
}
