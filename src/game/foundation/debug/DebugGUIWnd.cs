/// <summary>Shows the frame rate over whatever scene carries it.</summary>
[NoPatchSlots]
public class DebugGUIWnd : OskBehaviour
{
    private const int DistanceFromTop = 200;

    /// <summary>
    /// A longer interval gives a steadier figure that updates less often.
    /// </summary>
    public float f_UpdateInterval = 0.5f;

    private float f_LastInterval;
    private int i_Frames;
    private float f_Fps;
    private Label? m_label;

    /// <summary>
    /// Without this the first sample would also count the time before the component started, and
    /// show too low a rate.
    /// </summary>
    protected override void _Start() => f_LastInterval = Clock.RealTime;

    protected override void OnUpdate()
    {
        i_Frames++;
        var sampled = Clock.RealTime > f_LastInterval + f_UpdateInterval;
        if (sampled)
        {
            // Divides by the time that really passed, since a sample falls a little after the
            // interval ends: 30 frames in 0.6 seconds give 50, not 60.
            f_Fps = i_Frames / (Clock.RealTime - f_LastInterval);
            i_Frames = 0;
            f_LastInterval = Clock.RealTime;
        }

        // Until a label exists this tries again each frame, so an overlay that couldn't be created
        // is retried.
        if (sampled || m_label == null)
            Show();
    }

    protected override void _OnDisable()
    {
        // Removes the label's parent too; clearing the field lets Show build a new one.
        if (m_label != null)
            m_label.Node.Parent!.Destroy();
        m_label = null;
    }

    private void Show()
    {
        if (m_label == null)
        {
            if (DebugOverlay.Create("FrameRate") is not { } overlay)
                return;

            m_label = DebugOverlay.AddLabel(overlay, left: 0, top: DistanceFromTop);
            m_label.Color = Color.Red;
        }

        m_label.Text = FormattableString.Invariant($"FPS:{f_Fps:f2}");
    }
}
