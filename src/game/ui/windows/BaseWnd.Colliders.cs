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
    /// A tap outside a window that closes at one closes it; a tap on a main-screen button that shows beside the window also
    /// presses that button, so that it is not lost to a window that came up by itself as the player reached for the button.
    /// </summary>
    public void onClickBgCollider(SceneObject go)
    {
        if (!getIsNeedClickClose())
            return;

        var beside = MainScreenButtonAt(Pointer.Position);
        onClickOutOfSelf();
        if (beside != null && (IsClosing || !Node.ActiveInTree))
            Pointer.Click(beside);
    }

    // The first box under the window's own that a tap there would reach, if it is the main screen's.
    private SceneObject? MainScreenButtonAt(Vector2 pixels)
    {
        foreach (var hit in Pointer.RaycastAll(pixels))
        {
            if (hit.Node.IsWithin(Node) || !hit.Box.IsLive || !hit.IsAccepted)
                continue;

            return hit.Node.IsWithin(UIManager.Instance.mainUILayer) ? hit.Node : null;
        }

        return null;
    }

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
