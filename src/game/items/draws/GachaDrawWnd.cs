/*
 * Leads a draw through its steps. The draw button, or an advert's success while the machine is
 * open, sends the request, and GACHA_RAND_SUC starts the show. The crank turns, the capsule
 * animation plays once, the result picture appears, and after a short delay the reward window
 * opens. Each step starts the next through a callback and passes the server's message along.
 * BOX_SUC_SPECIAL_CLOSE with this machine's kind puts crank, capsule and picture back to their
 * start.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The prize machine: its crank turns, a capsule drops, and then the prizes show with their qualities.</summary>
public class GachaDrawWnd : BaseWnd
{
    private const float RevealDelaySeconds = 0.3f;
    private const int UnknownQuality = 1;

    private Label m_titleLb, m_previewBtnLb, m_drawBtnLb, m_videoBtnLb, m_videolefttimesLb;
    private QeSpriteAnimation m_playAnim;
    private SceneObject m_previewBtn, m_drawTag, m_unplayingNode, m_drawBtn, m_videoBtn, m_videolefttimesNode, m_resultNode;
    private RotationTween m_drawRotTween;
    private Sprite m_resultitemSp;

    private static GachaManager Gacha => GachaManager.Instance;

    public override void init()
    {
        m_closeBtn = Child("closeBtn");
        m_titleLb = Child<Label>("bgsp/titleLb");
        m_playAnim = Child("bgsp/playingsp").GetOrAdd<QeSpriteAnimation>();
        // The reveal waits for the animation to finish once, so it must not loop; the pause keeps
        // it still until a draw.
        m_playAnim.loop = false;
        m_playAnim.Pause();
        m_previewBtn = Child("previewBtn");
        m_previewBtnLb = m_previewBtn.Child<Label>("btnLb");
        m_drawTag = Child("drawTag/tagsp");
        // The tween must already sit on the node: unlike the animation, it is not added when
        // missing, and PlayDrawRot uses it unchecked.
        m_drawRotTween = m_drawTag.Get<RotationTween>()!;
        m_unplayingNode = Child("unplaying");
        m_drawBtn = m_unplayingNode.Child("drawBtn");
        m_drawBtnLb = m_drawBtn.Child<Label>("btnLb");
        m_videoBtn = m_unplayingNode.Child("videoBtn");
        m_videoBtnLb = m_videoBtn.Child<Label>("btnLb");
        m_videolefttimesNode = m_videoBtn.Child("lefttimesnode");
        m_videolefttimesLb = m_videolefttimesNode.Child<Label>("lefttimesLb");
        m_resultNode = HideChild("resultnode");
        m_resultitemSp = m_resultNode.Child<Sprite>("itemsp");
        base.init();
    }

    public override void InitData(object[] list)
    {
    }

    public override void initFixLb()
    {
        m_titleLb.SetText("GACHA_TITLE_STR");
        m_previewBtnLb.SetText("GACHA_PRE_STR");
        m_videoBtnLb.SetText("GACHA_VIDEO_STR");
        m_drawBtnLb.SetText("PLANTING_DRAW_BTN_STR");
        base.initFixLb();
    }

    public override void registEvent()
    {
        m_drawBtn.OnClick(onClickDraw);
        m_videoBtn.OnClick(onClickVideo);
        m_previewBtn.OnClick(onClickPreView);
        Listen(GACHA_OPEN_TAG, OnGachaOpenTagChange);
        Listen(GACHA_VIDEO_TIMES, OnGachaVideoTimesChange);
        Listen(GACHA_RAND_SUC, OnGachaSuc);
        Listen(GACHA_VIDEO_SUC, OnVideoSuc);
        Listen(BOX_SUC_SPECIAL_CLOSE, OnBoxSucSpecialClose);
        base.registEvent();
    }

    public override void initWnd()
    {
        InitDrawBtn();
        base.initWnd();
    }

    public void InitDrawBtn()
    {
        // One button shows at a time: draw when open, advert when not. The count sits under the
        // advert button, so it is refreshed here only when that one shows.
        var open = Gacha.GetIsOpen();
        m_videoBtn.Active = !open;
        m_drawBtn.Active = open;
        if (!open)
            InitVideoLeftTimes();
    }

    public void InitVideoLeftTimes() => m_videolefttimesLb.SetText("GACHA_LEFT_TIMES_STR", Gacha.GetLeftVideoTimes());

    public void DoDraw() => Gacha.send_gacha_rand_c2s();

    public void onClickDraw() => DoDraw();

    public void onClickVideo()
    {
        // Checked before the advert opens. The count never falls below 0, so this branch means
        // exactly 0.
        if (Gacha.GetLeftVideoTimes() < 1)
        {
            FlyWordManager.Instance.showSystemTipsErrorStr(TextOf("GACHA_VIDEO_LEFT_TIMES_NULL_STR"));
            return;
        }

        AdUtil.DoShowAd(new AdOpenData(AdOpenType.GACHA));
    }

    public void onClickPreView() => PopWindowManager.Instance.open(WndNameDefine.GACHA_DRAW_PREVIEW_WND);

    public void OnGachaOpenTagChange(object[] list) => InitDrawBtn();

    public void OnGachaVideoTimesChange(object[] list) => InitVideoLeftTimes();

    /// <summary>The draw that an advert has earned follows without another press, once the machine says it is ready.</summary>
    public void OnVideoSuc(object[] list)
    {
        // Relies on the open tag having been updated before this event. If it is still closed,
        // nothing is sent, and the later tag update brings up the draw button instead.
        if (Gacha.GetIsOpen())
            DoDraw();
    }

    public void OnGachaSuc(object[] list)
    {
        if (list is not [gacha_rand_suc_s2c gg, ..])
            return;

        m_resultNode.Active = false;
        // Both buttons are children of this node, so neither can be pressed until OnOnceFin shows
        // it again.
        m_unplayingNode.Active = false;
        PlayDrawRot(gg);
    }

    public void PlayDrawRot(gacha_rand_suc_s2c gg)
    {
        m_drawRotTween.Enabled = true;
        m_drawRotTween.Rewind();
        m_drawRotTween.PlayForward();
        // The wait equals the tween's own duration, so the capsule starts as the crank stops, even
        // if that duration is changed.
        DelayCall(m_drawRotTween.Duration, () =>
        {
            m_drawRotTween.Enabled = false;
            m_playAnim.ResetToBeginning();
            m_playAnim.SetOnOnceFinished(() => OnOnceFin(gg));
        });
    }

    public void OnOnceFin(gacha_rand_suc_s2c gg)
    {
        m_playAnim.Pause();
        m_resultNode.Active = true;
        m_resultitemSp.Image = GetResultItemSp();
        m_unplayingNode.Active = true;
        DelayCall(RevealDelaySeconds, () => DoShowReward(gg));
    }

    /// <summary>
    /// Picks one of two pictures by chance without looking at the prize, so the picture says
    /// nothing about the reward.
    /// </summary>
    public string GetResultItemSp() => GameUtils.getRandom(1) == 1 ? "qiu2" : "qiu";

    public void DoShowReward(gacha_rand_suc_s2c gg)
    {
        // OnBoxSucSpecialClose compares against this same kind; change one without the other and
        // the machine no longer resets.
        var data = new BoxSuccessWndData((int)RewardGetDefine.RewardGetType.FROM_GACHA);
        // The quality is looked up by prize and count together: if the pool lists a prize only
        // with count 10, a reward of 5 of it finds no entry and gets quality 1.
        foreach (var reward in gg.rewards)
            data.AddItem(ItemVo.Of(reward.protoid, reward.count), GetRewardQuality(reward.protoid, reward.count));
        PopWindowManager.Instance.open(WndNameDefine.BOX_REWARD_SUCCESS_SPECIAL_WND, data);
    }

    /// <summary>The quality of the pool's entry with the same prize and count; 1 for a prize the pool lacks.</summary>
    public int GetRewardQuality(int rewardid, int count) =>
        GachaManager.GetPool().Find(entry => entry[0] == rewardid && entry[1] == count) is { } entry ? entry[3] : UnknownQuality;

    /// <summary>The monthly sign-in shows its rewards under the same kind, so closing those also resets the machine.</summary>
    public void OnBoxSucSpecialClose(object[] list)
    {
        // Convert.ToInt32 accepts the kind as any boxed number, where an unboxing cast would
        // demand the exact type. An empty list is ignored.
        if (list is not [var kind, ..] || Convert.ToInt32(kind) != (int)RewardGetDefine.RewardGetType.FROM_GACHA)
            return;

        // The tween is switched on just for the rewind and off again, which leaves the crank at
        // rest in its starting position.
        m_drawRotTween.Enabled = true;
        m_drawRotTween.Rewind();
        m_drawRotTween.Enabled = false;
        m_resultNode.Active = false;
        m_playAnim.ResetToBeginning();
        m_playAnim.Pause();
    }
}
