using Module;
using Purrlieu.Engine.Audio;

namespace Purrlieu.Journeys;

public class MusicJourneys
{
    private const int Hour = 3600;
    private const float Level = 0.25f;

    private static string? Playing => SceneObject.FindInScene("AudioLoad/Audio/SceneSoundSource")!.GetAll<AudioSource>()[^1].Clip?.Name;

    [Fact]
    public Task Music_cross_fades_at_dusk_and_follows_the_volume() => Journey.Run(Start.WithRole, game =>
    {
        game.WaitFor(() => SceneObject.FindInScene("AudioLoad") != null && Playing == "login");
        game.Travel(game.EnterGame);
        DayTimeManager.Instance!.SetCurTime(12 * Hour);
        game.WaitFor(() => Playing == "day");
        game.Play(4);
        Assert.InRange(Listen(game, 1).Max(sample => Math.Abs(sample.X)), 0.02f, 0.5f);

        // Steady signals on one ear each, so that every sample tells how loud both tracks are.
        Proto.map_proto.Instance.Get(Global.sceneMgr.SceneId).music = [Provide("left", 0), Provide("right", 1)];
        Global.soundMgr.playSceneSound();
        game.WaitFor(() => Playing == "left");
        Assert.Equal(Level * 0.5f, Listen(game, 0.5f)[^1].X, 0.005f);

        DayTimeManager.Instance.SetCurTime(22 * Hour);
        game.WaitFor(() => Playing == "right");
        var fade = Listen(game, 4);
        Assert.All(fade, sample => Assert.Equal(Level * 0.5f, sample.X + sample.Y, 0.01f));
        Assert.Equal(0.5f, fade[AudioMixer.SampleRate * 3 / 2].Y / (Level * 0.5f), 0.1f);
        Assert.Equal(0, fade[^1].X);

        SettingManager.Instance.setSoundMusic(0.2f);
        Assert.Equal(Level * 0.2f, Listen(game, 0.5f)[^1].Y, 0.005f);
    });

    private static string Provide(string name, int channel)
    {
        const int Rate = 8000, Seconds = 40;
        var samples = Enumerable.Range(0, Rate * Seconds * 2).Select(i => (short)(i % 2 == channel ? Level * short.MaxValue : 0));
        Assets.Provide($"{AppConfig.RESOURCE_FOLDER}Sound/Scene/{name}", new AudioClip(name, [.. samples], 2, Rate));
        return $"{name}.mp3";
    }

    /// <summary>What the mixer puts out over the next seconds, as left and right.</summary>
    private static List<Vector2> Listen(Game game, float seconds)
    {
        List<Vector2> heard = [];
        AudioMixer.Mixed += Record;
        game.Play(seconds);
        AudioMixer.Mixed -= Record;
        return heard;

        void Record(ReadOnlySpan<float> samples)
        {
            for (var i = 0; i < samples.Length; i += 2)
                heard.Add(new Vector2(samples[i], samples[i + 1]));
        }
    }
}
