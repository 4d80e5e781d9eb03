/*
 * Drives the game's sound manager through simulated time and checks what can be heard rather than
 * what was called. The constructor builds the tree of source nodes and registers the clips before
 * init(), and the tests then alternate requests with Seconds, Frames or Settle so that loading and
 * playback can advance. Results are read back through Heard, which lists the clips playing under
 * one node, and through TestAssets.Lent(), which shows whether clips were handed back. Map music
 * also needs EnterMap first, because the manager looks up its tracks through the current scene.
 */
using Proto;
using Purrlieu.Engine.Audio;
using Purrlieu.Engine.Tests;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class SoundTests : WindowTest
{
    /// <summary>
    /// Each registered clip has Rate samples in one channel at Rate per second, so it lasts exactly
    /// one second; the waits in the tests are chosen against that length.
    /// </summary>
    private const int Map = 7, Rate = 8000;

    private readonly SceneObject listener;
    private readonly SoundManager sound;

    public SoundTests()
    {
        listener = new SceneObject("AudioLoad").AddChild("Audio");
        sound = Global.soundMgr = SoundManager.Instance;
        foreach (var name in new[] { "SceneSoundSource", "EffectSoundSource", "ChatSoundSource" })
            listener.AddChild(name);
        foreach (var path in new[] { "Scene/intro", "Scene/town", "Scene/story", "UIEffect/click", "UIEffect/notice", "UIEffect/scroll", "RoleSound/hi" })
            TestAssets.Add($"Sound/{path}.mp3", new AudioClip(FileUtils.getFileName(path), new short[Rate], 1, Rate));
        sound.init();
    }

    /// <summary>
    /// Joining makes silence an empty string, and two tracks sounding together would read
    /// "intro+town" and fail the comparison.
    /// </summary>
    private string Music => string.Join("+", Heard("SceneSoundSource"));

    [Fact]
    public void A_prelude_leads_into_the_track_unless_it_is_stopped()
    {
        EnterMap(prelude: "intro.mp3", "town.mp3");
        sound.playSceneSound();
        Seconds(0.5f);
        Assert.Equal("intro", Music);
        sound.stopSceneSound();
        Seconds(2);
        Assert.Equal("", Music);

        sound.playSceneSound();
        // The prelude takes the first second. At three seconds the one-second track would be over
        // if it were played just once, so this also shows that it repeats.
        Seconds(3);
        Assert.Equal("town", Music);

        sound.PlayInsertSceneSound("story.mp3");
        Settle();
        Assert.Equal("story", Music);
        sound.PlayInsertSceneSoundBack();
        Settle();
        // One clip on loan means that the prelude and the inserted story were both given back and
        // only the resumed track is held.
        Assert.Equal(("town", 1), (Music, TestAssets.Lent()));
    }

    [Fact]
    public void Music_that_arrives_after_a_stop_is_released_unplayed()
    {
        EnterMap(prelude: "intro.mp3", "town.mp3");
        sound.playSceneSound();
        // No frame runs between play and stop, so the stop comes while the clip is still on its
        // way.
        sound.stopSceneSound();
        Settle();
        Assert.Equal(("", 0), (Music, TestAssets.Lent()));
    }

    [Fact]
    public void What_is_missing_plays_nothing_and_still_calls_back()
    {
        // A prelude of "0" means none, and this map has no tracks either, so there is nothing to
        // play.
        EnterMap(prelude: "0");
        sound.playSceneSound();
        sound.SetCurBgSoundId(99);
        var finished = 0;
        sound.playSound("nothing.mp3", false, () => finished++);
        Settle();
        // The missing file has to be logged by name, yet its callback still runs once, so a caller
        // waiting for the end does not hang.
        ExpectError("nothing");
        Assert.Equal(("", 1), (Music, finished));
    }

    [Fact]
    public void Sounds_share_sources_and_only_the_click_stays_loaded()
    {
        for (var i = 0; i < 3; i++)
            sound.playUIEffectSound("notice.mp3");
        // Half a second is inside the one-second clip, so all three requests overlap and each
        // needs a source of its own.
        Seconds(0.5f);
        Assert.Equal(3, Heard("EffectSoundSource").Count());

        foreach (var file in new[] { "click.mp3", "notice.mp3" })
        {
            Seconds(2);
            sound.playUIEffectSound(file);
        }

        Seconds(2);
        sound.playUIEffectSound("click.mp3");
        Assert.Equal(["click"], Heard("EffectSoundSource"));

        sound.onSceneClear();
        Frames(2);
        // Three sources were needed at the peak but one remains after the clearing. The one clip
        // still on loan is the click; the notice has been returned.
        Assert.Equal((1, 1), (listener.Child("EffectSoundSource").GetAll<AudioSource>().Count, TestAssets.Lent()));
    }

    [Fact]
    public void A_list_ticking_as_it_scrolls_makes_no_garbage_once_the_tick_is_loaded()
    {
        // These rounds load the clip and get first-use allocations out of the way. Each wait of
        // 1.2 seconds outlasts the clip, so every round starts in silence.
        for (var i = 0; i < 3; i++)
        {
            sound.playUIEffectSound(SoundDefine.SCROLL_CELL_SOUND);
            Seconds(1.2f);
        }

        for (var i = 0; i < 5; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            sound.playUIEffectSound(SoundDefine.SCROLL_CELL_SOUND);
            Frames(2);
            // The difference is taken before the assertion, since Heard and Assert allocate memory
            // themselves. For the same reason the counter is read afresh below, where the wait
            // covers the end of the sound.
            var garbage = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal((0, "scroll"), (garbage, Heard("EffectSoundSource").Single()));

            before = GC.GetAllocatedBytesForCurrentThread();
            Seconds(1.2f);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    [Fact]
    public void A_finish_callback_comes_once_whether_early_paused_or_destroyed()
    {
        var finished = 0;
        sound.playRoleSound("hi.mp3", () => finished++, earlyendtime: 0.5f);
        Seconds(0.75f);
        // The early end at 0.5 seconds moves only the callback: at 0.75 it has run, while the clip
        // is still heard.
        Assert.Equal((1, "hi"), (finished, Heard("EffectSoundSource").Single()));

        // Both interruptions come at 0.3 seconds, well before the clip would end. Each must still
        // yield one callback, so the total is 1 + 1 + 1 = 3, and the two seconds of waiting would
        // expose a second call.
        foreach (var interrupt in new Action<AudioSourceEvent>[] { source => source.Pause(), source => source.Destroy() })
        {
            var source = new SceneObject().Add<AudioSourceEvent>();
            sound.playRoleSound(source, "hi.mp3", () => finished++);
            Seconds(0.3f);
            interrupt(source);
        }

        Seconds(2);
        Assert.Equal(3, finished);
    }

    [Fact]
    public void Voices_hold_the_music_back_and_the_last_ten_are_kept()
    {
        using var server = ServeVoices();
        EnterMap(prelude: "0", "town.mp3");
        sound.playSceneSound();
        Settle();
        // Voices 0 to 10 are eleven downloads, one more than is kept, so the file of voice 0 goes
        // and that of voice 1 stays. The repeated 5 is played from its saved file, which is why
        // twelve plays make eleven requests.
        foreach (var number in Enumerable.Range(0, 11).Append(5))
        {
            var loaded = false;
            sound.playChatVoice($"{server.Address}/{number}.wav", () => loaded = true);
            TestWebServer.RunUntil(() => loaded);
            Assert.Equal(("", $"{number}"), (Music, Heard("ChatSoundSource").Single()));
        }

        Assert.Equal(11, server.Requests.Count);
        Assert.False(File.Exists(SoundManager.getChatVoiceFilePath("0.wav")));
        Assert.True(File.Exists(SoundManager.getChatVoiceFilePath("1.wav")));
        // The last voice lasts one second, after which the held-back music is heard again.
        Seconds(2);
        Assert.Equal("town", Music);
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("http://127.0.0.1/..\\..\\config.ini")]
    [InlineData("http://127.0.0.1/..")]
    [InlineData("http://127.0.0.1/")]
    public void A_voice_with_an_unsafe_address_is_not_fetched(string address)
    {
        new SceneObject().Add<WWWLoader>();
        sound.playChatVoice(address);
        // The loader was added first so that Instance exists; a null result then means that no
        // request was started for the address.
        Assert.Null(WWWLoader.Instance.getWWW(address));
    }

    private static TestWebServer ServeVoices()
    {
        new SceneObject().Add<WWWLoader>();
        // One second of silence at two bytes per sample: 8000 * 2 = 16000 data bytes, and 36 +
        // 16000 = 16036 as the size in the RIFF header. Changing Rate keeps these fields
        // consistent.
        byte[] wav =
        [
            .. "RIFF"u8, .. BitConverter.GetBytes(36 + Rate * 2), .. "WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, .. BitConverter.GetBytes(Rate),
            .. BitConverter.GetBytes(Rate * 2), 2, 0, 16, 0, .. "data"u8, .. BitConverter.GetBytes(Rate * 2), .. new byte[Rate * 2],
        ];
        return new TestWebServer(_ => new TestWebServer.Answer(wav));
    }

    private static void EnterMap(string prelude, params string[] tracks)
    {
        TestTables.Add(new map_protoItem { id = $"{Map}", pre_music = prelude, music = [.. tracks] });
        // Sets the private scene id by reflection, so no scene has to be loaded. Renaming that
        // field compiles but breaks every test that calls this method.
        typeof(SceneManager).GetField("m_sceneId", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(SceneManager.Instance, Map);
    }

    private IEnumerable<string> Heard(string node) =>
        listener.Child(node).GetAll<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip!.Name);
}
