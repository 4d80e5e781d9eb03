using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>An opened red envelope: the gift it holds, and a button that takes it, after which the gift flies out.</summary>
public class HongbaoWnd : BaseWnd
{
    private const int Gold = 2;

    private SceneObject m_form, m_button, m_texture, m_effect;
    private Label m_count, m_charsLb, m_button_label;

    public override void init()
    {
        m_form = Child("form");
        m_count = m_form.Child<Label>("count");
        m_charsLb = m_form.Child<Label>("chars");
        m_button = m_form.Child("button");
        m_button_label = m_button.Child<Label>("Label");
        m_texture = Child("Texture");
        m_effect = Child("Effect");
        base.init();
    }

    public void UpdateUI(bool isupdate) { }

    /// <summary>A settings row without the gift reads 0, as a success then flies nothing.</summary>
    public override void initFixLb()
    {
        m_count.SetNumber(HongbaoManager.GiftAmount);
        m_charsLb.SetText("HONGBAO_GONGXIHUODE_STR");
        m_button_label.SetText("COMMON_BUTTON_LINGQU_STR");
    }

    /// <summary>Each tap asks: the server turns down the ones too many.</summary>
    public override void registEvent()
    {
        Listen(HONGBAO_REWARDS, OnHongbaoChange);
        m_button.OnClick(onClickRecvRewards);
        base.registEvent();
    }

    public void unregistHandle() => EndSubscriptions();

    public void onClickRecvRewards() => HongbaoManager.Instance.send_hongbao_recv_c2s();

    // The gold flies once the envelope has closed, over the world, and so gathers where it covers no name over a head.
    public void OnHongbaoChange(object[] list)
    {
        CloseWnd(true);
        if (HongbaoManager.GiftAmount is > 0 and var amount)
            FlyWordManager.Instance.FlyItemInTheClear(Gold, amount);
    }

    protected override void _OnDestroy()
    {
        unregistHandle();
        base._OnDestroy();
    }
}
