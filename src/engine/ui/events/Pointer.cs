namespace Purrlieu.Engine.UI;

/// <summary>Turns the mouse and fingers into events on the frontmost <see cref="HitBox"/>, and answers what lies where.</summary>
public static class Pointer
{
    /// <summary>The finger id under which the mouse is followed.</summary>
    public const int Mouse = -1;

    private static readonly List<PointerPress> Presses = [];
    private static SceneObject? hovered, selected;

    // Presses are followed, and forgotten at a reset, from the first use on, also while no widget has been made.
    static Pointer() => UILoop.Join();

    /// <summary>Every press and release, before the node hears of it; the node is null where nothing was hit.</summary>
    public static event Action<SceneObject?, bool>? AnyPress;

    /// <summary>Every click, before the node hears of it.</summary>
    public static event Action<SceneObject>? AnyClick;

    /// <summary>Where the pointer whose event is being handled is, or the last one was, in screen pixels.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>The same on the UI's plane.</summary>
    public static Vector3 WorldPosition => PointerCamera.ToWorld(Position);

    /// <summary>The finger whose event is being handled, or <see cref="Mouse"/>.</summary>
    public static int Finger { get; private set; } = Mouse;

    /// <summary>The node under the pointer, also in the middle of a drag.</summary>
    public static SceneObject? Hovered => hovered == null ? null : hovered;

    /// <summary>What the latest ray cast, the toolkit's own included, has hit.</summary>
    public static PointerHit? LastHit { get; private set; }

    /// <summary>The node pressed last, which has the keyboard.</summary>
    public static SceneObject? Selected
    {
        get => selected == null ? null : selected;
        set
        {
            if (ReferenceEquals(value, selected))
                return;

            (var before, selected) = (selected, value);
            Send(before, false, static (handler, state) => handler.OnSelect(state));
            if (ReferenceEquals(value, selected))
                Send(value, true, static (handler, state) => handler.OnSelect(state));
        }
    }

    /// <summary>The node that a press at those screen pixels would reach.</summary>
    public static SceneObject? Raycast(Vector2 pixels)
    {
        using var hits = new Scratch<PointerHit>();
        HitBox.Cast(PointerCamera.RayAt(pixels), hits.Items);
        foreach (var hit in hits.Items)
        {
            if (hit.Box.IsLive && hit.IsAccepted)
                return (LastHit = hit).Value.Node;
        }

        LastHit = null;
        return null;
    }

    /// <summary>Every box at those screen pixels, the frontmost first, without asking the widgets' own hit tests.</summary>
    public static List<PointerHit> RaycastAll(Vector2 pixels)
    {
        List<PointerHit> hits = [];
        RaycastAll(pixels, hits);
        return hits;
    }

    /// <summary>The same into a list that the caller keeps, so that a question asked every frame makes no garbage.</summary>
    public static void RaycastAll(Vector2 pixels, List<PointerHit> hits)
    {
        hits.Clear();
        HitBox.Cast(PointerCamera.RayAt(pixels), hits);
    }

    /// <summary>Clicks a node as if the player had, without the press and release.</summary>
    public static void Click(SceneObject node)
    {
        Log.Guard(node, static node => AnyClick?.Invoke(node));
        Send(node, 0, static (handler, _) => handler.OnClick());
    }

    internal static void Update()
    {
        foreach (var touch in Input.Touches)
            Follow(touch.Finger, touch.Position, touch.Stage == TouchStage.Began, touch.IsOver, touch.Stage != TouchStage.Cancelled);
        if (!Input.Touches.IsEmpty)
            return;

        Follow(Mouse, Input.MousePosition, Input.WasPressed(), !Input.IsHeld(), mayClick: true);
        if (Input.Wheel != 0)
            Send(hovered, Input.Wheel, static (handler, notches) => handler.OnScroll(notches));
    }

    internal static void Reset()
    {
        Presses.Clear();
        (hovered, selected, LastHit, AnyPress, AnyClick) = (null, null, null, null, null);
    }

    internal static void SendPress(SceneObject? node, bool isPressed)
    {
        Log.Guard((node: node == null ? null : node, isPressed), static press => AnyPress?.Invoke(press.node, press.isPressed));
        if (isPressed)
            Selected = node;
        Send(node, isPressed, static (handler, state) => handler.OnPress(state));
    }

    /// <summary>Reaches every enabled handler of a node, also of one that an earlier handler has hidden.</summary>
    internal static void Send<T>(SceneObject? node, T value, Action<IPointerHandler, T> deliver)
    {
        if (node == null)
            return;

        using var components = new Scratch<Component>();
        components.Items.AddRange(node.Components);
        foreach (var component in components.Items)
        {
            if (component is IPointerHandler handler && component is { Enabled: true, IsDestroyed: false })
                Log.Guard((deliver, handler, value), static call => call.deliver(call.handler, call.value));
        }
    }

    private static void Follow(int finger, Vector2 position, bool wentDown, bool isUp, bool mayClick)
    {
        (Finger, Position) = (finger, position);
        Hover(Raycast(position));

        PointerPress? press = null;
        foreach (var held in Presses)
            press = held.Finger == finger ? held : press;

        if (press == null && wentDown)
        {
            Presses.Add(press = new PointerPress(finger, Hovered, position));
            SendPress(Hovered, true);
        }

        press?.MoveTo(position);
        if (press == null || !isUp)
            return;

        Presses.Remove(press);
        press.Release(mayClick);
    }

    private static void Hover(SceneObject? node)
    {
        if (ReferenceEquals(node, hovered))
            return;

        (var before, hovered) = (hovered, node);
        if (Finger != Mouse)
            return;
        Send(before, false, static (handler, state) => handler.OnHover(state));
        Send(node, true, static (handler, state) => handler.OnHover(state));
    }
}
