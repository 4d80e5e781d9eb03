using System.Runtime.InteropServices;

namespace Purrlieu.Engine;

/// <summary>This frame's pointer, keys and touches. What is sent shows from the next frame on, one press or release a frame.</summary>
public static class Input
{
    // Each entry applies one event, or answers false to hold it and all later ones back for the next frame.
    private static readonly Queue<Func<bool>> pending = new();
    private static readonly List<Keystroke> keystrokes = [];
    private static readonly List<Touch> touches = [];
    private static int held;
    private static int heldBefore;

    /// <summary>In screen pixels from the bottom left.</summary>
    public static Vector2 MousePosition { get; private set; }

    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Notches turned in this frame; positive away from the player.</summary>
    public static float Wheel { get; private set; }

    public static ReadOnlySpan<Keystroke> Keystrokes => CollectionsMarshal.AsSpan(keystrokes);

    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    /// <summary>The text that an input method is still composing.</summary>
    public static string Composition { get; set; } = "";

    /// <summary>The pull of gravity on the device, in g.</summary>
    public static Vector3 Tilt { get; set; }

    /// <summary>Whether sent events still wait for a later frame.</summary>
    public static bool HasPending => pending.Count > 0;

    public static bool IsHeld(MouseButton button = MouseButton.Left) => (held & Bit(button)) != 0;

    public static bool WasPressed(MouseButton button = MouseButton.Left) => (held & ~heldBefore & Bit(button)) != 0;

    public static bool WasReleased(MouseButton button = MouseButton.Left) => (~held & heldBefore & Bit(button)) != 0;

    public static bool WasPressed(Key key)
    {
        foreach (var stroke in keystrokes)
        {
            if (stroke.Key == key && !stroke.IsRepeat)
                return true;
        }

        return false;
    }

    public static void SendMouseMove(Vector2 position) => SendUnlessClicked(() =>
    {
        MouseDelta += position - MousePosition;
        MousePosition = position;
    });

    public static void SendMouseButton(MouseButton button, bool down)
    {
        // A click can move the focus, so what was typed before it gets a frame of its own.
        pending.Enqueue(() => keystrokes.Count == 0);
        SendUnlessClicked(() => held = down ? held | Bit(button) : held & ~Bit(button));
    }

    public static void SendWheel(float notches) => SendUnlessClicked(() => Wheel += notches);

    public static void SendKey(Key key, bool shift = false, bool isRepeat = false) =>
        SendUnlessClicked(() => keystrokes.Add(new(key, "", shift, isRepeat)));

    public static void SendText(string text) => SendUnlessClicked(() => keystrokes.Add(new(Key.None, text)));

    public static void SendTouch(int finger, TouchStage stage, Vector2 position) => pending.Enqueue(() =>
    {
        var index = touches.FindIndex(touch => touch.Finger == finger);
        if (index < 0)
        {
            touches.Add(new(finger, stage, position));
            return true;
        }

        var last = touches[index];
        var canChange = last.Stage is TouchStage.Resting or TouchStage.Moved;
        if (canChange)
            touches[index] = new(finger, stage, position, last.Delta + position - last.Position);

        return canChange;
    });

    internal static void BeginFrame()
    {
        (heldBefore, MouseDelta, Wheel) = (held, Vector2.Zero, 0f);
        keystrokes.Clear();
        touches.RemoveAll(static touch => touch.IsOver);
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
            touch = touch with { Stage = TouchStage.Resting, Delta = Vector2.Zero };

        while (pending.TryPeek(out var apply) && apply())
            pending.Dequeue();
    }

    internal static void Reset()
    {
        pending.Clear();
        touches.Clear();
        (held, MousePosition, Tilt, Composition) = (0, Vector2.Zero, Vector3.Zero, "");
        BeginFrame();
    }

    private static int Bit(MouseButton button) => 1 << (int)button;

    // A press or release ends its frame's events, so that polling code sees each at the place where it happened.
    private static void SendUnlessClicked(Action apply) => pending.Enqueue(() =>
    {
        var isFree = held == heldBefore;
        if (isFree)
            apply();

        return isFree;
    });
}
