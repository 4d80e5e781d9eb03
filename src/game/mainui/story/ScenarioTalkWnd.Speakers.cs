/*
 * Puts up to two models beside the speech and makes the one whose side is speaking act. Converse
 * sets the text, then hands each side's actor to SetSpeaker, which hides the view, or loads the
 * model and colours or animates it once it is ready. The speaking model is kept in m_talkModel
 * until StopSpeaking, called when the typing finishes, gives its mouth another animation and lets
 * go of it.
 */
namespace Module;

// The two figures beside the speech box: one speaks while the other is dimmed.
public partial class ScenarioTalkWnd
{
    /// <summary>
    /// Mode 0 hides a figure and 2 paints it black; with any other mode it speaks or is dimmed.
    /// </summary>
    private const int NoModel = 0, Silhouette = 2;
    private const int SpeakerKind = 1, SpeakerLevel = 1;

    private static readonly Color ROLEBLACK_COLOR = Color.FromRgb(0x505050);

    private SceneObject m_roleTexCon, m_myRoleOffset, m_otherRoleOffset;
    private RotateModel m_myRotateModel, m_otherRotateModel;
    private BaseModel? m_talkModel;

    public enum MODETYPE
    {
        Scenario_Role = 1,
    }

    private void InitSpeakers()
    {
        m_roleTexCon = m_conGo.Child("roleTexCon");
        m_myRoleOffset = m_roleTexCon.Child("myRoleOffset/offset");
        m_otherRoleOffset = m_roleTexCon.Child("otherRoleOffset/offset");
        m_myRotateModel = AddView(m_myRoleOffset.Child("myModePos"));
        m_otherRotateModel = AddView(m_otherRoleOffset.Child("otherModePos"));

        static RotateModel AddView(SceneObject node)
        {
            var view = node.Add<RotateModel>();
            view.p_needInitAction = view.p_needHeadFace = false;
            return view;
        }
    }

    private void Converse(TalkOpenType who, talk_show_configItem row)
    {
        // The text comes first: it ends the earlier typing, whose Finished handler clears
        // m_talkModel, before the new speaker is noted. A name is shown only when the left or
        // right figure speaks.
        setTalkContent(who, row.word, who is TalkOpenType.LEFT or TalkOpenType.RIGHT ? getTalkNameStr(row.talkname) : "");
        setMyRoleMode(getTalkModeId(row.type, row.actor_id), who, row.modetype);
        setOtherRoleMode(getTalkModeId(row.right_type, row.right_actor_id), who, row.right_modetype);
    }

    private string getTalkNameStr(string talkname) => StoryText.Of(talkname);

    // Actors are played by the role that stands opposite the player's.
    private BaseData? getTalkModeId(int type, int id)
    {
        // Any type but Scenario_Role gives null, which hides the figure.
        if (type != (int)MODETYPE.Scenario_Role || role_proto.Instance.Find(StoryText.RoleId) is not { } role)
            return null;

        // The key joins actor and role: id 5 with a talk_to_protoid of 2 looks up "5_2". No such
        // row also means no figure.
        return scenario_role_proto.Instance.Find($"{id}_{role.talk_to_protoid}") is { } actor
            ? new BaseData(role.talk_to_protoid, actor.cloth_preset, actor.face_preset, SpeakerKind, SpeakerLevel)
            : null;
    }

    private void setMyRoleMode(BaseData? data, TalkOpenType who, int mode) => SetSpeaker(m_myRotateModel, data, mode, who == TalkOpenType.LEFT);

    private void setOtherRoleMode(BaseData? data, TalkOpenType who, int mode) =>
        SetSpeaker(m_otherRotateModel, data, mode, who == TalkOpenType.RIGHT);

    private void SetSpeaker(RotateModel view, BaseData? data, int mode, bool speaks)
    {
        view.Node.Active = mode != NoModel && data != null;
        if (!view.Node.Active)
            return;

        var picture = view.Node.Get<Widget>()!;
        // An earlier row may have darkened this view, so the colour is reset before the new one is
        // decided.
        picture.Color = ColorDefine.NORMALWHITE;
        setTextureMode(view, data!, () =>
        {
            // Tested before speaks, so a silhouette stays black and is not animated even when its
            // side is talking.
            if (mode == Silhouette)
                picture.Color = ColorDefine.BLACK_COLOR;
            else if (speaks)
                setModelTalk(view.p_rolemodel);
            else
                picture.Color = ROLEBLACK_COLOR;
        });
    }

    private void setTextureMode(RotateModel view, BaseData data, Action ready)
    {
        // A model already in the view is kept and ready runs at once; otherwise ready is handed to
        // setData along with the new data.
        if (view.p_rolemodel?.p_modelId == data.getValueInt32(AttrKeyDefine.ATTR_MAIN_MODEL))
            ready();
        else
            view.setData(data, ready, ModelDefine.ModelShowRateType.BIG);
    }

    private void setModelTalk(BaseModel? model)
    {
        m_talkModel = model;
        if (model == null || m_talkproto is not { } row)
            return;

        model.playFacePartAnim(OstSpriteAnimator.PART_KEY.EYE, row.face_action);
        // An action already playing is left to run on, so consecutive rows with the same action do
        // not restart it.
        if (!model.isAction(row.action))
            model.simplePlayAction(row.action);
        model.playFacePartAnim(OstSpriteAnimator.PART_KEY.MOUTH, row.mouse_action);
    }

    private void StopSpeaking()
    {
        // The mouth goes from the row's mouse_action to its face_action, which ends the talking
        // movement.
        if (m_talkproto != null)
            m_talkModel?.playFacePartAnim(OstSpriteAnimator.PART_KEY.MOUTH, m_talkproto.face_action);
        // With the model let go, a further Finished changes nothing until setModelTalk notes a
        // speaker again.
        m_talkModel = null;
    }
}
