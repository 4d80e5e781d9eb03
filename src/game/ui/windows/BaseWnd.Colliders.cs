using static WndNameDefine;

// The hit boxes that keep clicks from what lies below a window.
public partial class BaseWnd
{
    private const int BackgroundDepth = -10;
    private const int BackgroundScreens = 3;

    protected SceneObject? bgCollider;
    protected Widget? m_bgwCollider;

    public bool getIsUnNeedCollider() => PopWindowManager.isWndNameIn(MyWndname, WNDS_UNNEED_COLLIDER);

    public bool getIsNeedCollider() => PopWindowManager.isWndNameIn(MyWndname, WNDS_ADDAUTO_COLLIDER);

    public bool getIsNeedClickClose() => PopWindowManager.isWndNameIn(MyWndname, WNDS_CLOSE_COLLIDER);

    public void AddbgCollider()
    {
        if (MyWndname == GUIDE_WND_NAME || getIsUnNeedCollider())
            return;

        bgCollider = AddBox("box", new Vector2(Screen.Width, Screen.Height) * BackgroundScreens, BackgroundDepth);
        bgCollider.OnClick(onClickBgCollider);
        SetHitCheck(true);
        if (getIsNeedCollider())
            addSelfSizeCollider();
    }

    public void addSelfSizeCollider()
    {
        var (left, top, width, height) = getMaxSizeWidget();
        AddBox("selfbox", new Vector2(width, height), BackgroundDepth + 1).LocalPosition = new Vector3(left + width / 2, top - height / 2, 0);
    }

    /// <summary>The extreme of each measure over the active widgets, which need not be the rectangle round them all.</summary>
    public (float Left, float Top, float Width, float Height) getMaxSizeWidget()
    {
        float left = Screen.Width, top = 0, width = 0, height = 0;
        foreach (var widget in Node.GetAllBelow<Widget>())
        {
            var corner = GuideUtils.GetPointBaseOnUIRoot(widget.Node, GuideUtils.GetSpriteTopLeftLoc(widget));
            (left, top) = (Math.Min(left, corner.X), Math.Max(top, corner.Y));
            (width, height) = (Math.Max(width, widget.Width), Math.Max(height, widget.Height));
        }

        return (left, top, width, height);
    }

    public virtual void SetHitCheck(bool hitcheck)
    {
        if (m_bgwCollider != null)
            m_bgwCollider.HitTest = _ => hitcheck;
    }

    public void setTouchEnable(bool enable) => Node.GetAllBelow<HitBox>().ForEach(box => box.Enabled = enable);

    public void setBgColliderEnbale(bool enable)
    {
        if (bgCollider != null)
            bgCollider.Active = enable;
    }

    /// <summary>
    /// A tap outside a window that closes at one closes it, and goes no further: the background's box takes it, so that a
    /// main-screen button that shows beside the window, as the chat strip does beside a harvest, is not pressed with it.
    /// Another window is told of the tap, so that it can show that it waits for an answer.
    /// </summary>
    public void onClickBgCollider(SceneObject go)
    {
        if (getIsNeedClickClose())
            onClickOutOfSelf();
        else
            OnTapBeside();
    }

    /// <summary>A tap landed outside a window that does not close at one, and went no further.</summary>
    protected virtual void OnTapBeside() { }

    private SceneObject AddBox(string suffix, Vector2 size, int depth)
    {
        var box = Node.AddChild(MyWndname + suffix);
        box.Layer = Layers.UI;
        m_bgwCollider = box.Add<Widget>();
        m_bgwCollider.Depth = depth;
        box.Add<HitBox>().Size = size;
        return box;
    }
}
