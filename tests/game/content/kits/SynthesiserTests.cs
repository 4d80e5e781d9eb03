/*
 * Listens to what the mixer puts out for synthesised clips and checks pitch, level, length and
 * smoothness. Hear plays a clip in a loop and collects the samples.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Engine.Audio;
using Purrlieu.Engine.Tests;

namespace Purrlieu.Game.Tests;

public class SynthesiserTests : EngineTest
{
    [Theory]
    [InlineData("A4:4", 440)]
    [InlineData("C#6:4", 1109)]
    public void A_note_has_its_pitch_and_the_level_asked_for(string note, int hertz)
    {
        var heard = Hear(new Sound { Peak = 0.5f }.Play(new Instrument(new Overtone(1, 1)), note).ToClip("tone"), 1.1f);

        // A pure tone rises through zero once per cycle, so the rises in one second of samples are
        // its hertz.
        var rises = heard.Zip(heard.Skip(1)).Take(AudioMixer.SampleRate).Count(pair => pair is ( <= 0, > 0));
        Assert.InRange(rises, hertz - 2, hertz + 2);
        Assert.InRange(heard.Max(), 0.45f, 0.501f);
    }

    [Fact]
    public void A_loop_keeps_its_bars_and_has_no_click_at_the_seam()
    {
        var clip = new Sound(120) { Loop = true, Room = 0.5f }.Play(Instrument.Pad, "C3+G3:3 | F3").ToClip("tune");
        // At 120 beats a minute four beats last 2 seconds; listening for 2.5 takes in the seam.
        var heard = Hear(clip, 2.5f);

        Assert.Equal(2, clip.Length);
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, -0.03f, 0.03f));
    }

    private static List<float> Hear(AudioClip clip, float seconds)
    {
        List<float> both = [];
        AudioMixer.Mixed += samples => both.AddRange(samples);
        new SceneObject().Add(new AudioSource { Clip = clip, Loop = true, PlayOnEnable = true });
        Seconds(seconds);
        // Channels are interleaved, so every Channels-th sample gives the first one alone.
        return [.. both.Where((_, i) => i % AudioMixer.Channels == 0)];
    }
}
