using static WndNameDefine;

// How a window comes and goes: its own animation, its sliding edges, and its part in the registry's effects.
public partial class BaseWnd
{
    private const float SlideSeconds = 0.5f;
    private const float HalfWidth = UIScreen.SCREEN_MANUAL_WIDTH / 2;
    private const float HalfHeight = UIScreen.SCREEN_MANUAL_HEIGHT / 2;
    private const float OffScreenY = 800;

    protected SceneObject? p_tweenActionGo;
    protected SceneObject? p_actionEndShowNode;
    protected SceneObject? m_BottomNode, m_rightNode, m_centerNode, m_topNode, m_leftNode;
    protected bool m_isPlayActionEnd;
    protected int m_playindex;
    protected bool m_isplaytween;
    protected bool m_isplayanimation;
    protected bool m_hadplayanimaction = true;
    protected bool m_hadplaytweenaction = true;

    public void setTopNode(SceneObject? trans) => m_topNode = trans;

    public void setCenterNode(SceneObject? trans) => m_centerNode = trans;

    public void setLeftNode(SceneObject? trans) => m_leftNode = trans;

    public void setRightNode(SceneObject? trans) => m_rightNode = trans;

    public void setBottomNode(SceneObject? trans) => m_BottomNode = trans;

    /// <summary>Names the edge nodes that slide in and out.</summary>
    public virtual void initTweenTrans() { }

    /// <summary>Names the object that the registry's scale effects move, and a node to hide meanwhile.</summary>
    public void setHeightActionForm(SceneObject? bggo, SceneObject? showform) => (p_tweenActionGo, p_actionEndShowNode) = (bggo, showform);

    public virtual SceneObject? getHeightEffectGo() => p_tweenActionGo;

    public virtual void onOpenEffectStart()
    {
        if (p_actionEndShowNode != null)
            p_actionEndShowNode.Active = false;
        Guide.HideCurGuideShow();
    }

    public virtual void onOpenEffectEnd()
    {
        if (p_actionEndShowNode != null)
            p_actionEndShowNode.Active = true;

        // The top dialog keeps the guide hidden, its talk too, for as long as it stays open; its close shows it again.
        if (MyWndname != TOP_DIALOG)
            Guide.ShowCurGuideShow(false);
    }

    public virtual void onCloseEffectStart()
    {
        if (p_actionEndShowNode != null)
            p_actionEndShowNode.Active = false;
    }

    public virtual void onPlayAnimation()
    {
        m_isplayanimation = true;
        PlayAnimation();
    }

    /// <summary>A window with an animation of its own plays it here, and calls <see cref="onPlayAnimationEnd"/> after.</summary>
    public virtual void PlayAnimation()
    {
        m_hadplayanimaction = false;
        onPlayAnimationEnd();
    }

    public virtual void onPlayAnimationEnd()
    {
        m_isplayanimation = false;
        onBasePlayInActionEnd();
    }

    public virtual void onBasePlayInActionEnd()
    {
        if (m_isplayanimation || m_isplaytween)
            return;

        // What the tutorial points at has moved.
        if (m_hadplayanimaction || m_hadplaytweenaction)
            Guide.ShowCurGuideShow(true);
        m_isPlayActionEnd = true;
    }

    public virtual void playOpenTween(float delay)
    {
        var edges = Edges();
        m_playindex = edges.Count;
        m_isplaytween = m_hadplaytweenaction = edges.Count > 0;
        foreach (var (node, away, home) in edges)
            addPostionTween(node!, SlideSeconds, delay, away, home, onPlayTweenEnd, TweenMethod.Linear);
    }

    public void playCloseTween()
    {
        foreach (var (node, away, home) in Edges())
            addPostionTween(node!, SlideSeconds, 0, home, away, null, TweenMethod.EaseOut);
    }

    public void onPlayTweenEnd()
    {
        if (!m_isplaytween || --m_playindex > 0)
            return;

        m_isplaytween = false;
        if (m_isinit)
            onBasePlayInActionEnd();
    }

    public void addPostionTween(
        SceneObject go, float duration, float delay, Vector3 from, Vector3 to, Action? finishAction, TweenMethod method)
    {
        var tween = go.GetOrAdd<QeTweenPostion>();
        (tween.from, tween.to, tween.duration, tween.delay, tween.method) = (from, to, duration, delay, method);
        tween.SetOnFinished(finishAction);
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    private List<(SceneObject? Node, Vector3 Away, Vector3 Home)> Edges()
    {
        List<(SceneObject? Node, Vector3 Away, Vector3 Home)> edges =
        [
            (m_BottomNode, new(0, -OffScreenY, 0), new(0, -HalfHeight, 0)),
            (m_rightNode, new(HalfWidth, 0, 0), Vector3.Zero),
            (m_topNode, new(0, OffScreenY, 0), new(0, HalfHeight, 0)),
            (m_leftNode, new(-HalfWidth, 0, 0), Vector3.Zero),
            (m_centerNode, new(0, -OffScreenY, 0), Vector3.Zero),
        ];
        return edges.FindAll(edge => edge.Node != null);
    }
}
