/*
 * Plays a movie painted in memory, both on a player with a speaker and full screen, and checks its
 * picture, sound and end. The tests share one encoded movie; the full-screen ones write their
 * files to the packaged folder first, as they are opened by name.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Engine.Audio;
using Purrlieu.Engine.Video;
using SkiaSharp;

namespace Purrlieu.Game.Tests;

public class MovieTests : GameTest
{
    /// <summary>
    /// One second long, red for the first half and blue for the second, so a single pixel tells the
    /// time.
    /// </summary>
    private static readonly byte[] redThenBlue = Movie.Paint(
        32, 16, 1, (canvas, time) => canvas.Clear(time < 0.5f ? SKColors.Red : SKColors.Blue),
        new Sound().Play(Instrument.Flute, "C5:4").ToClip("tune"));

    [Fact]
    public void A_movie_shows_its_frames_in_time_with_its_sound_and_ends()
    {
        var node = new SceneObject();
        var player = node.Add(new VideoPlayer { Clip = VideoClip.Decode("a.avi", redThenBlue), Speaker = node.Add<AudioSource>() });
        player.Play();
        Assert.True(player.Picture!.GetPixel(4, 4).R > 0.9f);

        Seconds(0.6f);
        Assert.True(player.Picture.GetPixel(4, 4).B > 0.9f && player.Speaker!.IsPlaying);
        Seconds(0.5f);
        Assert.False(player.IsPlaying || player.Speaker!.IsPlaying);
    }

    [Fact]
    public void A_touch_ends_the_full_screen_movie()
    {
        File.WriteAllBytes($"{Folders.Packaged}/open.mp4", redThenBlue);
        var movie = FullScreenMovie.Play("open.mp4");
        Frames(3);
        Assert.False(movie.IsDone);

        Input.SendMouseButton(MouseButton.Left, down: true);
        Frames();
        Assert.True(movie.IsDone);
    }

    [Theory]
    [InlineData("missing.mp4")]
    [InlineData("other.mp4")]
    public void A_file_that_cannot_be_played_ends_at_once(string file)
    {
        // This file has only the start of an MP4: the box claims 24 bytes but 12 are there. The
        // missing file is never written.
        File.WriteAllBytes($"{Folders.Packaged}/other.mp4", [0, 0, 0, 24, .. "ftypmp42"u8]);

        Assert.True(FullScreenMovie.Play(file).IsDone);
    }
}
