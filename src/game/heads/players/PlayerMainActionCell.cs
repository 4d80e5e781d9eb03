namespace Module;

/// <summary>A button that plays one of the main player's actions, or offers the advert that unlocks it.</summary>
public class PlayerMainActionCell : OskBehaviour
{
    private const byte SoloKind = 1;
    private const int UnlockedByVideo = 1;

    private Sprite m_actionSp;
    private Label m_nameLb;
    private SceneObject m_adnode;
    private bool m_isinit;
    private role_interactive_protoItem m_interactive_protodata;

    /// <summary>Every action of a role's model.</summary>
    public static IEnumerable<role_interactive_protoItem> RowsOf(BaseData role) =>
        role_interactive_proto.Instance._table.Where(row => row.own_protoid == role.getValueInt32(AttrKeyDefine.ATTR_PROTOID));

    /// <summary>The action that a <c>ROLE_INTERACTIVE_ADD</c> event unlocks; null if it is one for two.</summary>
    public static int? UnlockedIn(object[] args) => Convert.ToInt32(args[0]) == SoloKind ? Convert.ToInt32(args[1]) : null;

    public void SetData(role_interactive_protoItem row)
    {
        m_interactive_protodata = row;
        if (!m_isinit)
            _init();
        InitUI();
    }

    public int GetInterId() => int.Parse(m_interactive_protodata.id);

    public bool GetIsActionBtn(SceneObject go) => go == Node;

    public void OnUpdateIsOpen() => InitAdShow();

    private void _init()
    {
        m_actionSp = Child<Sprite>("iconsp");
        m_nameLb = Child<Label>("namelb");
        m_adnode = Child("adnode");
        Node.OnClick(onClickAction).Add<QeDragScrollView>();
        m_isinit = true;
    }

    private void InitUI()
    {
        m_actionSp.Image = m_interactive_protodata.icon;
        m_nameLb.Text = TextOf(m_interactive_protodata.name);
        InitAdShow();
    }

    private void InitAdShow() => m_adnode.Active = !GetIsOpen(m_interactive_protodata);

    private static bool GetIsOpen(role_interactive_protoItem row) =>
        row.video_open != UnlockedByVideo || Global.roleInteractiveMgr.GetInteractiveIsOpen(SoloKind, int.Parse(row.id));

    private void onClickAction()
    {
        if (!GetIsOpen(m_interactive_protodata))
        {
            OfferUnlock();
            return;
        }

        Play(m_interactive_protodata);
    }

    // The menu over the player closes as the move begins: he plays it to be seen doing it, not under the ring he chose it from.
    private static void Play(role_interactive_protoItem row)
    {
        if (Global.worldObjectMgr.MainPlayer is not { } player)
            return;

        if (!player.GetIsCanInterSelf())
        {
            ShowTip("ROLE_INTERACTIVE_CANNOT_USE");
            return;
        }

        player.DoAction(row.action_name);
        player.DestroyActionHead();
    }

    private void OfferUnlock()
    {
        var row = m_interactive_protodata;
        var advert = new AdOpenData(AdOpenType.ROLE_INTERACTIVE_ACTION, [SoloKind, GetInterId()]);
        Global.dialogMgr.ShowCommonDialog(new DialogArgs
        {
            info = TextOf("INTERACTIVE_VIDEO_OPEN_STR"),
            btnLeftFunc = _ =>
            {
                PlayOnceLearned(row);
                AdUtil.DoShowAd(advert);
            },
        });
    }

    // The menu, and this cell with it, closes as the offer is taken, so the move that was tapped is announced as learned and
    // played from here when the advert unlocks it, as the tap meant, with no second tap in a menu opened again.
    private static void PlayOnceLearned(role_interactive_protoItem row)
    {
        var bus = EventCenterManager.Instance;
        var handle = 0;
        handle = bus.register(EventCenterType.ROLE_INTERACTIVE_ADD, args =>
        {
            if (UnlockedIn(args) != int.Parse(row.id))
                return;

            bus.unregister(handle);
            FlyWordManager.Instance.showSystemTips(TextOf("INTERACTIVE_VIDEO_OPEN_SUC_TIP", TextOf(row.name)));
            Play(row);
        });
    }
}
