namespace Module;

/// <summary>
/// The texts drawn in the world itself, such as the signs over the capsule machines and the boards of the plaza, where they
/// show on the screen, for the name plates that give way to them as they do to buttons. A text written on a board, as the
/// number and the owner's name on a house's sign, counts the whole board: a name over the board's edge reads as one with it.
/// So do the signs whose letters are drawn with the scenery, as the shops' names and the signpost's arms, by their letters.
/// </summary>
/// <remarks>The board is a plain widget, the size of the face that is written on, on the node that holds the texts.</remarks>
public static class WorldTextsOnScreen
{
    // The world's labels are looked for again once in this many frames, since a scene's signs rarely come and go; their
    // places on the screen are worked out anew in every frame that asks, as the camera moves.
    private const int FramesBetweenLooks = 30;

    // A text farther off than this is too small to read, and a plate over it hides nothing.
    private const float ReadableWithinMetres = 30;

    // A sign that keeps less than this share of its colour, as one on a machine that the camera looks through, hides nothing.
    private const float FadedOut = 0.75f;

    private static readonly List<Label> labels = [];
    private static readonly List<SignBoard> signs = [];
    // Where each shows, and how far off a sign of the scenery stands; a text of its own counts as at the eye.
    private static readonly List<(Rect Box, float Metres)> boxes = [];
    private static int lookedFrame = -FramesBetweenLooks, placedFrame = -1;

    /// <summary>
    /// Whether a text of the world that can be read from here shows over some of those screen pixels; of the signs drawn with
    /// the scenery, only those that stand within the metres given of the eye.
    /// </summary>
    public static bool AnyOver(Rect pixels, float signsWithinMetres = float.PositiveInfinity)
    {
        if (placedFrame != Clock.Frame)
            Place();

        foreach (var (box, metres) in boxes)
        {
            if (metres <= signsWithinMetres && box.Overlaps(pixels))
                return true;
        }

        return false;
    }

    private static void Place()
    {
        placedFrame = Clock.Frame;
        if (Clock.Frame - lookedFrame >= FramesBetweenLooks || labels.Exists(label => !label.IsLive) || signs.Exists(sign => sign == null))
            Look();

        boxes.Clear();
        var camera = Global.cameraMgr.GetWorldCamera();
        if (camera == null)
            return;

        var (eye, view) = (camera.Node.Position, camera.Node.Get<ClearView>());
        foreach (var label in labels)
        {
            if (label is { IsLive: true, FinalAlpha: > 0 } && label.Text.Length > 0 && label.Node.ActiveInTree
                && !(view != null && label.Panel is { } panel && view.ShareShown(panel) < FadedOut)
                && Vector3.Distance(eye, label.Node.Position) <= ReadableWithinMetres && BoxOf(camera, label) is { } box)
            {
                boxes.Add((box, 0));
            }
        }

        foreach (var sign in signs)
        {
            var metres = Vector3.Distance(eye, sign.Node.Position);
            if (sign.Node.ActiveInTree && metres <= ReadableWithinMetres && !IsFaded(view, sign.Node.Position)
                && BoxOf(camera, sign.Node, sign.Size, Vector2.Zero) is { } box)
            {
                boxes.Add((box, metres));
            }
        }
    }

    // Whether the camera looks through what the sign is drawn on, as a signpost that it fades close before the lens.
    private static bool IsFaded(ClearView? view, Vector3 point)
    {
        for (var i = 0; view != null && i < view.FadingCount; i++)
        {
            var part = view.FadingAt(i);
            if (view.ShareShown(part) < FadedOut && part.Bounds.Contains(point))
                return true;
        }

        return false;
    }

    private static void Look()
    {
        lookedFrame = Clock.Frame;
        labels.Clear();
        signs.Clear();
        var ui = Global.uiMgr.uiRoot;
        // By index: the roots come as a read-only list, whose enumerator would be boxed on every look.
        var roots = Scenes.Roots;
        for (var index = 0; index < roots.Count; index++)
        {
            if (roots[index] is var root && !ReferenceEquals(root, ui) && root.ActiveInTree)
            {
                root.GetAllBelow(labels);
                root.GetAllBelow(signs);
            }
        }
    }

    // The corners of the printed text, or of the board that it is written on, as the world's camera sees them; none for a
    // text at or behind the eye.
    private static Rect? BoxOf(Camera camera, Label label)
    {
        var (node, printed, middle) = BoardOf(label) is { } board
            ? (board.Node, board.Rect.Size, board.Rect.Center)
            : (label.Node, label.PrintedSize, label.Rect.Center);
        return BoxOf(camera, node, printed, middle);
    }

    private static Rect? BoxOf(Camera camera, SceneObject node, Vector2 printed, Vector2 middle)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)])
        {
            var point = camera.WorldToScreen(node.ToWorldPoint(new Vector3(middle + corner * printed / 2, 0)));
            if (point.Z <= 0)
                return null;

            (min, max) = (Vector2.Min(min, new Vector2(point.X, point.Y)), Vector2.Max(max, new Vector2(point.X, point.Y)));
        }

        return Rect.FromCorners(min, max);
    }

    private static Widget? BoardOf(Label label) =>
        label.Node.Parent is { } holder && holder.Get<Widget>() is { } board && board.GetType() == typeof(Widget) ? board : null;
}
