/*
 * Keeps m_needtryondata, the record of the piece on trial, in step with the edited copy, the tip
 * and the buttons. A locked pick in either panel leads to DoTryOnTemp, which quits the former
 * trial and starts the new one; CloseTryOnTip ends a trial without a successor. Both send
 * CLOTH_TRYON_CHOOSE_CHANGE, with false for a start and true for an end. The server's success
 * events end the trial only once the piece is really owned or unlocked.
 */
using static FaceUnLockDefine;

namespace Module;

// One locked cloth or face shape at a time can be tried on. Meanwhile the advert button stands in for the confirm button.
public partial class ClothChangeClothAndFaceWnd
{
    private AdOpenData? m_needtryondata;
    private ClothTryOnTip m_clothtryonTip;

    private void ListenToTryOns()
    {
        Listen(EventCenterType.CLOTH_ADD_VIDEO_TIMES, _ => InitVideoTimes());
        Listen(EventCenterType.FACE_UNLOCK_ADD_VIDEO_TIMES, _ => InitVideoTimes());
        Listen(EventCenterType.CLOTH_TRYON_TIP_CLOSE_QUIT, args => EndTryOnOf((AdOpenData)args[0]!));
        Listen(EventCenterType.CLOTH_VIDEO_BUY_SUC, args => OnClothVideoCounted(Convert.ToInt32(args[0])));
        Listen(EventCenterType.FACE_UNLOCK_VIDEO_SUC, args => OnFaceVideoCounted(Convert.ToByte(args[0]), Convert.ToInt32(args[1])));
    }

    private void OnClothVideoCounted(int clothId)
    {
        // One counted advert may not be enough: after 2 of 3 the cloth is not owned yet and the
        // trial goes on.
        if (ClothManager.Instance.GetHadBuyCloth(clothId))
            EndTryOnOf(TryOn.Cloth(clothId));
    }

    private void OnFaceVideoCounted(byte kind, int shapeid)
    {
        if (FaceUnLockManager.Instance.GetIsUnLock(kind, shapeid))
            EndTryOnOf(TryOn.Face(kind, shapeid));
    }

    private void OnClickVideo()
    {
        if (m_needtryondata != null)
            AdUtil.DoShowAd(m_needtryondata);
    }

    private void InitVideoTimes() => m_needtryondata?.ShowProgress(m_videoBtn.Child("unlocknode"));

    private void OnChooseClothCall(ClothChangeClothCellData picked)
    {
        // The spread makes a list of its own, so setting slots back on the copy cannot disturb the
        // walk over it.
        OnTryOnConflict([.. ClothRules.WornBy(m_playereditordata).Where(worn => worn.Cloth.IsLocked)], picked);
        OnInitSureBtn();
    }

    /// <summary>Of several locked clothes in the copy, the one just picked stays.</summary>
    private void OnTryOnConflict(List<(ClothType Slot, cloth_part_protoItem Cloth)> locked, ClothChangeClothCellData picked)
    {
        if (locked.Count == 0)
        {
            // A face shape on trial is not touched by a change of clothes.
            if (m_needtryondata?.p_tryontype == AdOpenType.ROLE_CLOTH)
                CloseTryOnTip();
            return;
        }

        // If a locked coat is on trial and locked pants are picked, the pants are kept and the
        // coat's slot is set back. If the picked slot holds nothing locked, the first locked cloth
        // stays on trial.
        var kept = locked.FirstOrDefault(worn => worn.Slot == picked.p_clothType, locked[0]);
        var setBack = locked.Select(worn => worn.Slot).Where(slot => slot != kept.Slot).ToList();
        setBack.ForEach(slot => ClothRules.SetBack(m_playereditordata, slot, m_playerdata));
        DoTryOnTemp(TryOn.Cloth(kept.Cloth.Number), setBack);
    }

    private void OnChooseVideoUnLock(byte kind, int shapeid)
    {
        // An unlocked shape ends a trial of its own kind only; a nose on trial survives the choice
        // of a mouth.
        if (FaceShape.Find((FaceUnLockType)kind, shapeid) is { IsLocked: true })
            DoTryOnTemp(TryOn.Face(kind, shapeid), []);
        else if (m_needtryondata is { p_tryontype: AdOpenType.ROLE_FACE } tried && (byte)tried.FaceKind == kind)
            CloseTryOnTip();
    }

    private void DoTryOnTemp(AdOpenData record, List<ClothType> setBack)
    {
        // Picking the piece already on trial must not quit it, as that would take it off the copy.
        if (m_needtryondata != null && !m_needtryondata.GetIsSameTo(record))
            DoQuitTryOn(m_needtryondata, setBack);

        m_needtryondata = record;
        m_clothtryonTip.Node.Active = true;
        m_clothtryonTip.SetData(record);
        OnInitSureBtn();
        Global.eventcenterMgr.disPatch(EventCenterType.CLOTH_TRYON_CHOOSE_CHANGE, record, false);
    }

    /// <summary>Takes the piece off the copy, unless it has been unlocked meanwhile.</summary>
    private void DoQuitTryOn(AdOpenData record, List<ClothType> setBack)
    {
        if (record.p_tryontype == AdOpenType.ROLE_FACE)
        {
            var shape = FaceShape.ValueOf(record.FaceKind);
            // If the copy already holds another shape, the new pick has replaced this one and must
            // stay.
            if (FaceShape.Find(record.FaceKind, record.PieceId) is { IsLocked: true } && shape.Read(m_playereditordata) == record.PieceId)
                shape.Write(m_playereditordata, shape.Read(m_playerdata));
        }
        else if (cloth_part_proto.Instance.Find(record.PieceId) is { IsOwned: false, Slot: var slot })
        {
            // When one locked coat replaces another, the slot holds the new id and is not in
            // setBack, so the new coat is left alone.
            if (FaceUtils.GetClothPartValueByType(m_playereditordata, slot) == record.PieceId || setBack.Contains(slot))
                FaceUtils.SetClothPartQuitByType(m_playereditordata, slot, m_playerdata);
        }
    }

    private void EndTryOnOf(AdOpenData record)
    {
        if (m_needtryondata?.GetIsSameTo(record) == true)
            CloseTryOnTip();
    }

    private void CloseTryOnTip()
    {
        m_clothtryonTip.Node.Active = false;
        if (m_needtryondata is { } ended)
        {
            DoQuitTryOn(ended, []);
            // Cleared before the event, since a listener may answer by choosing another cloth,
            // which can lead back into OnTryOnConflict and must not find the ended trial.
            m_needtryondata = null;
            Global.eventcenterMgr.disPatch(EventCenterType.CLOTH_TRYON_CHOOSE_CHANGE, ended, true);
        }

        // Runs even if there was no trial, and ShowCopy relies on that to refresh the buttons.
        OnInitSureBtn();
    }
}
