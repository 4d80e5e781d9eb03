// These exist for their patch slots: a script can change them for script windows without touching any other window.
public partial class BaseLuaWnd
{
    /// <summary>
    /// The overrides here add nothing of their own, so a script window behaves like any other until
    /// a slot is filled. Calls through a BaseWnd reference land here too, because the methods are
    /// virtual. Removing one that looks redundant would take away the place where script windows
    /// alone can be changed.
    /// </summary>
    public override void reShowVisible() => base.reShowVisible();
    public override void onSetWndVisible(bool visible) => base.onSetWndVisible(visible);
    /// <summary>
    /// A null from the base is passed on as it is, so callers still have to check for it.
    /// </summary>
    public override SceneObject? getHeightEffectGo() => base.getHeightEffectGo();
    public override void onOpenEffectStart() => base.onOpenEffectStart();
    public override void onOpenEffectEnd() => base.onOpenEffectEnd();
    public override void onCloseEffectStart() => base.onCloseEffectStart();
    public override bool GetNeedReSetOrder() => base.GetNeedReSetOrder();
    public override void toDestory() => base.toDestory();
    public override int getDepth() => base.getDepth();
    public override void SetHitCheck(bool hitcheck) => base.SetHitCheck(hitcheck);
    public override void initTweenTrans() => base.initTweenTrans();
    public override void initTitle() => base.initTitle();
    public override void initWithOutLoad() => base.initWithOutLoad();
    public override bool getIsInit() => base.getIsInit();
    public override void onPlayAnimation() => base.onPlayAnimation();
    public override void onPlayAnimationEnd() => base.onPlayAnimationEnd();
    public override void PlayAnimation() => base.PlayAnimation();
    public override void onBasePlayInActionEnd() => base.onBasePlayInActionEnd();
    public override void completedOpen() => base.completedOpen();
    /// <summary>
    /// The base receives the same array, not a copy, so changes it makes to the elements are
    /// visible to the caller.
    /// </summary>
    public override void reOpenWnd(object[] list) => base.reOpenWnd(list);
    public override void CloseAllWnd() => base.CloseAllWnd();
    /// <summary>
    /// C# takes a default argument from the static type at the call, so calls through this class
    /// that omit it pass true, whatever default the base declares.
    /// </summary>
    public override void CloseWnd(bool formclickcloseBtn = true) => base.CloseWnd(formclickcloseBtn);
    public override void realCloseWnd(string wndname, bool formclickcloseBtn) => base.realCloseWnd(wndname, formclickcloseBtn);
    public override void realCloseWndSelfAll() => base.realCloseWndSelfAll();
    public override void Refresh() => base.Refresh();
    public override void playOpenTween(float delay) => base.playOpenTween(delay);
}
