namespace Module;

/// <summary>
/// The texts that show under some nodes of the UI, where they are on the screen, for the heads that keep clear of them. The
/// labels are looked for again when any object has changed its parent, or the nodes are others, and once in a while for a
/// text added to a node already there; where they show is worked out once a frame, at the first question.
/// </summary>
internal sealed class TextsOnScreen
{
    private readonly List<Label> labels = [];
    private readonly List<Rect> boxes = [];
    private const int FramesBetweenLooksAtMost = 30;

    private int placedFrame = -1, lookedVersion = -1, lookedTree = -1, lookedFrame = -FramesBetweenLooksAtMost;
    private SceneObject? lookedUnder;

    /// <summary>Whether a text under the node shows over some of those screen pixels, and the pixels that it spans.</summary>
    public bool FirstOver(SceneObject under, Rect pixels, out Rect text)
    {
        if (!ReferenceEquals(lookedUnder, under) || HasTreeChanged())
        {
            lookedUnder = under;
            labels.Clear();
            under.GetAllBelow(labels, includeInactive: true);
            placedFrame = -1;
        }

        return FirstOverPlaced(pixels, out text);
    }

    /// <summary>The same for the texts under any of those nodes, looked for again too whenever the version changes.</summary>
    public bool FirstOver(HashSet<SceneObject> under, int version, Rect pixels, out Rect text)
    {
        if (version != lookedVersion || HasTreeChanged())
        {
            lookedVersion = version;
            labels.Clear();
            foreach (var node in under)
            {
                if (!node.IsDestroyed)
                    node.GetAllBelow(labels, includeInactive: true);
            }

            placedFrame = -1;
        }

        return FirstOverPlaced(pixels, out text);
    }

    /// <summary>Works out again at the next question where the texts show, as they have moved since in this frame.</summary>
    public void Forget() => placedFrame = -1;

    private bool HasTreeChanged()
    {
        if (SceneObject.TreeVersion == lookedTree && Clock.Frame - lookedFrame < FramesBetweenLooksAtMost)
            return false;

        (lookedTree, lookedFrame) = (SceneObject.TreeVersion, Clock.Frame);
        return true;
    }

    private bool FirstOverPlaced(Rect pixels, out Rect text)
    {
        if (placedFrame != Clock.Frame)
            Place();

        foreach (var box in boxes)
        {
            if (box.Overlaps(pixels))
            {
                text = box;
                return true;
            }
        }

        text = default;
        return false;
    }

    private void Place()
    {
        placedFrame = Clock.Frame;
        boxes.Clear();
        foreach (var label in labels)
        {
            if (label is { IsLive: true, FinalAlpha: > 0 } && label.Text.Length > 0 && label.Node.ActiveInTree)
                boxes.Add(HeadsOnScreen.TextPixels(label));
        }
    }
}
