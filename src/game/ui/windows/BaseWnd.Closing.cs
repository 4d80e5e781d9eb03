public partial class BaseWnd
{
    /// <summary>Whether a click outside closes the window, if it is of that kind.</summary>
    protected bool canClose = true;

    /// <summary>Whether the back key runs <see cref="onClickBackFunc"/>.</summary>
    protected bool m_hadbackfunc;

    /// <summary>The registry is closing the window, which stays in sight until its effect has ended.</summary>
    internal bool IsClosing { get; set; }

    /// <summary>Closes the window as the player does; with a title bar, once that has slid away.</summary>
    public virtual void CloseWnd(bool formclickcloseBtn = true)
    {
        if (string.IsNullOrEmpty(MyWndname))
            return;

        if (m_baseWndTitle != null && m_baseWndTitle.Node.Active)
        {
            m_baseWndTitle.playCloseAni(Finish);
            if (m_baseWndBg != null)
                m_baseWndBg.playCloseAni(null);
            playCloseTween();
        }
        else
        {
            playCloseTween();
            Finish();
        }

        void Finish()
        {
            PopWindowManager.Instance.hide(MyWndname, true);
            realCloseWnd(MyWndname, formclickcloseBtn);
            realCloseWndSelfAll();
        }
    }

    /// <summary>Tells the tutorial of a close by the close button.</summary>
    public virtual void realCloseWnd(string wndname, bool formclickcloseBtn)
    {
        if (!formclickcloseBtn)
            return;

        if (getIsCloseNeedDoNextGuide(wndname))
            Guide.execuitNextGuide(true);
        Guide.TriggerEvent(GuideDefine.GuideTriggerType.CloseWnd, wndname);
    }

    /// <summary>Closes whatever else the window has opened.</summary>
    public virtual void realCloseWndSelfAll() { }

    public virtual void onClickOutOfSelf()
    {
        if (!canClose || Guide.getIsGuiding())
            return;

        realCloseWnd(MyWndname, false);
        realCloseWndSelfAll();
        PopWindowManager.Instance.hide(MyWndname, true);
    }

    public virtual void CloseAllWnd()
    {
        PlayUISound(SoundDefine.BACKSOUND);
        PopWindowManager.Instance.hideAllWithOutUIWnd();
        realCloseWndSelfAll();
    }

    public bool GetIsCanBackClose() => ShowsCloseButton() || getIsNeedClickClose() || m_hadbackfunc;

    public void OnClickBackClose()
    {
        if (ShowsCloseButton())
            CloseWnd(true);
        else if (getIsNeedClickClose())
            onClickOutOfSelf();
        else if (m_hadbackfunc)
            onClickBackFunc();
    }

    public virtual void onClickBackFunc() { }

    public virtual void toDestory()
    {
        m_isdestroy = true;
        StopAllRoutines();
        Node.Destroy();
        if (m_isaddtootherwnd)
            PopWindowManager.Instance.RemoveWndNameToOtherWnd(MyWndname, m_parentname);
    }

    /// <summary>Closes the window at once, without effect, sound or a word to the tutorial.</summary>
    protected void HideSelf() => PopWindowManager.Instance.hide(MyWndname);

    /// <summary>The close button while it is shown, which a tip over the window must leave clear.</summary>
    public SceneObject? ShownCloseButton => ShowsCloseButton() ? m_closeBtn : null;

    /// <summary>A line under the window's cells that their tips are raised clear of, such as the one that says what a tap does.</summary>
    public virtual SceneObject? LineUnderCells => null;

    private bool ShowsCloseButton() => m_closeBtn != null && m_closeBtn.ActiveInTree;
}
