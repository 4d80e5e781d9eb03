using Module;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

// What a player does with the screen alone: the stick, a drag of the world, a picture or a point that catches the eye.
public sealed partial class Game
{
    // Far enough for the stick's knob to reach the edge of its ring, which is the full speed.
    private const float StickReach = 100;

    // Degrees within which a turn of the view counts as done, and the pixels of the drag in each frame.
    private const float TurnWithin = 2;
    private const float TurnStep = 12;

    /// <summary>Holds the main screen's stick towards a direction on the screen for some seconds of game time, then lets go.</summary>
    /// <param name="towardsDegrees">0 is up the screen, away from the camera; 90 is to the right.</param>
    /// <param name="reach">How far the knob goes out to the edge of its ring, as a thumb that pushes it only halfway.</param>
    public void PushStick(float towardsDegrees, double seconds, float reach = 1) => PushStickUntil(towardsDegrees, () => false, seconds, reach);

    /// <summary>The same, looking at every frame of the push, from the first as the knob goes out, for what moves too fast to wait for.</summary>
    public void PushStick(float towardsDegrees, double seconds, Action eachFrame) =>
        PushStickUntil(towardsDegrees, () => { eachFrame(); return false; }, seconds, 1, eachFrame);

    /// <summary>The same, letting go in the first frame in which the condition holds; tells whether it did.</summary>
    public bool PushStickUntil(float towardsDegrees, Func<bool> until, double atMostSeconds, float reach = 1) =>
        PushStickUntil(towardsDegrees, until, atMostSeconds, reach, eachFrame: null);

    private bool PushStickUntil(float towardsDegrees, Func<bool> until, double atMostSeconds, float reach, Action? eachFrame)
    {
        var centre = PointOf(WaitFor(FindStick, "the movement stick"));
        log.Note($"stick towards {towardsDegrees:F0}°{(reach < 1 ? $", {reach:P0} of the way out," : "")} for at most {atMostSeconds:F1} s");
        Press(centre);
        var angle = float.DegreesToRadians(towardsDegrees);
        var knob = centre + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * StickReach * reach;
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            MoveTo(Vector2.Lerp(centre, knob, (float)frame / DragFrames));
            eachFrame?.Invoke();
        }

        var frames = (int)Math.Ceiling(atMostSeconds / Clock.FixedStep);
        var held = false;
        for (var frame = 0; frame < frames && !(held = until()); frame++)
            Frames();
        held = held || until();
        Release();
        return held;
    }

    /// <summary>Drags the world sideways until the camera has turned around the player by the degrees; positive drags to the right.</summary>
    public void TurnView(float degrees)
    {
        log.Note($"turn the view by {degrees:F0}°");
        var turned = 0f;
        while (MathF.Abs(degrees - turned) > TurnWithin)
        {
            Vector2? ground = null;
            WaitFor(() => (ground = OpenGround()) is not null, "a stretch of the world clear of buttons");
            var from = ground!.Value;
            var (heading, before) = (CameraHeading(), turned);
            Press(from);
            var step = new Vector2(MathF.Sign(degrees - turned) * TurnStep, 0);
            var point = from;
            while (MathF.Sign(degrees - turned) == MathF.Sign(step.X) && MathF.Abs(degrees - turned) > TurnWithin
                && IsOnScreen(point + step))
            {
                MoveTo(point += step);
                var now = CameraHeading();
                turned += Maths.AngleBetween(heading, now);
                heading = now;
            }
            Release();
            if (MathF.Abs(turned - before) < TurnWithin)
                throw new JourneyFailure($"A drag across the world turned the view by {turned - before:F1}° of the {degrees - before:F0}° still wanted.");
        }
    }

    /// <summary>
    /// Drags the world across the screen again and again one way, positive to the right, until a drag turns the view no
    /// further, as where a room holds it within its open side; tells the degrees by which it turned.
    /// </summary>
    public float TurnViewAsFarAsItGoes(float towards)
    {
        const int MostDrags = 8;
        log.Note($"turn the view to the {(towards < 0 ? "left" : "right")} as far as it goes");
        var turned = 0f;
        for (var drag = 0; drag < MostDrags; drag++)
        {
            Vector2? ground = null;
            WaitFor(() => (ground = OpenGround()) is not null, "a stretch of the world clear of buttons");
            var (point, heading, before) = (ground!.Value, CameraHeading(), turned);
            var step = new Vector2(MathF.Sign(towards) * TurnStep, 0);
            Press(point);
            while (IsOnScreen(point + step))
            {
                MoveTo(point += step);
                var now = CameraHeading();
                turned += Maths.AngleBetween(heading, now);
                heading = now;
            }

            Release();
            Play(0.5);
            if (MathF.Abs(turned - before) < TurnWithin)
                break;
        }

        return turned;
    }

    /// <summary>Clicks a point of the screen, given as fractions of its width and height from the top left corner.</summary>
    public void ClickScreen(float x, float y) => Click(new Vector2(x * Screen.Width, (1 - y) * Screen.Height));

    /// <summary>Clicks a picture of that sprite that the player can see and reach, once it is at rest.</summary>
    public void ClickPicture(string sprite) => Click(WaitForPicture(sprite));

    /// <summary>Whether a picture of that sprite shows on the screen where a press would reach it.</summary>
    public bool SeesPicture(string sprite) => FindPicture(sprite) is not null;

    public SceneObject WaitForPicture(string sprite) => WaitFor(() => FindPicture(sprite), $"the picture \"{sprite}\"");

    /// <summary>The texts drawn on the screen now, heads over the world among them, from the top left.</summary>
    public IReadOnlyList<string> ScreenTexts() =>
    [
        .. VisibleLabels()
            .Where(label => label.Text.Length > 0 && IsOnScreen(ScreenPoint(label.Node, new Vector2(0.5f))))
            .OrderByDescending(label => Math.Round(ScreenPoint(label.Node, new Vector2(0.5f)).Y / LineHeight))
            .ThenBy(label => ScreenPoint(label.Node, new Vector2(0.5f)).X)
            .Select(label => label.Text),
    ];

    private const float LineHeight = 20;

    /// <summary>Where the texts that read so show on the screen, in the pointer's pixels: a name over a head among them.</summary>
    public IReadOnlyList<Vector2> PlacesOfText(string text) =>
        [.. VisibleLabels().Where(label => label.Text == text).Select(label => ScreenPoint(label.Node, new Vector2(0.5f))).Where(IsOnScreen)];

    /// <summary>The height in the pointer's pixels of the letters of a text on the screen, as they are drawn after any shrinking to fit.</summary>
    public float DrawnSizeOf(string text)
    {
        var label = FindLabel(VisibleLabels().Where(label => label.Text.Length > 0).ToList(), text)
            ?? throw new JourneyFailure($"The text \"{text}\" is not on the screen.");
        return label.Size.Y > 0 ? label.ShownFontSize * ScreenBox(label.Node).Height / label.Size.Y : label.ShownFontSize;
    }

    /// <summary>
    /// The other texts on the screen that a text, as it is drawn now, lies over or under; only those of open windows when
    /// <paramref name="ofWindows"/> is set, since what a window hides under it is not read.
    /// </summary>
    public IReadOnlyList<string> TextsCoveredBy(string text, bool ofWindows = false)
    {
        var labels = VisibleLabels().Where(label => label.Text.Length > 0).ToList();
        var covering = FindLabel(labels, text) ?? throw new JourneyFailure($"The text \"{text}\" is not on the screen.");
        var box = ScreenBox(covering.Node);
        return
        [
            .. labels.Where(label => label != covering && ScreenBox(label.Node).Overlaps(box) && (!ofWindows || IsInWindow(label.Node)))
                .Select(label => label.Text),
        ];
    }

    /// <summary>
    /// The texts drawn in the world itself, such as signs, whose letters a text of the screen, such as a name plate, lies over
    /// as both are drawn now; a text of the world that shows at or behind the eye is none of them.
    /// </summary>
    public IReadOnlyList<string> WorldTextsUnder(string text)
    {
        var (labels, ui, camera) = (VisibleLabels().Where(label => label.Text.Length > 0).ToList(), UIManager.Instance.uiRoot, Global.cameraMgr.GetWorldCamera());
        var over = labels.Where(label => label.Text == text && label.Node.IsWithin(ui))
            .Select(label => PrintedBox(label, point => new Vector3(PointerCamera.ToScreen(point), 1)))
            .OfType<Rect>()
            .ToList();
        return
        [
            .. labels.Where(label => !label.Node.IsWithin(ui) && PrintedBox(label, camera.WorldToScreen) is { } box && over.Any(box.Overlaps))
                .Select(label => label.Text)
                .Distinct(),
        ];
    }

    // Farther off than this a sign's letters are too small to read.
    private const float SignsReadWithin = 30;

    /// <summary>
    /// The signs whose letters are drawn with the scenery, as a shop's name over its awning, that lie under some pixels of
    /// the screen, such as those of a name plate, as they are drawn now, by the names of their nodes.
    /// </summary>
    public static IReadOnlyList<string> SignsOver(Rect pixels)
    {
        var camera = Global.cameraMgr.GetWorldCamera();
        return
        [
            .. Scenes.Roots.SelectMany(root => root.GetAllBelow<SignBoard>())
                .Where(sign => Vector3.Distance(camera.Node.Position, sign.Node.Position) <= SignsReadWithin
                    && FaceBox(sign.Node, sign.Size, Vector2.Zero, camera.WorldToScreen) is { } face && face.Overlaps(pixels))
                .Select(sign => sign.Node.Name),
        ];
    }

    // Where the letters of a label show by a projection onto the screen; none where a corner lies at or behind the eye.
    private static Rect? PrintedBox(Label label, Func<Vector3, Vector3> toScreen) => FaceBox(label.Node, label.PrintedSize, label.Rect.Center, toScreen);

    // Where a face of that size round a middle in the plane of a node shows by a projection onto the screen.
    private static Rect? FaceBox(SceneObject node, Vector2 printed, Vector2 middle, Func<Vector3, Vector3> toScreen)
    {
        var corners = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) }
            .Select(corner => toScreen(node.ToWorldPoint(new Vector3(middle + corner * printed / 2, 0))))
            .ToList();
        return corners.Any(point => point.Z <= 0)
            ? null
            : Rect.FromCorners(
                new Vector2(corners.Min(point => point.X), corners.Min(point => point.Y)),
                new Vector2(corners.Max(point => point.X), corners.Max(point => point.Y)));
    }

    /// <summary>
    /// The texts of other windows that the pictures of the window holding a text, such as the box of an item's name, lie
    /// over or under; a mask as large as the screen is no part of what the window covers.
    /// </summary>
    public IReadOnlyList<string> TextsCoveredByWindowOf(string text)
    {
        var labels = VisibleLabels().Where(label => label.Text.Length > 0).ToList();
        var holding = FindLabel(labels, text) ?? throw new JourneyFailure($"The text \"{text}\" is not on the screen.");
        var window = WindowOf(holding.Node) ?? throw new JourneyFailure($"The text \"{text}\" is in no window.");
        var boxes = window.GetAllBelow<Sprite>()
            .Where(picture => picture is { IsLive: true, FinalAlpha: > 0 })
            .Select(picture => ScreenBox(picture.Node))
            .Where(box => box.Width < Screen.Width && box.Height < Screen.Height)
            .ToList();
        return
        [
            .. labels.Where(label => !label.Node.IsWithin(window) && boxes.Any(ScreenBox(label.Node).Overlaps))
                .Select(label => label.Text),
        ];
    }

    /// <summary>
    /// How many pixels the paper of the window, tip or dialog that holds a text reaches out of the paper of the window that
    /// holds another, such as an item's tip out of the bag's; 0 where it lies within.
    /// </summary>
    public float PaperOutside(string text, string under)
    {
        var labels = VisibleLabels().Where(label => label.Text.Length > 0).ToList();
        Rect PaperOf(string held)
        {
            var label = FindLabel(labels, held) ?? throw new JourneyFailure($"The text \"{held}\" is not on the screen.");
            var window = WindowOf(label.Node) ?? throw new JourneyFailure($"The text \"{held}\" is in no window.");
            var papers = window.GetAllBelow<Sprite>()
                .Where(picture => picture is { IsLive: true, FinalAlpha: > 0, Image: Paper })
                .Select(picture => ScreenBox(picture.Node))
                .ToList();
            return papers.Count == 0
                ? throw new JourneyFailure($"The window of \"{held}\" has no paper.")
                : papers.Aggregate((one, other) => Rect.FromCorners(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));
        }

        var (inner, outer) = (PaperOf(text), PaperOf(under));
        return MathF.Max(0, new[] { outer.X - inner.X, inner.Max.X - outer.Max.X, outer.Y - inner.Y, inner.Max.Y - outer.Max.Y }.Max());
    }

    private const string Paper = "panel";

    /// <summary>
    /// The texts that a paper drawn in front of them lies over, such as that of a picker over the title that it opens under; a
    /// mask as large as the screen is none.
    /// </summary>
    public IReadOnlyList<string> TextsUnderPapers()
    {
        var papers = Scenes.Roots.SelectMany(root => root.GetAllBelow<Sprite>())
            .Where(picture => picture is { IsLive: true, FinalAlpha: > 0, Image: Paper })
            .Select(picture => (Picture: picture, Box: ScreenBox(picture.Node)))
            .Where(paper => paper.Box.Width < Screen.Width && paper.Box.Height < Screen.Height)
            .ToList();
        return
        [
            .. VisibleLabels().Where(label => label.Text.Length > 0 && papers.Any(paper => IsInFront(paper.Picture, label) && paper.Box.Overlaps(ScreenBox(label.Node))))
                .Select(label => label.Text)
                .Distinct(),
        ];
    }

    // Whether one widget is drawn after another: by depth within one panel, else by the depths of their panels.
    private static bool IsInFront(Widget front, Widget back) =>
        front.Panel == back.Panel ? front.Depth > back.Depth : (front.Panel?.Depth ?? 0) > (back.Panel?.Depth ?? 0);

    /// <summary>
    /// The pictures of the window that holds a text that its lists cut off at their edges, or fade there, as a day of a row
    /// whose frame reaches the edge of the row's view; what a list hides whole is not among them.
    /// </summary>
    public IReadOnlyList<string> PicturesCutByTheirLists(string text)
    {
        var label = FindLabel(VisibleLabels().Where(label => label.Text.Length > 0).ToList(), text)
            ?? throw new JourneyFailure($"The text \"{text}\" is not on the screen.");
        var window = WindowOf(label.Node) ?? throw new JourneyFailure($"The text \"{text}\" is in no window.");
        return
        [
            .. window.GetAllBelow<Sprite>()
                .Where(picture => picture is { IsLive: true, FinalAlpha: > 0 } && IsCutByItsList(picture))
                .Select(picture => picture.Image)
                .Distinct(),
        ];
    }

    /// <summary>
    /// The texts on the screen that their lists cut off at their edges, or fade there, as a name under the last row that a
    /// list shows; what a list hides whole is none of them.
    /// </summary>
    public IReadOnlyList<string> TextsCutByTheirLists() =>
        [.. VisibleLabels().Where(label => label.Text.Length > 0 && IsCutByItsList(label)).Select(label => label.Text).Distinct()];

    // Whether a picture or a text lies across the edge of the nearest panel above it that clips, or in its fade.
    private static bool IsCutByItsList(Widget picture)
    {
        var node = picture.Node.Parent;
        while (node != null && node.Get<Panel>() is not { Clips: true })
            node = node.Parent;
        if (node?.Get<Panel>() is not { } panel)
            return false;

        var corners = picture.WorldCorners.Select(corner => node.ToLocalPoint(corner)).ToList();
        var box = Rect.FromCorners(
            new Vector2(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)),
            new Vector2(corners.Max(corner => corner.X), corners.Max(corner => corner.Y)));
        var fade = panel.Clip == Clipping.Soft ? Vector2.Max(panel.Softness, new Vector2(HardEdge)) : new Vector2(HardEdge);
        var (clip, clear) = (panel.Rect, Rect.FromCenter(panel.Rect.Center, panel.Rect.Size - 2 * fade));
        return box.Overlaps(clip) && !(clear.Contains(box.Min) && clear.Contains(box.Max));
    }

    // A clip's edge that is not soft still fades over this many units.
    private const float HardEdge = 0.5f;

    // The window that a node is part of: the child of a window layer that holds it.
    private static SceneObject? WindowOf(SceneObject node)
    {
        var ui = UIManager.Instance;
        for (var (child, parent) = (node, node.Parent); parent != null; (child, parent) = (parent, parent.Parent))
        {
            if (parent == ui.wndLayer || parent == ui.popWndLayer || parent == ui.tipsLayer || parent == ui.msgLayer)
                return child;
        }

        return null;
    }

    private static bool IsInWindow(SceneObject node)
    {
        var ui = UIManager.Instance;
        return node.IsWithin(ui.wndLayer) || node.IsWithin(ui.popWndLayer) || node.IsWithin(ui.tipsLayer);
    }

    /// <summary>
    /// The texts drawn over or under a picture of that sprite on the screen, other than those of the button it is drawn on,
    /// such as the button's caption; where the paper of a window is drawn over both, the picture is hidden and covers nothing.
    /// </summary>
    public IReadOnlyList<string> TextsOnPicture(string sprite)
    {
        var labels = VisibleLabels().Where(label => label.Text.Length > 0).ToList();
        var papers = Scenes.Roots.SelectMany(root => root.GetAllBelow<Sprite>())
            .Where(picture => picture is { IsLive: true, FinalAlpha: > 0, Image: Paper })
            .Select(picture => (Picture: picture, Box: ScreenBox(picture.Node)))
            .ToList();
        bool IsHidden(Sprite picture, Rect part) =>
            papers.Any(paper => IsInFront(paper.Picture, picture) && paper.Box.Contains(part.Min) && paper.Box.Contains(part.Max));
        return
        [
            .. Scenes.Roots.SelectMany(root => root.GetAllBelow<Sprite>())
                .Where(picture => picture is { IsLive: true, FinalAlpha: > 0 } && picture.Image == sprite && IsOnScreen(ScreenPoint(picture.Node, new Vector2(0.5f))))
                .SelectMany(picture => labels.Where(label =>
                    !label.Node.IsWithin(GroupOf(picture.Node)) && ScreenBox(label.Node).Intersection(ScreenBox(picture.Node)) is { IsEmpty: false } part
                    && !IsHidden(picture, part)))
                .Select(label => label.Text)
                .Distinct(),
        ];
    }

    /// <summary>
    /// How many pairs of buttons show a picture of that sprite over or under each other on the screen, more than a sliver
    /// of each, where a press on one may press the other.
    /// </summary>
    public int PicturesOverEachOther(string sprite)
    {
        var boxes = Scenes.Roots.SelectMany(root => root.GetAllBelow<Sprite>())
            .Where(picture => picture is { IsLive: true, FinalAlpha: > 0 } && picture.Image == sprite && IsOnScreen(ScreenPoint(picture.Node, new Vector2(0.5f))))
            .Select(picture => ScreenBox(picture.Node))
            .ToList();
        var pairs = 0;
        for (var one = 0; one < boxes.Count; one++)
        {
            for (var other = one + 1; other < boxes.Count; other++)
                pairs += OverlapShare(boxes[one], boxes[other]) > Sliver ? 1 : 0;
        }

        return pairs;
    }

    /// <summary>
    /// The pixels between a text, as it is drawn now, and the nearest button that shows a picture of that sprite on the screen
    /// (or the picture, where it is on none), across or up and down, whichever is wider; 0 where the two touch or overlap.
    /// </summary>
    public float GapBetween(string text, string sprite)
    {
        var label = FindLabel(VisibleLabels().Where(label => label.Text.Length > 0).ToList(), text)
            ?? throw new JourneyFailure($"The text \"{text}\" is not on the screen.");
        var box = ScreenBox(label.Node);
        return Scenes.Roots.SelectMany(root => root.GetAllBelow<Sprite>())
            .Where(picture => picture is { IsLive: true, FinalAlpha: > 0 } && picture.Image == sprite && IsOnScreen(ScreenPoint(picture.Node, new Vector2(0.5f))))
            .Select(picture => Gap(box, ScreenBox(GroupOf(picture.Node))))
            .DefaultIfEmpty(float.PositiveInfinity)
            .Min();
    }

    /// <summary>The pixels between two texts as they are drawn now, across or up and down, whichever is wider; 0 where they touch.</summary>
    public float GapBetweenTexts(string text, string other)
    {
        var labels = VisibleLabels().Where(label => label.Text.Length > 0).ToList();
        var (one, two) = (FindLabel(labels, text), FindLabel(labels, other));
        return one is null || two is null
            ? throw new JourneyFailure($"The text \"{(one is null ? text : other)}\" is not on the screen.")
            : Gap(ScreenBox(one.Node), ScreenBox(two.Node));
    }

    /// <summary>
    /// The fewest pixels between the drawn letters of a text and the edges of the picture of that sprite that they lie on, such
    /// as a bubble; negative where the letters reach out of it.
    /// </summary>
    public float MarginWithin(string text, string sprite)
    {
        var label = FindLabel(VisibleLabels().Where(label => label.Text.Length > 0).ToList(), text)
            ?? throw new JourneyFailure($"The text \"{text}\" is not on the screen.");
        var letters = PrintedBox(label, point => new Vector3(PointerCamera.ToScreen(point), 1))
            ?? throw new JourneyFailure($"The text \"{text}\" is not drawn on the screen.");
        var under = ShownPictures(sprite).Select(picture => ScreenBox(picture.Node)).Where(letters.Overlaps).ToList();
        if (under.Count == 0)
            throw new JourneyFailure($"The text \"{text}\" lies on no picture \"{sprite}\".");

        var paper = under.MaxBy(box => OverlapShare(box, letters));
        return new[] { letters.X - paper.X, paper.Max.X - letters.Max.X, letters.Y - paper.Y, paper.Max.Y - letters.Max.Y }.Min();
    }

    /// <summary>
    /// The pixels between the nearest two pictures of those sprites on the screen, such as a bubble and the stick's ring, across
    /// or up and down, whichever is wider; 0 where they touch or overlap.
    /// </summary>
    public float GapBetweenPictures(string sprite, string other)
    {
        var others = ShownPictures(other).Select(picture => ScreenBox(picture.Node)).ToList();
        return ShownPictures(sprite)
            .SelectMany(picture => others.Select(near => Gap(ScreenBox(picture.Node), near)))
            .DefaultIfEmpty(float.PositiveInfinity)
            .Min();
    }

    /// <summary>
    /// How many pixels the bottom of a text as drawn now lies below the top of the highest picture of that sprite on the
    /// screen, such as a bubble over the heads of those who stand under it; negative where it lies above.
    /// </summary>
    public float DepthUnderTopOf(string text, string sprite)
    {
        var label = FindLabel(VisibleLabels().Where(label => label.Text.Length > 0).ToList(), text)
            ?? throw new JourneyFailure($"The text \"{text}\" is not on the screen.");
        return ShownPictures(sprite).Select(picture => ScreenBox(GroupOf(picture.Node)).Max.Y - ScreenBox(label.Node).Y)
            .DefaultIfEmpty(float.NegativeInfinity)
            .Max();
    }

    private static IEnumerable<Sprite> ShownPictures(string sprite) =>
        Scenes.Roots.SelectMany(root => root.GetAllBelow<Sprite>())
            .Where(picture => picture is { IsLive: true, FinalAlpha: > 0 } && picture.Image == sprite && IsOnScreen(ScreenPoint(picture.Node, new Vector2(0.5f))));

    private static float Gap(Rect box, Rect other) =>
        MathF.Max(0, MathF.Max(MathF.Max(other.X - box.Max.X, box.X - other.Max.X), MathF.Max(other.Y - box.Max.Y, box.Y - other.Max.Y)));

    /// <summary>How many pictures of that sprite show on the screen, whether or not a press would reach them.</summary>
    public int PicturesShown(string sprite) => ShownPictures(sprite).Count();

    /// <summary>Where the pictures of that sprite show on the screen, in the pointer's pixels.</summary>
    public IReadOnlyList<Rect> PlacesOfPicture(string sprite) => [.. ShownPictures(sprite).Select(picture => ScreenBox(picture.Node))];

    /// <summary>Where the letters of a text are drawn on the screen, in the pointer's pixels.</summary>
    public Rect LettersOf(string text)
    {
        var label = FindLabel(VisibleLabels().Where(label => label.Text.Length > 0).ToList(), text)
            ?? throw new JourneyFailure($"The text \"{text}\" is not on the screen.");
        return PrintedBox(label, point => new Vector3(PointerCamera.ToScreen(point), 1))
            ?? throw new JourneyFailure($"The text \"{text}\" is not drawn on the screen.");
    }

    /// <summary>Where the letters of each text that reads just so are drawn on the screen, in the pointer's pixels.</summary>
    public IReadOnlyList<Rect> LettersOfEach(string text) =>
    [
        .. VisibleLabels().Where(label => label.Text == text)
            .Select(label => PrintedBox(label, point => new Vector3(PointerCamera.ToScreen(point), 1)))
            .OfType<Rect>(),
    ];

    /// <summary>How many pictures of that sprite show on the screen where a press would reach them.</summary>
    public int PicturesReached(string sprite) =>
        Scenes.Roots.SelectMany(root => root.GetAllBelow<Sprite>())
            .Count(picture => picture is { IsLive: true, FinalAlpha: > 0 } && picture.Image == sprite && ReachablePoint(picture.Node) is not null);

    // The share of the smaller box that two boxes have in common.
    private static float OverlapShare(Rect one, Rect other)
    {
        var (common, smaller) = (one.Intersection(other), MathF.Min(one.Width * one.Height, other.Width * other.Height));
        return smaller <= 0 ? 0 : common.Width * common.Height / smaller;
    }

    private const float Sliver = 0.1f;

    // The button that a picture is drawn on, or the picture itself.
    private static SceneObject GroupOf(SceneObject node)
    {
        for (var button = node; button != null; button = button.Parent)
        {
            if (button.Get<Button>() is not null)
                return button;
        }
        return node;
    }

    /// <summary>Where a node and what it holds are drawn, in the pointer's pixels.</summary>
    public static Rect ScreenBox(SceneObject node)
    {
        var (a, b) = (ScreenPoint(node, Vector2.Zero), ScreenPoint(node, Vector2.One));
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static SceneObject? FindPicture(string sprite) =>
        Scenes.Roots.SelectMany(root => root.GetAllBelow<Sprite>())
            .Where(picture => picture is { IsLive: true, FinalAlpha: > 0 } && picture.Image == sprite && picture.Found != null)
            .Select(picture => picture.Node)
            .FirstOrDefault(node => ReachablePoint(node) is not null);

    private static SceneObject? FindStick() =>
        Scenes.Roots.SelectMany(root => root.GetAllBelow<JoyStick>()).Select(stick => stick.Node)
            .FirstOrDefault(node => node.ActiveInTree && ReachablePoint(node) is not null);

    /// <summary>Whether a press on that point of the screen reaches the world, under every button of the screen.</summary>
    public static bool ReachesTheWorld(Vector2 point) => IsOnScreen(point) && Pointer.Raycast(point)?.Get<MainUITouch>() is not null;

    // A point that the area under all buttons takes, away from the edges so that a drag has room.
    private static Vector2? OpenGround()
    {
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        return Aims.Select(aim => middle + (aim - new Vector2(0.5f)) * middle)
            .Cast<Vector2?>()
            .FirstOrDefault(point => Pointer.Raycast(point!.Value)?.Get<MainUITouch>() is not null);
    }

    private static float CameraHeading() => Global.cameraMgr.GetWorldCamera().Node.Euler.Y;

    private static bool IsOnScreen(Vector2 point) => new Rect(0, 0, Screen.Width, Screen.Height).Contains(point);
}
