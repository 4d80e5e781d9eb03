namespace Module;

/// <summary>
/// Finds the height in the message layer at which a band of tips covers no text, button or picture of an open window, no
/// button or chat line of the main screen, no reward that gathers and counts itself, no townsperson's speech bubble and
/// neither the player nor the one he talks to nor the signs of the scene: the first free one, searched from a preferred height outward, the lower side
/// first. Where no height is clear of everything, the faces give way first; a band that may stand aside then looks for a
/// height clear of the windows' texts, buttons and pictures to either side of the middle, as beside a window's cards that fill
/// the middle in rows, and neither lies across the edge of a window's paper; then the windows' pictures give way; where none is
/// free even so, the preferred height itself.
/// </summary>
public sealed class TipPlace
{
    private const float Step = 10;
    private const float ScreenMargin = 8;
    private const float AsideStep = 40;
    private const float BendStep = 40, LineStep = 8;

    private readonly List<Label> m_labels = [];
    private readonly List<Button> m_buttons = [];
    private readonly List<ChatMiniPanel> m_strips = [];
    private readonly List<Rect> m_texts = [];
    private readonly List<Widget> m_bubbles = [];
    private readonly List<Widget> m_counted = [];
    private readonly List<Rect> m_bodies = [];
    private readonly List<PictureWidget> m_pictureWidgets = [];
    private readonly List<Rect> m_pictures = [];
    private readonly List<Rect> m_papers = [];
    private readonly List<Panel> m_panels = [];
    private readonly List<Vector2> m_bends = [];

    // A sprite or texture of a window smaller than this share of the screen is a picture that tells something, such as a crop's drop or
    // the bar of its growth; a larger one is the window's paper or an inset that other things are drawn on.
    private const float PictureAtMostOfTheScreen = 1 / 16f;

    /// <summary>
    /// A height for the band's origin. The band spans <paramref name="halfWidth"/> each side of the screen's middle, and from
    /// <paramref name="below"/> to <paramref name="above"/> round the origin, so that it holds every tip over its whole flight;
    /// aside from the middle it spans <paramref name="asideHalfWidth"/>, the tips' own, where that is given.
    /// </summary>
    public float Find(
        float preferred, float halfWidth, float below, float above, ReadOnlySpan<SceneObject> windows, SceneObject? screen, bool sideways = false,
        float? asideHalfWidth = null)
    {
        var layer = UIManager.Instance.msgLayer;
        Across = 0;
        LookAtWindows(windows);
        m_pictures.Clear();
        m_papers.Clear();
        foreach (var root in windows)
        {
            if (root != null)
                AddPictures(layer, root);
        }

        // The buttons down the sides of the main screen, with their captions, stay in sight and in reach, its latest chat
        // lines are read, and so are the player's name and level and the counters at its top.
        if (screen is { ActiveInTree: true })
        {
            AddButtons(layer, screen);
            AddChatStrips(layer, screen);
            AddTexts(layer, screen);
        }

        // So does a reward that gathers and counts itself before it flies to its counter.
        FlyWordManager.Instance.p_itemFly.GatherCounted(m_counted);
        foreach (var counted in m_counted)
            m_texts.Add(RectIn(layer, counted));

        // So does what a townsperson says, and the faces of the player and of the one he talks to, who stand under it.
        HeadManager.Instance.GatherBubbles(m_bubbles);
        foreach (var bubble in m_bubbles)
            m_texts.Add(RectIn(layer, bubble));
        // Where the band finds no room clear of everything, the faces give way first, then the windows' pictures, then both;
        // the signs of the scene give way with the faces.
        var kept = m_texts.Count;
        m_texts.AddRange(m_pictures);
        var withPictures = m_texts.Count;
        HeadsOnScreen.GatherBodiesInView(m_bodies);
        AddSigns();
        foreach (var body in m_bodies)
            m_texts.Add(PixelsIn(layer, body));

        IsClearOfFaces = true;
        if (Search(preferred, halfWidth, below, above) is { } clear)
            return clear;

        IsClearOfFaces = false;
        m_texts.RemoveRange(withPictures, m_texts.Count - withPictures);
        if (Search(preferred, halfWidth, below, above) is { } clearOfPictures)
            return clearOfPictures;

        if (sideways && SearchAside(preferred, asideHalfWidth ?? halfWidth, below, above, withinPapers: true) is { } aside)
            return aside;

        m_texts.RemoveRange(kept, m_texts.Count - kept);
        foreach (var body in m_bodies)
            m_texts.Add(PixelsIn(layer, body));
        if (Search(preferred, halfWidth, below, above) is { } clearOfFaces)
        {
            IsClearOfFaces = true;
            return clearOfFaces;
        }

        IsClearOfFaces = false;
        m_texts.RemoveRange(kept, m_texts.Count - kept);
        return Search(preferred, halfWidth, below, above) ?? preferred;
    }

    /// <summary>
    /// A height for the origin of a band that keeps clear only of the texts and buttons of open windows and of the names over
    /// the heads in the world: the preferred height where that is clear, else the nearest clear height, else the nearest clear
    /// place to either side of the middle, which <see cref="Across"/> tells; then the same clear of the windows alone; else the
    /// preferred height itself.
    /// </summary>
    public float FindClearOfWindows(float preferred, float halfWidth, float below, float above, ReadOnlySpan<SceneObject> windows)
    {
        var layer = UIManager.Instance.msgLayer;
        (Across, IsClearOfFaces) = (0, false);
        LookAtWindows(windows);

        // A reward that gathers over the world would hide who stands under it, as the host and a guest side by side at a party;
        // where no place is clear of the names too, they give way to the windows' texts.
        var kept = m_texts.Count;
        m_bodies.Clear();
        HeadsOnScreen.GatherPlateTexts(m_bodies);
        foreach (var name in m_bodies)
            m_texts.Add(PixelsIn(layer, name));
        if ((Search(preferred, halfWidth, below, above) ?? SearchAside(preferred, halfWidth, below, above)) is { } clearOfNames)
            return clearOfNames;

        m_texts.RemoveRange(kept, m_texts.Count - kept);
        return Search(preferred, halfWidth, below, above) ?? SearchAside(preferred, halfWidth, below, above) ?? preferred;
    }

    /// <summary>Takes in the texts and buttons of the open windows alone, for <see cref="IsFree(Rect)"/> and <see cref="FindBend"/>.</summary>
    public void LookAtWindows(ReadOnlySpan<SceneObject> windows)
    {
        var layer = UIManager.Instance.msgLayer;
        m_texts.Clear();
        foreach (var root in windows)
        {
            // A layer that the interface has not built yet holds nothing to keep clear of.
            if (root == null)
                continue;

            AddTexts(layer, root);
            AddButtons(layer, root);
        }
    }

    /// <summary>
    /// Where a box of that half size that flies from one point to another in the message layer can turn, so that both of the
    /// straight legs keep clear of what the last look took in: the place on the screen with the shortest way, or none. The first
    /// leg may leave what the box lies over at its start, but crosses nothing else.
    /// </summary>
    public Vector2? FindBend(Vector2 from, Vector2 to, Vector2 half)
    {
        if (!IsFree(Rect.FromCenter(to, half * 2)))
            return null;

        m_bends.Clear();
        var (right, top) = (Screen.Width / 2f - ScreenMargin - half.X, Screen.Height / 2f - ScreenMargin - half.Y);
        for (var x = -right; x <= right; x += BendStep)
        {
            for (var y = -top; y <= top; y += BendStep)
                m_bends.Add(new Vector2(x, y));
        }

        m_bends.Sort((one, other) => WayBy(one).CompareTo(WayBy(other)));
        foreach (var bend in m_bends)
        {
            if (IsLineFree(from, bend, half, leaving: true) && IsLineFree(bend, to, half, leaving: false))
                return bend;
        }

        return null;

        float WayBy(Vector2 bend) => Vector2.Distance(from, bend) + Vector2.Distance(bend, to);
    }

    // Whether a box carried along the line keeps clear; one that leaves may stay over what it lies on at the start.
    private bool IsLineFree(Vector2 from, Vector2 to, Vector2 half, bool leaving)
    {
        var start = leaving ? Rect.FromCenter(from, half * 2) : default;
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / LineStep));
        for (var step = 0; step <= steps; step++)
        {
            if (!IsFree(Rect.FromCenter(Vector2.Lerp(from, to, step / (float)steps), half * 2), start))
                return false;
        }

        return true;
    }

    /// <summary>Whether a box in the message layer is clear of what the last look took in, but for what the other box lies over.</summary>
    public bool IsFree(Rect box, Rect leaving)
    {
        foreach (var text in m_texts)
        {
            if (text.Overlaps(box) && !text.Overlaps(leaving))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Whether the height that the last <see cref="Find"/> gave keeps clear of the faces too; if so, <see cref="IsFree"/>
    /// looks at them as well.
    /// </summary>
    public bool IsClearOfFaces { get; private set; }

    /// <summary>How far right of the screen's middle the band's middle stands at the height that the last <see cref="Find"/> gave.</summary>
    public float Across { get; private set; }

    // The nearest place to the middle, either side, at which a height is free; Across tells where. Within papers, the band lies
    // inside a window's paper or outside it, never across its edge, where it would read as belonging to neither.
    private float? SearchAside(float preferred, float halfWidth, float below, float above, bool withinPapers = false)
    {
        var most = Screen.Width / 2f - ScreenMargin - halfWidth;
        for (var across = AsideStep; across <= most; across += AsideStep)
        {
            foreach (var side in (ReadOnlySpan<float>)[across, -across])
            {
                if (Search(preferred, halfWidth, below, above, side, withinPapers) is { } height)
                {
                    Across = side;
                    return height;
                }
            }
        }

        return null;
    }

    private float? Search(float preferred, float halfWidth, float below, float above, float across = 0, bool withinPapers = false)
    {
        var (bottom, top) = (-Screen.Height / 2f + ScreenMargin - below, Screen.Height / 2f - ScreenMargin - above);
        for (var distance = 0f; distance <= Screen.Height; distance += Step)
        {
            foreach (var height in (ReadOnlySpan<float>)[preferred - distance, preferred + distance])
            {
                if (height >= bottom && height <= top && IsFree(height, halfWidth, below, above, across)
                    && (!withinPapers || !CrossesAPaper(Band(height, halfWidth, below, above, across))))
                {
                    return height;
                }
            }
        }

        return null;
    }

    private void AddButtons(SceneObject layer, SceneObject root)
    {
        m_buttons.Clear();
        root.GetAllBelow(m_buttons);
        foreach (var button in m_buttons)
        {
            if (button.IsLive && button.Node.Get<Widget>() is { IsLive: true, FinalAlpha: > 0 } look)
                m_texts.Add(RectIn(layer, look));
        }
    }

    private void AddTexts(SceneObject layer, SceneObject root)
    {
        m_labels.Clear();
        root.GetAllBelow(m_labels);
        foreach (var label in m_labels)
        {
            if (label is { IsLive: true, FinalAlpha: > 0 } && label.Text.Length > 0)
                m_texts.Add(RectIn(layer, label));
        }
    }

    private void AddPictures(SceneObject layer, SceneObject root)
    {
        // Sprites and textures alike, as the tiles of the gold shop that are textures.
        m_pictureWidgets.Clear();
        root.GetAllBelow(m_pictureWidgets);
        var screen = PixelsIn(layer, new Rect(0, 0, Screen.Width, Screen.Height));
        var most = PictureAtMostOfTheScreen * screen.Width * screen.Height;
        foreach (var picture in m_pictureWidgets)
        {
            if (picture is not { IsLive: true, FinalAlpha: > 0 })
                continue;

            var rect = RectIn(layer, picture);
            (rect.Width * rect.Height < most ? m_pictures : m_papers).Add(rect);
        }
    }

    private void AddSigns() => GatherSigns(m_bodies);

    /// <summary>Adds the pixels that the words drawn in the world print on, such as a stall's name over it, where the world is in sight.</summary>
    public void GatherSigns(List<Rect> into)
    {
        if (!CameraManager.Instance.GetWorldCameraIsShow())
            return;

        var camera = CameraManager.Instance.GetWorldCamera();
        Panel.GatherInWorld(m_panels);
        foreach (var panel in m_panels)
        {
            m_labels.Clear();
            panel.Node.GetAllBelow(m_labels);
            foreach (var label in m_labels)
            {
                if (label is { IsLive: true, FinalAlpha: > 0 } && label.Text.Length > 0 && PrintedOnScreen(camera, label) is { } box)
                    into.Add(box);
            }
        }
    }

    // The pixels that a label of the world prints on; none where a corner lies at or behind the eye.
    private static Rect? PrintedOnScreen(Camera camera, Label label)
    {
        var (half, middle) = (label.PrintedSize / 2, label.Rect.Center);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)])
        {
            var point = camera.WorldToScreen(label.Node.ToWorldPoint(new Vector3(middle + corner * half, 0)));
            if (point.Z <= 0)
                return null;
            (min, max) = (Vector2.Min(min, new Vector2(point.X, point.Y)), Vector2.Max(max, new Vector2(point.X, point.Y)));
        }

        return Rect.FromCorners(min, max);
    }

    private void AddChatStrips(SceneObject layer, SceneObject screen)
    {
        m_strips.Clear();
        screen.GetAllBelow(m_strips);
        foreach (var strip in m_strips)
        {
            if (strip is { IsLive: true, m_chatbgsp: { IsLive: true, FinalAlpha: > 0 } lines })
                m_texts.Add(RectIn(layer, lines));
        }
    }

    /// <summary>Whether a band at that height is clear of what the last <see cref="Find"/> looked at.</summary>
    public bool IsFree(float height, float halfWidth, float below, float above, float across = 0) =>
        IsFree(Band(height, halfWidth, below, above, across));

    private static Rect Band(float height, float halfWidth, float below, float above, float across) =>
        new(across - halfWidth, height + below, halfWidth * 2, above - below);

    // Whether the band lies partly on a window's paper and partly off it.
    private bool CrossesAPaper(Rect band)
    {
        foreach (var paper in m_papers)
        {
            var inside = band.X >= paper.X && band.Max.X <= paper.Max.X && band.Y >= paper.Y && band.Max.Y <= paper.Max.Y;
            if (paper.Overlaps(band) && !inside)
                return true;
        }

        return false;
    }

    /// <summary>Whether a box in the message layer is clear of what the last look took in.</summary>
    public bool IsFree(Rect band)
    {
        foreach (var text in m_texts)
        {
            if (text.Overlaps(band))
                return false;
        }

        return true;
    }

    /// <summary>Where a widget is drawn in that layer.</summary>
    public static Rect RectIn(SceneObject layer, Widget widget)
    {
        var rect = widget.Rect;
        return Between(layer.ToLocalPoint(widget.Node.ToWorldPoint(new Vector3(rect.Min, 0))), layer.ToLocalPoint(widget.Node.ToWorldPoint(new Vector3(rect.Max, 0))));
    }

    private static Rect PixelsIn(SceneObject layer, Rect pixels) =>
        Between(layer.ToLocalPoint(PointerCamera.ToWorld(pixels.Min)), layer.ToLocalPoint(PointerCamera.ToWorld(pixels.Max)));

    private static Rect Between(Vector3 a, Vector3 b) =>
        Rect.FromCorners(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
}
