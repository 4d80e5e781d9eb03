/*
 * Steers the neck late in each frame while ACTION_SHOW plays. OnLateUpdate measures how far the
 * node has turned since Init, and CheckAngle decides from that whether the neck eases to the
 * recorded forward direction, eases back to its animated pose or is left alone. The next OnUpdate
 * resets a neck that was steered. Init must come first, as it finds the neck and takes the
 * reference rotation.
 */
namespace Module;

/// <summary>Keeps an idle figure looking at the viewer while it is turned a little, and lets go as it is turned further.</summary>
public class HeadBoneFaceAnim : Component
{
    /// <summary>
    /// Degrees of body turn: under 25 the head faces forward, from 25 to under 50 it eases back,
    /// and from 50 the animated pose stands.
    /// </summary>
    private const float m_maxangle = 25;
    private const float m_maxbackangle = 50;
    private const float Unmoved = 0.001f;

    /// <summary>The neck's rotation relative to the root when the head looks straight ahead.</summary>
    private static readonly Quaternion NeckAtRest = Quaternion.FromEuler(0, -90, -100);

    private SceneObject? m_headRoot;
    private ActionController? m_actioncontroller;
    private Quaternion m_rootorigionQua;
    private Quaternion m_origionlocalQua;
    private Quaternion m_origionQua;
    /// <summary>
    /// The neck's eased world rotation, carried from frame to frame. It is kept apart from the
    /// bone, which is reset and animated anew before the next step.
    /// </summary>
    private Quaternion m_tempQua;
    private float m_lastangle;
    private bool m_faceenabled;
    private bool m_facebackenabled;
    private bool m_hadrecord;

    private float BodyTurn => Quaternion.Angle(m_rootorigionQua, Node.Rotation);

    public void Init(ActionController? actionController)
    {
        m_actioncontroller = actionController;
        m_rootorigionQua = Node.Rotation;
        m_headRoot = UtilsGame.GetChild(Node, CreatureDefine.BONE_HEAD_TOUCH_NAME);
        m_origionlocalQua = m_headRoot != null ? m_headRoot.LocalRotation : Quaternion.Identity;
    }

    public bool GetHadRoot() => m_headRoot != null;

    public bool GetIsNeedFace() => m_actioncontroller != null && m_actioncontroller.isAction(ActionNameDefine.ACTION_SHOW);

    public void Record()
    {
        m_hadrecord = true;
        if (m_headRoot == null)
            return;

        m_lastangle = BodyTurn;
        // Built from the parent's rotation, not the node's own, so the direction stays put while
        // the figure itself turns.
        m_origionQua = (Node.Parent != null ? Node.Parent.Rotation : Quaternion.Identity) * NeckAtRest;
        m_tempQua = m_headRoot.Rotation;
    }

    /// <summary>
    /// Turning from 10 to 20 degrees first moves the eased rotation up to 8 degrees (10 * 0.8)
    /// towards the animated pose; from 30 to 40 it moves up to 2 (10 * 0.2).
    /// </summary>
    public void CheckAngle()
    {
        var turn = BodyTurn;
        m_faceenabled = turn < m_maxangle;
        m_facebackenabled = !m_faceenabled && turn < m_maxbackangle;
        if (turn >= m_maxbackangle)
        {
            m_tempQua = m_headRoot!.Rotation;
        }
        else if (Math.Abs(m_lastangle - turn) is > Unmoved and var change)
        {
            // The head is dragged along with the body before it finds its way back.
            m_tempQua = Quaternion.TurnTowards(m_tempQua, m_headRoot!.Rotation, Math.Min(turn, change * (m_faceenabled ? 0.8f : 0.2f)));
            m_lastangle = turn;
        }
    }

    public void UpdateFaceBone(float t) => EaseTowards(m_origionQua, 0.1f);

    public void UpdateFaceBackBone(float t) => EaseTowards(m_headRoot!.Rotation, 0.2f);

    public void RestoreTransforms()
    {
        if (m_headRoot != null)
            m_headRoot.LocalRotation = m_origionlocalQua;
    }

    // Gives the animator a clean neck each frame, also for clips that do not move it.
    protected override void OnUpdate()
    {
        if (m_faceenabled || m_facebackenabled)
            RestoreTransforms();
        m_faceenabled = m_facebackenabled = false;
    }

    protected override void OnLateUpdate()
    {
        if (m_headRoot == null)
            return;
        if (!GetIsNeedFace())
        {
            // Follows the animated neck, so that easing starts from the pose on show when
            // ACTION_SHOW begins.
            m_tempQua = m_headRoot.Rotation;
            return;
        }

        if (!m_hadrecord)
            Record();
        CheckAngle();
        if (m_faceenabled)
            UpdateFaceBone(Clock.Delta);
        else if (m_facebackenabled)
            UpdateFaceBackBone(Clock.Delta);
    }

    protected override void OnDisabled() => RestoreTransforms();

    /// <summary>
    /// Covers a share of the angle that is left at each call: at 0.1, 20 degrees shrink to 18 and
    /// then to 16.2.
    /// </summary>
    private void EaseTowards(Quaternion target, float share) => m_headRoot!.Rotation = m_tempQua = Quaternion.Slerp(m_tempQua, target, share);
}
