using static Module.LoadingBaseTransferWnd;

namespace Module;

/// <summary>A dark curtain that slides in from the left and out to the right, for scripts to use.</summary>
public class LoadingTransferWnd : OskBehaviour
{
    private const float Travel = 1300;
    private const float SlideSeconds = 1;

    private SceneObject m_contentbgSp;
    private LoadingTransferState m_state;
    private Vector3 m_origionpos;
    private float m_elapsed;

    public void PlayMoveIn()
    {
        Node.Active = true;
        if (m_state is LoadingTransferState.MOVINGIN or LoadingTransferState.WAITING)
            return;

        (m_elapsed, m_state) = (0, LoadingTransferState.MOVINGIN);
        m_contentbgSp.LocalPosition = Vector3.Left * Travel;
    }

    public void PlayMoveOut()
    {
        if (m_state != LoadingTransferState.MOVEINTOUT)
            (m_elapsed, m_state) = (0, LoadingTransferState.MOVEINTOUT);
    }

    protected override void _Awake()
    {
        m_contentbgSp = Child("Node/BlackSp");
        m_contentbgSp.LocalScale = Vector3.One / UIScreen.Instance.GetChangeScale();
        m_origionpos = m_contentbgSp.LocalPosition;
    }

    protected override void OnUpdate()
    {
        var isComing = m_state == LoadingTransferState.MOVINGIN;
        if (!isComing && m_state != LoadingTransferState.MOVEINTOUT)
            return;

        m_elapsed += Clock.Delta;
        var x = EaseFuntion.QuadEaseIn(m_elapsed, isComing ? -Travel : 0, Travel, SlideSeconds);
        m_contentbgSp.LocalPosition = m_origionpos + Vector3.Right * x;
        if (m_elapsed < SlideSeconds)
            return;

        if (isComing)
            m_state = LoadingTransferState.WAITING;
        else
            Node.Active = false;
    }
}
