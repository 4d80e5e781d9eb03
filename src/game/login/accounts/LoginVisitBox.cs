namespace Module;

/// <summary>Asks whether to go on as a guest, and runs one of its opener's two actions.</summary>
public class LoginVisitBox : BaseWnd
{
    private const int MaskOverhang = 20;

    private Action? okFunc;
    private Action? cancelFunc;

    public void setAction(Action? okFunc, Action? cancelFunc) => (this.okFunc, this.cancelFunc) = (okFunc, cancelFunc);

    public void onOk(SceneObject go) => CloseAndRun(okFunc);

    public void onCancel(SceneObject go) => CloseAndRun(cancelFunc);

    public void updateSize() { }

    protected override void _Awake()
    {
        base._Awake();
        SetLabel("bgsp/desLb", "Login_Visit_tips");
        BindClick("bgsp/Bottom/BtnOk", onOk).SetText("SureLabel", "Common_notice_text_0001");
        BindClick("bgsp/Bottom/BtnCancel", onCancel).SetText("CancelLabel", "Common_notice_text_0002");

        var screen = new Vector2(getScreenW(), getScreenH());
        Child<Sprite>("Mask").Size = screen + new Vector2(MaskOverhang);
        Child("Mask").GetOrAdd<HitBox>().Size = screen;
        Child<ScaleTween>("bgsp").Method = TweenMethod.EaseOut;
    }

    private static void CloseAndRun(Action? action)
    {
        PopWindowManager.Instance.hide(WndNameDefine.LOGIN_VISIT_BOX);
        action?.Invoke();
    }
}
