/*
 * Lets the player edit a face on a copy of the record from the step before, and sends that copy
 * when confirmed. InitData keeps the received record as the baseline and clones it; initWnd then
 * gives the clone to the stage's model and both records to the editor panel. The baseline serves
 * twice: reset clones it again, and closing compares against it to see whether anything would be
 * lost. Model, panel and request must all use the same working record.
 */
namespace Module;

/// <summary>The last step of creating a role: its face, and the request.</summary>
public class ChangeFaceWnd : StageWnd
{
    private SceneObject m_changeNode, m_actionNode, m_sureBtn, m_resetBtn;
    private ChangeFacePanel m_editor;
    private BaseData m_playerdata;
    private BaseData m_playereditordata;

    public override void InitData(object[] list)
    {
        m_playerdata = (BaseData)list[0];
        // Working on a clone leaves the earlier window's record untouched, so going back and
        // returning starts without the dropped edits.
        m_playereditordata = m_playerdata.CloneProperty();
    }

    public override void init()
    {
        InitStage();
        m_playerController.SetIsFocusFace(true);
        m_changeNode = Child("ChangeNode");
        m_actionNode = m_changeNode.Child("actionnode");
        m_sureBtn = m_actionNode.Child("sureBtn");
        m_resetBtn = m_actionNode.Child("resetBtn");
        m_editor = m_changeNode.Add<ChangeFacePanel>();
        // Set before initWnd gives the panel its data.
        m_editor.IsCreatingRole = true;
        base.init();
    }

    public override void initFixLb()
    {
        SetTitle("CHANGE_FACE_TITLE_STR");
        m_resetBtn.SetText("btnLb", "CHANGE_RESET_BTN_STR");
        m_sureBtn.SetText("btnLb", "COMMON_ENTERGAME_STR");
    }

    public override void registEvent()
    {
        m_sureBtn.OnClick(OnClickSure);
        m_resetBtn.OnClick(OnClickReset);
        base.registEvent();
    }

    public override void initWnd()
    {
        InitPlayer();
        m_editor.SetPlayerData(m_playerdata, m_playereditordata);
    }

    public void setChooseTab(int index) => m_editor.setChooseTab(index);

    // May be pressed again after a refusal, but not by the end of a double click on the step before.
    public void OnClickSure(SceneObject go)
    {
        if (IsSettled)
            Global.createRoleMgr.RequestRole(PlatformManager.Instance.CurPlatform.DisplayName, m_playereditordata);
    }

    /// <summary>Going back drops the face edits, so it asks first when there are any.</summary>
    public override void CloseWnd(bool formclickcloseBtn = true)
    {
        // Compares property values, not references, so edits that were undone by hand close
        // without a question.
        if (m_playereditordata.HasSameProperties(m_playerdata))
        {
            base.CloseWnd(formclickcloseBtn);
            return;
        }

        // The window closes only from the left button's callback. The right button has none, so
        // choosing it leaves the window and the edits as they are.
        Global.dialogMgr.ShowTopDialog(new DialogArgs
        {
            info = TextOf("CHANGE_FACE_LEAVE_ASK_STR"),
            btnLeftstr = TextOf("CHANGE_FACE_LEAVE_YES_STR"),
            btnRightstr = TextOf("CHANGE_FACE_LEAVE_NO_STR"),
            btnLeftFunc = _ => base.CloseWnd(formclickcloseBtn),
        });
    }

    public void OnClickReset(SceneObject go)
    {
        // Reset replaces the working record instead of changing it. The model and the panel still
        // hold the old object, so both must be given the new one, or later edits would go to a
        // record that is no longer sent.
        m_playereditordata = m_playerdata.CloneProperty();
        InitPlayer();
        m_editor.UpdataPlayerData(m_playereditordata);
    }

    private void InitPlayer() => m_playerController.SetPetData(m_playereditordata);
}
