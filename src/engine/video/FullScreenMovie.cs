/*
 * Plays one movie at a time on a scene object of its own, which carries a camera, a sound source,
 * a VideoPlayer and this component. Play ends any earlier movie, loads the clip and builds that
 * object; from then on the player advances the picture and Submit draws it for that camera.
 * OnUpdate destroys the object when the player stops or the user presses something, and
 * OnDestroyed frees what was made for the showing. The static field holds the current movie, so
 * that Stop can reach it.
 */
using Purrlieu.Engine.Audio;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Video;

/// <summary>Shows a packaged movie file over everything else, on black, until it ends or is touched.</summary>
public sealed class FullScreenMovie : Component, IDrawSource
{
    private static FullScreenMovie? showing;

    private readonly Mesh quad = PlainMeshes.Quad();
    private readonly Material material = new(Shader.Find(Shader.Unlit));
    private VideoPlayer player = null!;

    /// <summary>A routine can yield the result to wait for the end. A file that cannot be played ends at once.</summary>
    public static IWaitable Play(string file)
    {
        Stop();
        var movie = showing = Load(file) is { } clip ? Show(clip) : null;
        // The local is not reassigned once the movie is shown, so the wait relies on a destroyed
        // component comparing equal to null.
        return Wait.Until(() => movie == null);
    }

    public static void Stop()
    {
        if (showing != null)
            showing.Node.DestroyNow();
    }

    void IDrawSource.Submit(Camera camera, DrawList list)
    {
        if (camera.Node != Node || player.Picture is not { } picture)
            return;

        // The smaller ratio keeps the whole picture visible in its own proportions. On a 1920 by
        // 1080 screen, a 1280 by 960 picture gets min(1.5, 1.125) and shows at 1440 by 1080.
        var fit = Math.Min((float)Screen.Width / picture.Width, (float)Screen.Height / picture.Height);
        var place = Matrix4x4.CreateScale(picture.Width * fit, picture.Height * fit, 1) * Matrix4x4.CreateTranslation(Vector3.UnitZ);
        material.MainTexture = picture;
        list.Add(quad, material, place, DrawQueue.Opaque);
    }

    protected override void OnCreated()
    {
        player = Node.Get<VideoPlayer>()!;
        Drawing.AddSource(this);
    }

    protected override void OnUpdate()
    {
        // The player also stops when a frame fails to decode, so a broken movie closes here too.
        if (!player.IsPlaying || Input.WasPressed() || Input.Touches.Length > 0)
            Node.Destroy();
    }

    protected override void OnDestroyed()
    {
        // Lets go of the movie and its picture once it has ended.
        if (ReferenceEquals(showing, this))
            showing = null;

        Drawing.RemoveSource(this);
        // The clip was decoded for this showing alone and the player frees only its picture, so
        // the clip must go here.
        player.Clip?.DestroyNow();
        quad.DestroyNow();
        material.DestroyNow();
    }

    /// <summary>
    /// Gives null, after a warning, for a file that cannot be read or played. Other exceptions
    /// reach the caller of Play.
    /// </summary>
    private static VideoClip? Load(string file)
    {
        try
        {
            return VideoClip.Decode(file, File.ReadAllBytes(Folders.Resolve($"{Folders.Packaged}/{file}")));
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Skipping the movie {file}: {problem.Message}");
            return null;
        }
    }

    private static FullScreenMovie Show(VideoClip clip)
    {
        var node = new SceneObject(nameof(FullScreenMovie));
        node.KeepAcrossScenes();
        // Half the screen height makes one unit one pixel, which Submit's scale counts on. The
        // empty layer mask keeps the scene's layers out of this camera.
        node.Add(new Camera
        {
            Orthographic = true,
            HalfHeight = Screen.Height / 2f,
            Depth = float.MaxValue,
            Clear = ClearMode.Color,
            LayerMask = 0,
        });
        // The clip and speaker are set before Play, which does nothing without a clip. This
        // component comes last because OnCreated looks up the player on the node.
        node.Add(new VideoPlayer { Clip = clip, Speaker = node.Add<AudioSource>() }).Play();
        return node.Add<FullScreenMovie>();
    }
}
