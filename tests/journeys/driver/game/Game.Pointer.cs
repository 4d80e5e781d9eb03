using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

public sealed partial class Game
{
    private const int DragFrames = 8;
    private const float StillWithin = 0.5f;
    private const int AimsPerSide = 9;

    // Places within a box, from its centre outwards, for when something small lies on top of the middle.
    private static readonly Vector2[] Aims =
    [
        .. Enumerable.Range(0, AimsPerSide * AimsPerSide)
            .Select(i => new Vector2(i % AimsPerSide + 0.5f, i / AimsPerSide + 0.5f) / AimsPerSide)
            .OrderBy(aim => Vector2.DistanceSquared(aim, new Vector2(0.5f))),
    ];

    public void Click(string window, string path) => Click(PointOf(window, path));

    /// <summary>Clicks a UI node, or the nearest thing around it that takes the pointer.</summary>
    public void Click(SceneObject node) => Click(PointOf(node));

    public void ClickText(string text) => Click(WaitForText(text));

    /// <summary>
    /// Clicks the text that reads whole within an open window, as a player picks the day of a calendar whose number also
    /// reads on a badge of the screen behind it.
    /// </summary>
    public void ClickTextInWindow(string text) =>
        Click(WaitFor(() => VisibleLabels().FirstOrDefault(label => label.Text.Trim() == text && IsInWindow(label.Node)), $"\"{text}\" in a window").Node);

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Drag(string window, string path, Vector2 by)
    {
        var from = PointOf(window, path);
        Drag(from, from + by);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo(to, DragFrames);
        Release();
    }

    /// <summary>Turns the wheel over a node; positive notches are away from the player.</summary>
    public void Wheel(string window, string path, float notches) => Wheel(PointOf(window, path), notches);

    public void Wheel(Vector2 point, float notches)
    {
        MoveTo(point);
        Input.SendWheel(notches);
        Deliver();
    }

    /// <summary>Holds the pointer down on a node until <see cref="Release"/>, and tells where.</summary>
    public Vector2 Press(string window, string path)
    {
        Press(PointOf(window, path));
        return Input.MousePosition;
    }

    public void Press(Vector2 point)
    {
        MoveTo(point);
        log.Note($"press {Pointer.Raycast(point)?.Path ?? "the world"} at {point:F0}");
        Input.SendMouseButton(MouseButton.Left, down: true);
        Deliver();
    }

    public void MoveTo(Vector2 point, int frames = 1)
    {
        var from = Input.MousePosition;
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.SendMouseMove(Vector2.Lerp(from, point, (float)frame / frames));
            Deliver();
        }
    }

    /// <summary>A quick drag: down at one point, and the finger lifts in the same frame as it reaches the other.</summary>
    public void Flick(Vector2 from, Vector2 to)
    {
        Press(from);
        Input.SendMouseMove(to);
        Release();
    }

    public void Release()
    {
        Input.SendMouseButton(MouseButton.Left, down: false);
        Deliver();
    }

    /// <summary>Waits until a node is at rest and within the pointer's reach, and tells where on the screen.</summary>
    public Vector2 PointOf(string window, string path) => Aim(() => Find(window, path), Node(window, path))!.Value;

    public Vector2 PointOf(SceneObject node) => Aim(Live(node), node)!.Value;

    /// <summary>Clicks a node once it is within reach, unless it goes first, as the button of a window that closes by itself.</summary>
    public bool ClickUnlessGone(SceneObject node)
    {
        if (Aim(Live(node), node, unlessGone: true) is not { } point)
            return false;

        Click(point);
        return true;
    }

    private static Func<SceneObject?> Live(SceneObject node) => () => node is { IsDestroyed: false, ActiveInTree: true } ? node : null;

    /// <summary>Where a point of the 3D world shows through the main camera.</summary>
    public Vector2 PointOf(Vector3 worldPoint) => WaitFor(() => Camera.Main, "a main camera").WorldToScreen(worldPoint).AsVector2();

    // The node is looked up anew in each frame, since a list may rebuild its cells in the meantime.
    private Vector2? Aim(Func<SceneObject?> find, SceneObject first, bool unlessGone = false)
    {
        var name = first.Path;
        Vector2? before = null, now = null;
        var gone = false;
        try
        {
            WaitFor(() =>
            {
                var node = find();
                gone = node is null && unlessGone;
                (before, now) = (now, node is not null ? ReachablePoint(node) : null);
                return gone || before is { } a && now is { } b && Vector2.Distance(a, b) < StillWithin;
            }, $"\"{name}\" to be within reach");
        }
        catch (JourneyFailure failure) when (find() is { } node)
        {
            var middle = ScreenPoint(node, new Vector2(0.5f));
            throw new JourneyFailure($"{failure.Message} A press at {middle:F0} reaches {Pointer.Raycast(middle)?.Path ?? "nothing"}.");
        }
        return gone ? null : now;
    }

    /// <summary>Whether a press could reach the node now, as it is drawn and where nothing covers it.</summary>
    public static bool Reaches(SceneObject node) => ReachablePoint(node) is not null;

    private static Vector2? ReachablePoint(SceneObject node)
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var aim in Aims)
        {
            var point = ScreenPoint(node, aim);
            if (screen.Contains(point) && Pointer.Raycast(point) is { } hit && (hit.IsWithin(node) || IsBacking(hit, node)))
                return point;
        }
        return null;
    }

    // A caption has no box of its own; its button takes the press, which may also lie beside it, or be laid over it from
    // beside the group it is in, as over a name plate.
    private static bool IsBacking(SceneObject hit, SceneObject node) =>
        node.Get<HitBox>() == null
        && (node.IsWithin(hit) || hit.Parent == node.Parent || hit.Parent == node.Parent?.Parent && TakesClicks(hit));

    private static bool TakesClicks(SceneObject node) => node.Get<Button>() != null || node.Get<PointerListener>() is { Click: not null };

    private static Vector2 ScreenPoint(SceneObject node, Vector2 aim)
    {
        var rect = node.Get<HitBox>()?.Rect ?? node.Get<Widget>()?.Rect ?? node.WidgetBounds(node);
        return PointerCamera.ToScreen(node.ToWorldPoint(new Vector3(rect.Min + rect.Size * aim, 0)));
    }
}
