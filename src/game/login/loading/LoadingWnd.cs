/*
 * Decides what the player sees while input is blocked. setShow switches the blocking collider,
 * setType chooses between the picture and the spinner for a kind of wait, and OnUpdate keeps the
 * spinner in step with what was asked for and with running downloads. m_isMsgSpShow holds the wish
 * for a spinner, which can differ from what is on screen while the delay runs.
 */
using static LoadingDefine;

namespace Module;

/// <summary>Blocks the screen during a wait: with nothing to see, with a spinner, or with a picture, a tip and a bar.</summary>
public partial class LoadingWnd : OskBehaviour
{
    public const float SHOW_MSG_TIME = 0.5f;

    private const float NoDelay = -1;

    private SceneObject m_msgBgSp;
    private SceneObject m_collider;
    private bool m_isShow = true;
    private bool m_isMsgSpShow;
    private float m_showMsgSpLeftTime = NoDelay;

    public bool isShow() => m_isShow;

    public void setShow(bool isshow)
    {
        if (!isshow && m_isUsingBg)
            hideBg(isInit: false);
        m_collider.Active = m_isShow = isshow;
        // Must follow hideBg, which turns the spinner on by way of ShowPicture.
        setMsgSpShow(false, false);
    }

    public void setType(LoadingType type, object[]? args)
    {
        switch (type)
        {
            case LoadingType.CHANGE_SCENE when !m_isUsingBg:
                ShowJourneyTo(args is [var mapId, ..] ? map_proto.Instance.Find($"{mapId}") : null);
                break;
            case LoadingType.CHANGE_SCENE or LoadingType.OPEN_WND or LoadingType.BUILDING_LOAD or LoadingType.WIAIACTION:
                break;
            default:
                // A TCP connection shows the spinner even over the picture; the other types that
                // reach this point show it only when there is no picture.
                if (type == LoadingType.TCP_CONNECT || !m_isUsingBg)
                    setMsgSpShow(true, isDelay: type == LoadingType.MSG);
                break;
        }
    }

    /// <summary>The delay keeps a quick answer from flashing the spinner; it only counts in the game proper.</summary>
    public void setMsgSpShow(bool isshow, bool isDelay)
    {
        m_isMsgSpShow = isshow;
        var waits = isshow && isDelay && Global.gameState == GameState.GAMING;
        m_showMsgSpLeftTime = waits ? SHOW_MSG_TIME : NoDelay;
        // While a delay runs the node is left alone, and OnUpdate turns it on once the time is
        // used up.
        if (!waits)
            m_msgBgSp.Active = isshow;
    }

    /// <summary>For scripts to patch.</summary>
    public void onClick(SceneObject go)
    {
    }

    protected override void _Awake()
    {
        m_msgBgSp = Child("msgsp");
        m_collider = Child("collider").OnClick(onClick);
        m_BgSp = Child<TextureWidget>("BgSp");
        m_bottom = Child("bottom/parparBg");
        m_LoadingTextLable = m_bottom.Child<Label>("LoadingTextLable");
        m_parSp = m_bottom.Child<ProgressBar>("BarNode/parSp");
        m_parLb = m_bottom.Child<Label>("BarNode/DebugLabel");
        HideChild("logotexture");
        UIUtils.SetFullScreenTexture(m_BgSp);
        // Runs last, since it touches nearly all the children found above.
        hideBg(isInit: true);
    }

    protected override void OnUpdate()
    {
        if (Global.gameState != GameState.GAMING)
            return;

        // A download without the picture forces the spinner on, whether or not it was asked for;
        // when the download ends, the last branch puts back the state held in m_isMsgSpShow.
        if (!m_isUsingBg && AssetManager.Instance.getLoadStatu() == AssetLoader.StatusDownloading)
            m_msgBgSp.Active = true;
        else if (m_isMsgSpShow && !m_msgBgSp.Active && m_showMsgSpLeftTime > 0)
            m_showMsgSpLeftTime -= Clock.Delta;
        else
            m_msgBgSp.Active = m_isMsgSpShow;
    }

    protected override void _OnDestroy() => AssetManager.Instance.release(m_loadedBg);
}
