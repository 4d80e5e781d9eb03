/*
 * Plays a story from the rows of talk_show_config. setData and reOpenWnd both lead through Begin
 * to playNextTalkId, which looks up a row, makes it the current one in m_talkproto, sets its skip
 * button, sounds and pictures, and lets Play stage it by its who_say number. A click on the
 * collider calls onShowNextTalk, which first goes through what is left of the current row and only
 * then follows next_talkid to another row, to the answers or to the end. init has to run before a
 * row is played, since rows switch the nodes it finds.
 */
using System.Globalization;
using static Module.StoryText;

namespace Module;

/// <summary>Tells a story: a chain of rows, each a few pages of speech or a piece of staging, which the player clicks through.</summary>
public partial class ScenarioTalkWnd : BaseWnd
{
    public const int NORMALFONTSIZE = 24;

    /// <summary>
    /// Values of next_talkid that name no row; another number is taken as the id of the row to play
    /// next.
    /// </summary>
    private const int EndOfStory = 0, Choice = -1;
    /// <summary>
    /// As a row's bg_music_name this leaves the current music alone, while an empty name or "0"
    /// stops it.
    /// </summary>
    private const string Unchanged = "1";

    private talk_show_configItem? m_talkproto;
    private SceneObject m_nodeform, m_collider, m_conGo, m_mindGo, m_jumpGo, m_jumpBtn;
    /// <summary>
    /// This listener and the close action below survive a reopening that passes only an id, since
    /// Begin replaces just those it is given.
    /// </summary>
    private Action<int>? m_DoNetFunc;
    private Action? m_CloseAction;
    private bool m_isfirst = true;

    /// <summary>
    /// The numbers are those of a row's who_say, which is cast to this type, so they must match the
    /// table. LEFT and RIGHT have no case in Play and reach Converse through its default.
    /// </summary>
    public enum TalkOpenType
    {
        LEFT = 1,
        RIGHT = 2,
        ASIDE = 3,
        TEAMLEADER = 4,
        NormalTalk = 5,
        ChangeTalk = 6,
        ShowTitle = 7,
        OpenMove = 8,
        ThreeDSenve = 9,
    }

    public override void init()
    {
        m_nodeform = Child("node");
        m_collider = m_nodeform.Child("collider");
        m_conGo = m_nodeform.Child("Con");
        m_mindGo = m_nodeform.Child("mindNode");
        m_jumpGo = m_nodeform.Hide("jumpnode");
        m_jumpBtn = m_jumpGo.Child("jumpBtn");
        InitText();
        InitSpeakers();
        InitStage();
        base.init();
    }

    public override void initFixLb()
    {
        m_mindGo.SetText("clickSp/Label", "CLICK_TO_CONTINUE");
        m_jumpBtn.SetText("jumpLb", "SCENARIO_JUMP_STR");
    }

    public override void registEvent()
    {
        m_collider.OnClick(() => onShowNextTalk());
        m_jumpBtn.OnClick(Skip);
        base.registEvent();
    }

    /// <summary>Takes the talk id; then, if given, a listener for each row played and an action that replaces closing.</summary>
    public override void setData(params object[] list)
    {
        base.setData(list);
        Begin(list);
    }

    public override void reOpenWnd(object[] list)
    {
        base.reOpenWnd(list);
        Begin(list);
    }

    public override void CloseWnd(bool formclickcloseBtn = true)
    {
        // With a close action set, the scene sound is not put back and the window is not hidden
        // here; both are left to the action.
        if (m_CloseAction != null)
        {
            m_CloseAction();
            return;
        }

        SoundManager.Instance.PlayInsertSceneSoundBack();

        // A story can end within its first row, before the registry has named the window.
        if (MyWndname.Length == 0)
            PopWindowManager.Instance.hide(WndNameDefine.SCENARIOTALK_WND_NAME);
        else
            base.CloseWnd(formclickcloseBtn);
    }

    /// <summary>Ends the story at once, answers and all; a guide step's story ends its guide too, whose hints were to follow.</summary>
    private void Skip()
    {
        PopWindowManager.Instance.hide(WndNameDefine.SCENARIO_OPTION_WND);
        // The pattern also fails when no step is running, so the guide is skipped only for a step
        // that has a dialog.
        if (GuideManager.Instance.RunningStep is { dialogId: not 0 })
            GuideManager.Instance.SkipFourceGuide();
        CloseWnd(false);
    }

    /// <summary>Hides the talk, and with it the box that keeps clicks from what lies below, or shows both again.</summary>
    public void setTalkShow(bool isshow)
    {
        m_nodeform.Active = isshow;
        setBgColliderEnbale(isshow);
    }

    /// <summary>Goes one step on. False when the story is over.</summary>
    public bool onShowNextTalk()
    {
        if (m_talkproto == null)
        {
            LoggerHelper.Error("onShowNextTalk: talkitem is null");
            CloseWnd(false);
            return false;
        }

        if (TryGoOnInRow())
            return true;

        // Reached only once the row itself has nothing more to show, so a click in the middle of a
        // row does not leave it.
        switch (m_talkproto.next_talkid)
        {
            case EndOfStory:
                CloseWnd(false);
                return false;
            case Choice:
                // A click beside the answers that are up already changes nothing.
                if (!PopWindowManager.Instance.isOpen(WndNameDefine.SCENARIO_OPTION_WND))
                    PopWindowManager.Instance.open(WndNameDefine.SCENARIO_OPTION_WND, m_talkproto);
                return true;
            default:
                playNextTalkId(m_talkproto.next_talkid);
                return true;
        }
    }

    private static void PlaySounds(talk_show_configItem row)
    {
        if (IsNone(row.bg_music_name))
            SoundManager.Instance.stopSceneSound();
        else if (row.bg_music_name != Unchanged)
            SoundManager.Instance.PlayInsertSceneSound($"{row.bg_music_name}.mp3");

        // A single character, such as the "0" that stands for nothing, is too short to be played
        // as a file name.
        if (row.bg_effectmusic.Length > 1)
            PlayUISound($"{row.bg_effectmusic}.mp3");
    }

    private void Begin(object[] list)
    {
        if (list.Length > 1)
            m_DoNetFunc = list[1] as Action<int>;
        if (list.Length > 2)
            m_CloseAction = list[2] as Action;
        playNextTalkId(Convert.ToInt32(list[0], CultureInfo.InvariantCulture));
    }

    private void playNextTalkId(int talkId)
    {
        // The key joins id and role: talk 12 for role 3 is looked up as "12_3".
        m_talkproto = talk_show_config.Instance.Find(KeyForRole(talkId));
        if (m_talkproto is not { } row)
        {
            CloseWnd(false);
            return;
        }

        var who = (TalkOpenType)row.who_say;
        m_nowfontsize = int.TryParse(row.specialsize, out var size) ? size : NORMALFONTSIZE;
        // Neither the first row nor a row without a group offers the skip button. m_isfirst is
        // cleared before Play, because a NormalTalk row can play its successor from inside Play,
        // and that one is no longer the first.
        m_jumpGo.Active = !m_isfirst && !IsNone(row.group);
        m_isfirst = false;
        // A ChangeTalk row hands its picture to ChangeBackground in Play instead.
        if (who != TalkOpenType.ChangeTalk)
            ShowBgPic(row.bg_tex_name);
        PlaySounds(row);
        ShowMiniPicture(row.minipic);
        Play(who, row);
        // The listener hears of a row after it is staged. If a NormalTalk row 7 leads straight to
        // row 8, the nested call reports 8 before this one reports 7.
        m_DoNetFunc?.Invoke(talkId);
    }

    private void Play(TalkOpenType who, talk_show_configItem row)
    {
        switch (who)
        {
            case TalkOpenType.ASIDE:
                setTalkContent(who, row.word, "");
                break;
            case TalkOpenType.TEAMLEADER:
                setTalkContent(who, row.word, TextOf("PLAYNAME_STR"));
                m_myRotateModel.Node.Active = m_otherRotateModel.Node.Active = false;
                break;
            case TalkOpenType.NormalTalk:
                m_conGo.Active = m_TitleGo.Active = false;
                // Such a row shows no words and waits for no click; it goes on by itself, one call
                // deeper.
                onShowNextTalk();
                break;
            case TalkOpenType.ChangeTalk:
                ChangeBackground(row.bg_tex_name);
                break;
            case TalkOpenType.ShowTitle:
                ShowTitle(row.word);
                break;
            case TalkOpenType.OpenMove:
                Pause(row.bg_effect);
                break;
            case TalkOpenType.ThreeDSenve:
                // For this kind bg_tex_name must hold a whole number, as other text makes the
                // parse throw.
                ShowScene(int.Parse(row.bg_tex_name, CultureInfo.InvariantCulture));
                break;
            default:
                Converse(who, row);
                break;
        }
    }
}
