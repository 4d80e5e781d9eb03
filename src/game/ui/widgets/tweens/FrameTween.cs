/// <summary>The base of the game's UI tweens, which advance by a fixed step each frame and pause while their node is hidden.</summary>
public abstract class FrameTween : OskBehaviour
{
    /// <summary>What one frame counts for, however long it took: a nominal second is fifteen frames.</summary>
    public const float FixedStep = 0.0666f;

    /// <summary>The values of a tween's direction; any but the first means y.</summary>
    public const int AlongX = 0, AlongY = 1;

    /// <summary>Seconds since the play, or its current stage, began.</summary>
    protected float m_movetime;

    protected bool m_isplaying;

    /// <summary>Override with <see cref="Clock.Delta"/> to follow game time.</summary>
    protected virtual float StepLength => FixedStep;

    public bool getIsPlaying() => m_isplaying;

    public void updataPos()
    {
        if (!m_isplaying)
            return;

        m_movetime += StepLength;
        Step();
    }

    /// <summary>Shows the state at <see cref="m_movetime"/>, or ends the play.</summary>
    protected abstract void Step();

    protected override void OnUpdate() => updataPos();

    protected void Begin() => (m_movetime, m_isplaying) = (0, true);

    /// <summary>Forgets a callback before calling it, so that it may start the next play.</summary>
    protected static void RunOnce(ref Action? callback)
    {
        var pending = callback;
        callback = null;
        pending?.Invoke();
    }

    protected static float Along(int direction, Vector3 point) => direction == AlongX ? point.X : point.Y;

    protected static Vector3 Shift(int direction, float distance) =>
        direction == AlongX ? new Vector3(distance, 0, 0) : new Vector3(0, distance, 0);

    /// <summary>Sets one coordinate of a node, keeps the other, and puts it at z 0.</summary>
    protected static void PlaceAlong(SceneObject node, int direction, float value) => node.LocalPosition = direction == AlongX
        ? new Vector3(value, node.LocalPosition.Y, 0)
        : new Vector3(node.LocalPosition.X, value, 0);

    protected void PlaceAlong(int direction, float value) => PlaceAlong(Node, direction, value);

    /// <summary>Fades the node's widget, if it has one.</summary>
    protected void SetAlpha(float alpha)
    {
        var widget = Node.Get<Widget>();
        if (widget != null)
            widget.Alpha = alpha;
    }
}
