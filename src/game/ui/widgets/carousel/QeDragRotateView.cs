using System.Globalization;

/// <summary>A wheel of cells that the player turns, and that reports which cell stands at its pointer.</summary>
public partial class QeDragRotateView : OskBehaviour
{
    private const float CellAngle = 12.14f;
    private const float TurnSeconds = 0.15f;

    public float GAP_ANGLE = 5;

    /// <summary>Degrees for each unit of a drag.</summary>
    public float Lenght_Rate = 0.05f;

    private SceneObject m_rotateCon;
    private bool is_init;
    private int m_crtTeamIndex, m_maxCellCount, m_angleOffset;

    /// <summary>The wheel's angles with the first cell, and with the last, at the pointer.</summary>
    private float m_crtMaxCanAngle, m_crtMinCanAngle;

    private int m_lastIndex = -1;
    private bool isTweenCallback = true;
    private RotationTween? m_posCorrector;

    /// <summary>Told the cell at the pointer, counted from 1.</summary>
    public Action<int>? p_gotoIndexCallBack { get; set; }

    /// <param name="minAngle">Ignored: it follows from the number of cells.</param>
    public void init(float maxAngle, float minAngle, int cellCount, int angleOffset, float lengthRate)
    {
        (m_maxCellCount, m_angleOffset, Lenght_Rate) = (cellCount, angleOffset, lengthRate);
        (m_crtMaxCanAngle, m_crtMinCanAngle) = (maxAngle, maxAngle - (cellCount - 1) * CellAngle);
        if (cellCount > 1)
            GAP_ANGLE = CellAngle;
        m_rotateCon = Child("Con/centerPos");
        initFixLb();
        registEvent();
        is_init = true;
    }

    public virtual void initFixLb() { }

    public virtual void initUI() { }

    /// <param name="data">The cell to turn to, counted from 1, as a number or its text.</param>
    public void SetData(object data)
    {
        m_crtTeamIndex = Convert.ToInt32(data, CultureInfo.InvariantCulture) - 1;
        initUI();
        gotoIndex(m_crtTeamIndex, immediately: false);
    }

    /// <param name="index">Counted from 0.</param>
    /// <param name="istweencallback">Whether turning is reported until the wheel has arrived.</param>
    /// <param name="isInit">Arrives without a sound.</param>
    public void gotoIndex(int index, bool immediately, bool istweencallback = true, bool isInit = false)
    {
        var target = m_crtMinCanAngle + GAP_ANGLE * (m_maxCellCount - 1 - index);
        m_dampenMove.Stop();
        if (immediately)
        {
            StopTurning();
            (m_lastIndex, m_rotateCon.LocalEuler) = (index, new Vector3(0, 0, target));
            rotateCellCallback(index, isInit);
            return;
        }

        TurnTo(target).Finished = () =>
        {
            isTweenCallback = true;
            rotateCellCallback(index, isInit);
        };
        isTweenCallback = istweencallback;
    }

    public float getEulerAngleZ() => m_rotateCon.LocalEuler.Z;

    private RotationTween TurnTo(float angle)
    {
        StopTurning();
        return m_posCorrector = UIUtils.addRotationTween(m_rotateCon, 0, 0, m_rotateCon.LocalEuler, new(0, 0, angle), TurnSeconds);
    }

    // A turn that is cut short never arrives, so it must not keep the reports silenced.
    private void StopTurning()
    {
        isTweenCallback = true;
        if (m_posCorrector != null)
            (m_posCorrector.Enabled, m_posCorrector.Finished) = (false, null);
    }

    private void rotateCellCallback(int index, bool isInit)
    {
        if (p_gotoIndexCallBack == null)
            return;

        p_gotoIndexCallBack(index + 1);
        if (index != m_lastIndex && !isInit)
            PlayUISound(SoundDefine.ROTATE_CELL);
        m_lastIndex = index;
    }
}
