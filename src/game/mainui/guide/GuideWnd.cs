using static Module.GuideDefine;
using static WndNameDefine;

namespace Module;

/// <summary>Shows a forced step: a mask with a hole, a finger, a speech bubble, and a layer that blocks all other clicks.</summary>
public partial class GuideWnd : BaseWnd
{
    private SceneObject m_guidenode, m_talkform;
    private Label m_talkLb;
    private Widget m_guidetriggerwd;
    private HitBox m_guideprevent;
    private guide_show_configItem m_data;
    private string m_currenttalkId = "";
    private bool m_ishide, m_isbeforehide, m_awaitsStory;

    private static GuideManager Guide => GuideManager.Instance;

    public override void InitData(object[] list) => m_data = (guide_show_configItem)list[0];

    // The guide darkens the screen with its own mask, whose hole must show the target in full light,
    // so it keeps its layer's depth and never takes the shared mask.
    public override bool GetNeedReSetOrder() => false;

    public override void init()
    {
        m_guidenode = Child("guidenode");
        m_talkform = m_guidenode.Child("talknode");
        m_talkLb = m_talkform.Child<Label>("talkLb");
        InitPointers();
        m_unusualnode = m_guidenode.Child("unusualnode");
        m_jumpBtn = m_unusualnode.Child("jumpBtn");
        m_guidetriggerwd = Child<Widget>("guideeventcollider");
        m_guideprevent = Child<HitBox>("guidecollider");
        Child<Widget>("guidecollider").HitTest = onGuideCheck;
        base.init();
    }

    public override void registEvent()
    {
        BindClick("guidecollider", onClickPrevent);
        m_guidetriggerwd.Node.OnClick(onClickPreventTrigger);
        m_jumpBtn.OnClick(onClickJump);
        base.registEvent();
    }

    public override void initWnd()
    {
        Node.Active = true;
        m_guideprevent.Enabled = m_data.BlocksClicks;
        m_guidetriggerwd.Node.Active = GetIsNeedPreventTrigger();
        InitStory();
        m_currenttalkId = m_data.smalltalk;
        initTalk();
        initPos(false);
        Guide.ShowCurGuideShow(false);
        if (m_isbeforehide)
        {
            m_isbeforehide = false;
            Guide.HideCurGuideShow();
        }
    }

    /// <summary>Hides the display as soon as it has been built.</summary>
    public void setCompleteHide() => m_isbeforehide = true;

    public void hideCurGuideShow() => SetShown(false);

    public void ShowCurGuideShow() => SetShown(true);

    public bool getIsCanDrag() => !m_data.HasTouchArea;

    /// <summary>Lets a script have the first click of each step swallowed.</summary>
    public bool GetIsNeedPreventTrigger() => false;

    private void SetShown(bool shown)
    {
        m_ishide = !shown;
        m_guidenode.Active = shown;
        if (m_data.dialogId == 0)
            return;

        Guide.setTalkShow(shown);
        if (m_data.Clicks == GuideTriggerEvent.WITH_DIALOG)
            m_guideprevent.Enabled = !shown;
    }

    private void InitStory()
    {
        var windows = PopWindowManager.Instance;

        // The end of an earlier step's story must not end this step too.
        if (m_awaitsStory)
            windows.DoCleanCloseCallBack(SCENARIOTALK_WND_NAME);

        m_awaitsStory = m_data.dialogId != 0;
        if (m_awaitsStory)
            windows.OpenWithCloseCallBack(SCENARIOTALK_WND_NAME, OnStoryEnd, m_data.dialogId, TalkOpenType.Guide, false, false);
        else if (windows.isOpen(SCENARIOTALK_WND_NAME))
            windows.hide(SCENARIOTALK_WND_NAME);
    }

    private void OnStoryEnd(object[] list)
    {
        m_awaitsStory = false;

        // Once the guide has stopped or gone on, as a skipped story stops it, the story ends no step.
        if (Guide.RunningStep == m_data)
            Finish(GuideStepState.DialogEnd);
    }

    private void initTalk()
    {
        m_talkform.Active = m_data.HasSmallTalk;
        if (!m_data.HasSmallTalk || guide_smalltalk_config.Instance.Find(m_currenttalkId) is not { } line)
            return;

        m_talkLb.SetText(line.talk);
        m_talkform.LocalPosition = new Vector3(m_data.Pair(m_data.smalltalkpos), 0);
    }

    private bool shownextTalk()
    {
        if (!m_data.HasSmallTalk || guide_smalltalk_config.Instance.Find(m_currenttalkId) is not { next_talkid: not 0 } line)
            return false;

        m_currenttalkId = $"{line.next_talkid}";
        initTalk();
        return true;
    }

    private void Report(GuideStepState state) => Guide.SetStepComplete(m_data.id, state);

    private void Finish(GuideStepState state)
    {
        Report(state);
        Guide.execuitNextGuide(true);
    }
}
