/*
 * Draws each named asset into one or more pictures and saves them all as one contact sheet. The
 * work runs inside a visit to the content build, which supplies the assets. Textures and atlas
 * pages are used as they are, and user interface gets a flat camera. Anything else is set up in a
 * studio and photographed from given points, through animation states, over time or from several
 * angles. Drawing changes settings shared by the whole engine, such as quality, fog and the random
 * seed, so assets are handled strictly one after another.
 */
using System.Globalization;
using System.IO.Enumeration;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Particles;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Content;

/// <summary>Draws assets onto one sheet so that their maker can look at them; see docs/content/preview.md.</summary>
public sealed record Preview(string[] Assets)
{
    private const int SheetWidth = 1800;
    private const int UsualFrames = 6;
    /// <summary>
    /// Compared with the diagonal of the framed bounds: 20 by 5 by 20 has one of about 28.7, and so
    /// counts as a place.
    /// </summary>
    private const float PlaceSize = 25;

    private static readonly Color Backdrop = Color.FromRgb(0xCFE3EE), NightBackdrop = Color.FromRgb(0x2B3160);

    public int? Size { get; init; }
    /// <summary>
    /// Angles and state frames give a picture or a row for each yaw; time frames use only the
    /// first.
    /// </summary>
    public float[] Yaws { get; init; } = [];
    public float? Pitch { get; init; }
    public string? Focus { get; init; }
    /// <summary>
    /// Camera positions. If there are any, they win over states and seconds.
    /// </summary>
    public Vector3[] From { get; init; } = [];
    public Vector3[] At { get; init; } = [];
    /// <summary>
    /// Names of animator states, or paths of clips, which are told apart by their file extension.
    /// </summary>
    public string[] States { get; init; } = [];
    public string? Controller { get; init; }
    public int? Frames { get; init; }
    public float? Seconds { get; init; }
    /// <summary>
    /// Each is "name=value", and goes both to the animator and to blend shapes of that name.
    /// </summary>
    public string[] Settings { get; init; } = [];
    public string[] Parts { get; init; } = [];
    public bool Night { get; init; }
    public int? QualityLevel { get; init; }

    /// <summary>
    /// Phases and times are divided by this, so zero and negative counts become 1.
    /// </summary>
    private int FrameCount => Math.Max(Frames ?? UsualFrames, 1);

    /// <summary>Builds what is needed, writes the sheet and gives the errors.</summary>
    public List<string> Save(BuildOptions options, string path)
    {
        List<string> logged = [];
        // Errors that the engine logs while drawing are returned with the build's own, each text
        // once.
        Log.Written += Keep;
        var errors = ContentBuild.Visit(options, typeof(Preview), context =>
        {
            var (sheet, columns) = (new ContactSheet(), 1);
            var paths = Assets.SelectMany(pattern => Matching(pattern, context)).ToList();
            foreach (var asset in paths)
            {
                // Above four assets, each one shown by angles gets a single smaller picture
                // instead of four.
                var pictures = PicturesOf(asset, context, isOneOfMany: paths.Count > 4);
                pictures.ForEach(picture => sheet.Add(picture.Texture, $"{Path.GetFileNameWithoutExtension(asset)} {picture.Caption}"));
                var isFilm = States.Length > 0 || Seconds is not null;
                // A film has one row for each run through its frames. Other pictures fill the
                // sheet's width: 1800 / 446 gives 4 columns and 1800 / 296 gives 6. The last asset
                // decides for the whole sheet.
                columns = isFilm ? FrameCount : Math.Max(SheetWidth / pictures[0].Texture.Width, 1);
                Loop.Reset();
            }

            sheet.Save(path, columns);
        });
        Log.Written -= Keep;
        return [.. errors, .. logged.Distinct()];

        void Keep(LogEntry entry) => logged.AddRange(entry.Severity >= LogSeverity.Error ? [entry.Text] : []);
    }

    /// <summary>
    /// A pattern with a star may match the end of a path in any folder, ignoring case. If nothing
    /// matches, the pattern itself is returned, so the result is never empty and callers may take
    /// the first.
    /// </summary>
    private static IEnumerable<string> Matching(string pattern, BuildContext context) => !pattern.Contains('*')
        ? [Path.HasExtension(pattern) ? pattern : pattern + ".prefab"]
        : context.AssetPaths(Path.HasExtension(pattern) ? "" : ".prefab")
            .Where(path => FileSystemName.MatchesSimpleExpression($"*{pattern}", path)).DefaultIfEmpty(pattern);

    private static Texture WindowPicture(Studio studio)
    {
        // A widget without a screen of its own is hung below a new one. The layer is set last,
        // when the subject is already below that root.
        if (studio.Subject.GetBelow<ScreenRoot>() == null)
        {
            var root = new SceneObject("screen").Add<ScreenRoot>().Node;
            root.Add<Panel>();
            studio.Subject.SetParent(root, keepWorldPose: false);
            root.SetLayerBelow(Layers.UI);
        }

        var camera = new SceneObject("camera").Add(
            new Camera { Orthographic = true, HalfHeight = 1, Near = -10, Far = 10, Clear = ClearMode.Color, Background = Backdrop });
        Studio.Wait(1);
        camera.Render();
        return Drawing.Picture.Read();
    }

    private List<(Texture Texture, string Caption)> PicturesOf(string path, BuildContext context, bool isOneOfMany)
    {
        var asset = context.Load<EngineObject>(path);
        if (asset is Texture texture)
            return [(texture, "")];

        // Many images can share a page, and each page is shown once.
        if (asset is Atlas atlas)
            return [.. atlas.Images.Select(image => image.Page).Distinct().Select(page => (page.Texture, ""))];

        using var studio = new Studio(asset switch
        {
            SceneObject template => template,
            Material material =>
                SceneObject.CreateTemplate(path).Add(new MeshRenderer { Mesh = PlainMeshes.Sphere(24), Material = material }).Node,
            _ => throw new InvalidDataException($"\"{path}\" cannot be drawn by itself; name a model, and give clips with --state"),
        });
        // Only a subject with widgets and no mesh is drawn as a window. This comes before the
        // preparation, so parts, settings and night have no effect on it.
        if (studio.Subject.GetBelow<Widget>() != null && studio.Subject.GetBelow<MeshRenderer>() == null)
            return [(WindowPicture(studio), "")];

        Prepare(studio, context);
        // The views are lazy sequences that use the studio, so they must be run to their end here,
        // before it is disposed.
        return [.. From.Length > 0 ? Views(studio)
            : States.Length > 0 ? States.SelectMany(state => StateFrames(studio, state, context))
            : Seconds is { } seconds ? TimeFrames(studio, seconds)
            : Angles(studio, isOneOfMany)];
    }

    /// <summary>
    /// The order matters: parts and controller come first, so that the animator and blend shape
    /// settings below reach them too.
    /// </summary>
    private void Prepare(Studio studio, BuildContext context)
    {
        Quality.Level = QualityLevel ?? Quality.High;
        Array.ForEach(Parts, part => studio.Dress(context.Load<SceneObject>(Matching(part, context).First())));
        if (Controller is not null)
            studio.Subject.GetOrAdd<Animator>().Controller = context.Load<AnimatorController>(Controller);

        if (Night)
            studio.MakeNight();

        // A model at rest stays in its bind pose; only effects need time to show anything.
        studio.Subject.GetAllBelow<Animator>().ForEach(animator => animator.Enabled = Seconds is not null || From.Length > 0);
        // A still of a particle effect needs this half second; with seconds given, the time frames
        // do their own waiting.
        Studio.Wait(Seconds is null && studio.Subject.GetBelow<ParticleEmitter>() != null ? 0.5f : 0);
        foreach (var setting in Settings.Select(setting => setting.Split('=')))
        {
            // "Smile=0.5" gives "Smile" and 0.5, with a dot as the decimal sign in every locale.
            var (name, value) = (setting[0], float.Parse(setting[^1], CultureInfo.InvariantCulture));
            studio.Subject.GetBelow<Animator>()?.SetFloat(name, value);
            foreach (var skin in studio.Subject.GetAllBelow<SkinnedMeshRenderer>())
                skin.SetBlendWeight(Array.FindIndex(skin.Mesh?.BlendShapes ?? [], shape => shape.Name == name), value);
        }
    }

    /// <summary>
    /// Frames the whole subject, or only the focused node, whose absence is an error. A place gets
    /// a wider picture, by default 560 * 8 / 5 = 896 by 560, while a smaller subject gets a square
    /// of the caller's usual size.
    /// </summary>
    private Shot ShotOf(Studio studio, Bounds whole, int usualSize)
    {
        var frame = Focus is null ? whole : Studio.BoundsOf(
            studio.Subject.FindDescendant(Focus) ?? throw new InvalidDataException($"{studio.Subject.Name} has no node \"{Focus}\""));
        var isPlace = frame.Size.Length() > PlaceSize;
        var size = Size ?? (isPlace ? 560 : usualSize);
        var shot = new Shot(isPlace ? size * 8 / 5 : size, size)
        {
            Frame = frame,
            Margin = 0.02f,
            Background = Night ? NightBackdrop : Backdrop,
        };
        return shot with { Yaw = Yaws.FirstOrDefault(shot.Yaw), Pitch = Pitch ?? (isPlace ? 40 : shot.Pitch) };
    }

    private IEnumerable<(Texture, string)> Angles(Studio studio, bool isOneOfMany)
    {
        var shot = ShotOf(studio, Studio.BoundsOf(studio.Subject), isOneOfMany ? 296 : 446);
        var triangles = studio.Subject.GetAllBelow<Renderer>().Where(renderer => renderer.IsLive)
            .Sum(renderer => ((renderer as MeshRenderer)?.Mesh ?? (renderer as SkinnedMeshRenderer)?.Mesh)?.TriangleCount ?? 0);
        Lighting.Fog = false;
        // A lone asset is shown from four sides, which at the usual 446 pixels just fill one row
        // of the sheet.
        float[] yaws = Yaws.Length > 0 ? Yaws : isOneOfMany ? [shot.Yaw] : [0, -40, -90, 160];
        return yaws.Select((yaw, i) => (studio.Take(shot with { Yaw = yaw }), i == 0 ? $"{triangles} triangles" : $"{yaw}°"));
    }

    private IEnumerable<(Texture, string)> Views(Studio studio)
    {
        // A single view is as high as the screen, several are two thirds of that, and the width
        // keeps the screen's proportions.
        var height = Size ?? (From.Length > 1 ? Screen.Height * 2 / 3 : Screen.Height);
        var shot = new Shot(height * Screen.Width / Screen.Height, height) { FieldOfView = 45, Background = null };
        foreach (var (i, from) in From.Index())
        {
            // Views beyond the last target reuse it; without any targets they look at the origin.
            var at = i < At.Length ? At[i] : At.LastOrDefault();
            yield return (studio.Take(shot with { From = from, Frame = new Bounds(at, Vector3.Zero) }), "");
        }
    }

    private IEnumerable<(Texture, string)> StateFrames(Studio studio, string state, BuildContext context)
    {
        // A clip is wrapped in a controller of its own, and from here on its name serves as the
        // state.
        if (Path.HasExtension(state))
        {
            var clip = context.Load<AnimationClip>(state);
            (studio.Subject.GetOrAdd<Animator>().Controller, state) = (AnimatorController.Of(clip), clip.Name);
        }

        // One frame round all the poses keeps the camera still, so that jumps and bobs show.
        var phases = Enumerable.Range(0, FrameCount).Select(frame => (float)frame / FrameCount).ToList();
        // This runs through all poses at once, before the first picture is taken.
        var reach = phases.Select(phase =>
        {
            studio.Pose(state, phase);
            return Studio.BoundsOf(studio.Subject);
        }).Aggregate((all, one) => all.Including(one));
        foreach (var yaw in Yaws.DefaultIfEmpty(-40))
        {
            // Phases stop short of 1: six frames give 0, 1/6 and so on up to 5/6, so a loop does
            // not show its start twice.
            foreach (var phase in phases)
            {
                studio.Pose(state, phase);
                yield return (studio.Take(ShotOf(studio, reach, 296) with { Yaw = yaw }), $"{state} {phase:P0}");
            }
        }
    }

    private IEnumerable<(Texture, string)> TimeFrames(Studio studio, float seconds)
    {
        // A first run measures how far the effect spreads; the second, from the same random numbers, is photographed.
        var reach = Run().Select(_ => Studio.BoundsOf(studio.Subject)).Aggregate((all, one) => all.Including(one));
        // The second run starts only when the caller walks this sequence, by which time the first
        // has ended; both move the same subject and clock.
        return Run().Select(time => (studio.Take(ShotOf(studio, reach, 296)), $"{time:F2} s"));

        // Restarts the effect and gives the time passed at each frame. The subject is in that
        // frame's state only until the next is asked for, so callers must measure or photograph it
        // at once.
        IEnumerable<float> Run()
        {
            Rng.Seed(0);
            studio.Subject.Active = false;
            studio.Subject.Active = true;
            var start = Clock.Time;
            for (var frame = 1; frame <= FrameCount; frame++)
            {
                // Each wait is worked out from the start, so that rounding does not add up. Three
                // seconds in six frames aim at 0.5, 1.0 and so on up to 3.0, each less half a
                // fixed step.
                Studio.Wait(start + seconds * frame / FrameCount - Clock.Time - Clock.FixedStep / 2);
                yield return Clock.Time - start;
            }
        }
    }
}
