namespace Module;

/// <summary>
/// Lets a drag that begins on a head's button turn the view, as a drag of the world does, since a button floats over the
/// world and no event bubbles down to the world's touch area under it. A press that hardly moves stays the button's click.
/// </summary>
public class HeadButtonDrag : Component, IPointerHandler
{
    private bool m_turning;

    private static WorldCameraManger WorldCamera => WorldManager.Instance.p_wordCameraController;

    /// <summary>Gives every button below a head that follows no drag of its own, as a list's cell does, the drag of the view.</summary>
    public static void AddTo(IEnumerable<Button> buttons)
    {
        foreach (var button in buttons)
        {
            var node = button.Node;
            if (node.GetAbove<ScrollView>() == null && node.Get<ScrollDragger>() == null && node.Get<Draggable>() == null && node.Get<Slider>() == null)
                node.GetOrAdd<HeadButtonDrag>();
        }
    }

    public void OnDragStart()
    {
        if (!GuideManager.Instance.getIsCanDrag())
            return;

        m_turning = true;
        WorldCamera.OnTouchStart();
    }

    public void OnDrag(Vector2 delta)
    {
        if (m_turning)
            WorldCamera.OnTouchDrag(delta);
    }

    public void OnDragEnd()
    {
        if (!m_turning)
            return;

        m_turning = false;
        WorldCamera.OnTouchEnd();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        OnDragEnd();
    }
}
