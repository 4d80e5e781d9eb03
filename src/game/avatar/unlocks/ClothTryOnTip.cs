/*
 * Fills a panel with the icon of the piece on trial and the progress towards unlocking it. SetData
 * stores the record, finds the nodes and subscribes on its first call only, then draws. Later
 * advert counts redraw the same record through initWnd, which reads the new numbers from the
 * managers.
 */
namespace Module;

/// <summary>Shows the locked piece that a role or pet is trying on, and offers the next advert for it.</summary>
public class ClothTryOnTip : BaseBehaviour
{
    private AdOpenData m_data;
    private Sprite m_roleClothSp;
    private SceneObject m_tryonNode, m_unlocknode, m_getBtn;
    private bool m_isinit;

    public void SetData(AdOpenData data)
    {
        m_data = data;
        // Running init again would subscribe a second time, and each event would then draw twice.
        if (!m_isinit)
            init();
        initWnd();
    }

    private void init()
    {
        m_tryonNode = Child("node/tryonnode");
        m_roleClothSp = m_tryonNode.Child<Sprite>("roleclothsp");
        m_unlocknode = Child("node/unlocknode");
        m_getBtn = BindClick("node/getBtn", onClickGet);
        BindClick("node/closeBtn", onClickCloseTip);
        Listen(EventCenterType.CLOTH_ADD_VIDEO_TIMES, _ => initWnd());
        Listen(EventCenterType.FACE_UNLOCK_ADD_VIDEO_TIMES, _ => initWnd());
        m_getBtn.SetText("btnLb", "VIDEO_LOOK_BTN_STR");
        m_isinit = true;
    }

    private void initWnd()
    {
        // Any other kind of record leaves the panel as it was. FindIcon relies on this, since its
        // last arm takes whatever remains for a pet's cloth.
        if (m_data.p_tryontype is not (AdOpenType.ROLE_CLOTH or AdOpenType.ROLE_FACE or AdOpenType.PET_CLOTH))
            return;

        // Without a table row the former icon stays, but the progress is still brought up to date.
        if (FindIcon() is { } icon)
            m_roleClothSp.Image = icon;
        else
            LoggerHelper.Error($"No table row for the piece {m_data.PieceId} ({m_data.p_tryontype}) that is being tried on");
        m_data.ShowProgress(m_unlocknode);
    }

    private string? FindIcon() => m_data.p_tryontype switch
    {
        AdOpenType.ROLE_CLOTH => cloth_part_proto.Instance.Find(m_data.PieceId)?.icon,
        AdOpenType.ROLE_FACE => FaceShape.Find(m_data.FaceKind, m_data.PieceId)?.Icon,
        _ => pet_cloth_part_proto.Instance.Find(m_data.PieceId)?.icon,
    };

    private void onClickGet() => AdUtil.DoShowAd(m_data);

    // The owning window ends the try-on and hides the tip.
    private void onClickCloseTip() => Global.eventcenterMgr.disPatch(EventCenterType.CLOTH_TRYON_TIP_CLOSE_QUIT, m_data);
}
