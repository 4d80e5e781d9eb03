/*
 * Tests sound sources, the mixer, decoding and the audio device. Play starts a one-second steady
 * tone on the shared speaker, and Heard runs two frames and returns the last left and right
 * samples mixed. Except in the device test no device is opened, so frames alone move the sound on.
 */
using Purrlieu.Engine.Audio;

namespace Purrlieu.Engine.Tests.Audio;

public class SoundTests : EngineTest
{
    private readonly SceneObject speaker;

    public SoundTests() => speaker = new SceneObject("speaker");

    [Fact]
    public void Sources_keep_real_time_without_a_device()
    {
        // Game time stands still, so the sources can advance only by real time.
        Clock.Scale = 0;
        // At double pitch the one-second clip ends after 0.5 seconds, before the first check at
        // 0.6.
        var (once, fast, looping) = (Play(), Play(source => source.Pitch = 2), Play(source => source.Loop = true));
        Seconds(0.6f);
        Assert.Equal((true, false), (once.IsPlaying, fast.IsPlaying));

        once.Pause();
        // Time spent paused does not count: the source goes on from 0.6, still plays at 0.9 and
        // ends at 1.
        Seconds(1);
        Assert.False(once.IsPlaying);
        once.Resume();
        Seconds(0.3f);
        Assert.True(once.IsPlaying);
        Seconds(0.1f);
        // Resuming a source that has run out must not start it again.
        once.Resume();
        Assert.Equal((false, true), (once.IsPlaying, looping.IsPlaying));

        speaker.Active = false;
        Assert.False(looping.IsPlaying);
    }

    [Fact]
    public void Sources_add_up_by_their_volume_and_never_clip()
    {
        Play();
        Play(source => source.Volume = 0.5f);
        // 0.25 at full volume plus 0.25 at half gives 0.375.
        Assert.Equal(0.375f, Heard().X, 2);

        for (var i = 0; i < 40; i++)
            Play();
        // A plain sum of the 42 sources would be 10.375; the mixer has to keep it loud but within
        // 1.
        Assert.InRange(Heard().X, 0.8f, 1);
    }

    [Fact]
    public void A_spatial_source_fades_with_distance_and_comes_from_its_side()
    {
        new SceneObject("ears").Add<AudioListener>();
        speaker.Position = new Vector3(10, 0, 0);
        Play(source => source.Spatial = true);
        var heard = Heard();
        // The speaker stands to the right, so the right channel, Y, is louder, yet below the 0.25
        // of the plain tone.
        Assert.True(heard.X > 0 && heard.X < heard.Y && heard.Y < 0.2f, $"Heard {heard}");

        speaker.Position = new Vector3(100, 0, 0);
        Assert.Equal(0, Heard().Y, 3);
    }

    [Theory]
    [InlineData("tone.wav")]
    [InlineData("tone.ogg")]
    [InlineData("tone.mp3")]
    public void Formats_are_told_apart_by_content_and_damage_is_logged(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "audio", file));
        // The false extension shows that the bytes alone decide the format.
        var clip = AudioClip.FromBytes("Sound/click.xyz", bytes)!;
        Assert.Equal("click", clip.Name);
        Assert.InRange(clip.Length, 0.2f, 0.4f);
        Assert.InRange(clip.Samples.Max(), short.MaxValue * 0.4, short.MaxValue * 0.6);

        Assert.Null(AudioClip.FromBytes("Sound/cut.mp3", bytes[..30]));
        // Also takes the error off the list, which would otherwise fail the test in Dispose.
        ExpectError("Sound/cut.mp3");
    }

    [Fact]
    public void The_device_pulls_the_sound_by_itself()
    {
        // Has to be set before the device opens; the dummy driver needs no sound hardware.
        SDL.SDL3.SDL_SetHintWithPriority(SDL.SDL3.SDL_HINT_AUDIO_DRIVER, "dummy"u8, SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        AudioDevice.Open();
        try
        {
            var source = Play(source => source.Pitch = 10);
            // No frame runs here, so only the device's own pulling can bring the source to its
            // end.
            Assert.True(SpinWait.SpinUntil(() => !source.IsPlaying, TimeSpan.FromMinutes(1)));
        }
        finally
        {
            AudioDevice.Close();
        }
    }

    private static Vector2 Heard()
    {
        var last = Vector2.Zero;
        AudioMixer.Mixed += samples => last = new Vector2(samples[^2..]);
        Frames(2);
        return last;
    }

    /// <summary>A second at a steady quarter of full level.</summary>
    private AudioSource Play(Action<AudioSource>? setUp = null)
    {
        var source = speaker.Add<AudioSource>();
        source.Clip = new AudioClip("hum", [.. Enumerable.Repeat(WaveFile.ToSample(0.25f), 8000)], 1, 8000);
        setUp?.Invoke(source);
        source.Play();
        return source;
    }
}
