using Purrlieu.Engine.Audio;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Video;

/// <summary>Plays a movie in real time, dropping frames to keep up with its sound.</summary>
public sealed class VideoPlayer : Component
{
    public VideoClip? Clip;

    /// <summary>Plays the movie's sound; without it the movie is silent.</summary>
    public AudioSource? Speaker;
    public bool Loop;

    private byte[]? shownFrame;

    /// <summary>Receives each frame, stretched to its size.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The present frame at its own size.</summary>
    public Texture? Picture { get; private set; }
    public bool IsPlaying { get; private set; }
    public float Time { get; private set; }

    /// <summary>Plays from the start. Does nothing without a clip, or while disabled or hidden.</summary>
    public void Play()
    {
        Stop();
        if (Clip == null || !IsLive)
            return;

        (IsPlaying, Time, shownFrame) = (true, 0, null);
        if (Speaker != null)
        {
            Speaker.Clip = Clip.Sound;
            Speaker.Play();
        }

        ShowFrame(Clip);
    }

    /// <summary>The last frame stays.</summary>
    public void Stop()
    {
        if (IsPlaying && Speaker != null)
            Speaker.Stop();
        IsPlaying = false;
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        Time += Clock.UnscaledDelta;
        if (Clip != null && Time < Clip.Length)
            ShowFrame(Clip);
        else if (Loop)
            Play();
        else
            Stop();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Picture?.DestroyNow();

    private void ShowFrame(VideoClip clip)
    {
        var frame = clip.FrameAt(Time);
        if (frame == shownFrame || frame.Length == 0)
            return;

        try
        {
            var decoded = Texture.Decode(frame);
            Picture?.DestroyNow();
            (Picture, shownFrame) = (decoded, frame);
            if (Target != null)
                Drawing.Copy(decoded, Target);
        }
        catch (InvalidDataException problem)
        {
            Log.Error($"Cannot play the movie {clip.Path ?? clip.Name}: {problem.Message}");
            Stop();
        }
    }
}
