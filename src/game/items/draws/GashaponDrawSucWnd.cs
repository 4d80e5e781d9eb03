/*
 * Plays a stage scene for a capsule draw and then shows the won cat with a field to name it.
 * InitData has to run before initWnd, because triggerInitWnd hands the stored draw message to the
 * scene controller. When the scene ends, its callback leads through onSceneActionEnd to
 * OnPlatActionEnd, which shows the panel and lets InitPetInfo fill it. The name buttons send
 * requests through PetManager, and a random name comes back as an event. Destroying the window
 * dispatches GASHAPON_DRAW_CLOSE with the same draw message.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>
/// Reveals the cat that a capsule held on a stage of its own: an effect by its stars, then the cat comes in and sits down,
/// and only then its kind and a box to name it. The cat turns when the stage is dragged.
/// </summary>
public class GashaponDrawSucWnd : BaseWnd
{
    /// <summary>
    /// Counted in bytes, since init assigns it to MaxBytes, so a name in a multi-byte script
    /// reaches the limit with fewer than 16 characters.
    /// </summary>
    private const int LongestName = 16;
    private const float SceneEffectDelaySeconds = 0.1f;

    private GashaponDrawSceneController m_sceneAction;
    private TextureWidget m_scenetargetTex;
    private SceneObject m_shownode;
    private Sprite m_starBgSp;
    private SceneObject m_petNode;
    private Label m_detailnameLb;
    private SceneObject m_changenameNode;
    private Label m_changenametipLb;
    private TextInput m_changenameInput;
    private SceneObject m_randomBtn, m_sureBtn;
    private Label m_sureBtnLb;
    /// <summary>
    /// Set in one step with m_protodata by InitData: both hold a value or both are null, and the
    /// methods that need them return early on null.
    /// </summary>
    private BaseData? m_petdata;
    private pet_protoItem? m_protodata;
    private AudioSourceEvent m_audiosource;
    private gashapon_draw_suc_s2c? m_drawsucdata;

    /// <summary>Whether the cat has appeared and its name can be given.</summary>
    public bool IsRevealed => m_shownode.Active;

    public GashaponDrawSceneController Scene => m_sceneAction;

    public override void init()
    {
        m_scenetargetTex = Child<TextureWidget>("scenetexture");
        m_sceneAction = m_scenetargetTex.Node.Add<GashaponDrawSceneController>();
        m_shownode = Child("shownode");
        // The close button lies under shownode, so it is hidden along with the panel while the
        // scene plays.
        m_closeBtn = m_shownode.Child("righttop/pos/closeBtn");
        m_starBgSp = m_shownode.Child<Sprite>("bgnode/bgsp");
        m_petNode = m_shownode.Child("petnode");
        m_detailnameLb = m_petNode.Child<Label>("namenode/nameLb");
        m_changenameNode = m_petNode.Child("changeName");
        m_changenametipLb = m_changenameNode.Child<Label>("tipLb");
        m_changenameInput = m_changenameNode.Child<TextInput>("nameLb");
        m_changenameInput.MaxBytes = LongestName;
        m_randomBtn = m_changenameNode.Child("randomBtn");
        m_sureBtn = m_changenameNode.Child("sureBtn");
        m_sureBtnLb = m_sureBtn.Child<Label>("btnLb");
        // Uses m_shownode, so it has to follow the lookup above.
        InitFirstShow();
        m_audiosource = Node.Add<AudioSourceEvent>();
        m_audiosource.init(false);
        m_hadbackfunc = true;
        base.init();
    }

    public override void initFixLb()
    {
        m_changenameInput.Hint = TextOf("CHANGE_NAMT_DEFAULT_INPUT_STR");
        m_changenametipLb.SetText("CHANGE_NAME_PET_STR");
        m_sureBtnLb.SetText("Common_notice_text_0001");
        base.initFixLb();
    }

    public override void registEvent()
    {
        m_sureBtn.OnClick(onClickSure);
        m_randomBtn.OnClick(onClickRandom);
        Listen(PET_RANDOM_NAME_SUC, OnRandomSuc);
        base.registEvent();
    }

    public void UnRegistEvent() => EndSubscriptions();

    public override void InitData(object[] list)
    {
        // A null or empty list, or a first argument of another type, gives null; triggerInitWnd
        // then plays no scene and the panel stays hidden. The cat and its row are looked up from
        // the message next, by the same method that GashaponManager uses to decide whether to open
        // this window.
        m_drawsucdata = list is [gashapon_draw_suc_s2c reply, ..] ? reply : null;
        (m_petdata, m_protodata) = m_drawsucdata != null && GashaponManager.GetShownPet(m_drawsucdata) is var (pet, row) ? (pet, row) : (null, null);
    }

    public override void initWnd()
    {
        triggerInitWnd();
        base.initWnd();
    }

    public void InitFirstShow() => m_shownode.Active = false;

    /// <summary>Runs at every open, also when a second draw reaches the open window, which then reveals the new cat.</summary>
    public void triggerInitWnd()
    {
        // A step still delayed from an earlier reveal is dropped before anything else, so that it
        // cannot run in the middle of the new one. Hiding the panel next keeps the earlier cat out
        // of sight while the new scene plays.
        StopDelayCall();
        m_shownode.Active = false;
        m_scenetargetTex.Node.Active = true;
        if (m_drawsucdata != null)
            m_sceneAction.PlaySceneShowAction(m_drawsucdata, onSceneActionEnd);
    }

    public void onSceneActionEnd() => OnPlatActionEnd();

    public void OnPlatActionEnd()
    {
        // From here on IsRevealed is true, as it reads the panel's active state.
        m_shownode.Active = true;
        InitPetInfo();
        if (GetIsNeedScene())
            DelayCall(SceneEffectDelaySeconds, OnPlatActionEffectEnd);
        else
            OnPlatActionEffectEnd();
    }

    public bool GetIsNeedScene() => false;

    public void OnPlatActionEffectEnd()
    {
    }

    public void InitPetInfo()
    {
        // Without a cat or its row, the texts and colours stay as they were.
        if (m_petdata == null || m_protodata == null)
            return;

        m_starBgSp.Color = ColorDefine.getQualityBgColorColor(m_protodata.star);
        onHeroCreateEnd();
        // The field starts with the cat's present name, so confirming without typing submits that
        // name.
        m_changenameInput.Value = m_petdata.getValueString(AttrKeyDefine.ATTR_NAME) ?? "";
        var kind = pet_small_type_proto.Instance.Find(m_protodata.small_type);
        if (kind == null)
            LoggerHelper.Error($"The cat kind {m_protodata.small_type} has no row.");
        // A missing kind row costs the label its text and nothing more: the star colours and the
        // name field are still set.
        m_detailnameLb.Text = kind != null ? TextOf(kind.name) : "";
        m_detailnameLb.Color = ColorDefine.getQualityColorColor(m_protodata.star);
    }

    /// <summary>The new cat says hello, if its model has a line for it.</summary>
    public void onHeroCreateEnd()
    {
        // Stays silent when the model has no sound row, and also when the row's obtain is "0",
        // which stands for no line.
        if (m_protodata == null || model_sound_config.Instance.Find(m_protodata.modelId) is not { obtain: var line } || line == "0")
            return;

        SoundManager.Instance.playRoleSoundByModelIdUseAudioSocus(m_audiosource, m_protodata.modelId, line);
    }

    /// <summary>
    /// Changes the input field alone; the name is submitted when the sure button is pressed.
    /// Arguments that do not begin with a string are ignored.
    /// </summary>
    public void OnRandomSuc(object[] list)
    {
        if (list is [string name, ..])
            m_changenameInput.Value = name;
    }

    public void onClickRandom(SceneObject go)
    {
        if (m_petdata != null)
            PetManager.Instance.send_pet_rand_name_c2s(m_petdata.getValueInt64(AttrKeyDefine.ATTR_ID));
    }

    /// <summary>The window stays open until the server takes the name, so that a refused one can be corrected.</summary>
    public void onClickSure(SceneObject go)
    {
        // The length is tested after both strippings, so an input made up of nothing but what they
        // remove counts as empty and brings the tip instead of a request. The stripped text, not
        // the raw input, is what gets sent.
        var name = StringUtils.StripEmojiSymbols(Markup.Strip(m_changenameInput.Value));
        if (name.Length == 0)
        {
            FlyWordManager.Instance.showSystemTips(TextOf("CHANGE_ROLE_INPUT_NAME_EMPTY_TIP_STR"));
            return;
        }

        if (m_petdata == null)
            return;

        PetManager.Instance.send_pet_modify_name_c2s(m_petdata.getValueInt64(AttrKeyDefine.ATTR_ID), name, (byte)GashaponDefine.ChangeNameIsFree.FREE);
    }

    protected override void _OnDestroy()
    {
        UnRegistEvent();
        // Listeners receive the draw message, or null if InitData found none, so they have to cope
        // with both.
        EventCenterManager.Instance.disPatch(GASHAPON_DRAW_CLOSE, m_drawsucdata);
        base._OnDestroy();
    }
}
