using static EventCenterDefine.EventCenterType;

namespace Module;

// A cloth that this cat has not unlocked may be tried on, one at a time. Meanwhile the advert button stands in for confirm.
public partial class PetClothChangeWnd
{
    private static readonly PetClothType[] Slots = [PetClothType.HAT, PetClothType.COLLAR, PetClothType.ACCESSORIES];

    private AdOpenData? m_needtryondata;
    private ClothTryOnTip m_clothtryonTip;

    private long PetId => m_petdata.getValueInt64(AttrKeyDefine.ATTR_ID);

    private void OnClickVideo()
    {
        if (m_needtryondata != null)
            AdUtil.DoShowAd(m_needtryondata);
    }

    /// <summary>Of several locked clothes on the copy, the one just picked stays; the others go back to what the cat wears.</summary>
    private void OnChooseClothCall(PetClothChangeClothCellData picked)
    {
        var locked = Slots.Where(slot => Worn(m_peteditordata, slot) is var id && id != 0 && !PetUtil.GetIsHadUnLockClothId(m_petdata, id))
            .ToList();
        if (locked.Count == 0)
        {
            if (m_needtryondata != null)
                CloseTryOnTip();
            OnInitSureBtn();
            return;
        }

        var kept = locked.Contains(picked.p_clothType) ? picked.p_clothType : locked[0];
        foreach (var slot in locked.Where(slot => slot != kept))
            SetBack(slot);
        DoTryOnTemp(new AdOpenData(AdOpenType.PET_CLOTH, (int)kept, Worn(m_peteditordata, kept), PetId));
        OnInitSureBtn();
    }

    private void DoTryOnTemp(AdOpenData record)
    {
        if (m_needtryondata != null && Convert.ToInt32(m_needtryondata.p_parameter[0]) != Convert.ToInt32(record.p_parameter[0]))
            SetBack((PetClothType)Convert.ToInt32(m_needtryondata.p_parameter[0]));

        m_needtryondata = record;
        Global.eventcenterMgr.disPatch(PET_CLOTH_TRYON_CHOOSE_CHANGE, record);
        m_clothtryonTip.Node.Active = true;
        m_clothtryonTip.SetData(record);
    }

    private void OnInitSureBtn()
    {
        m_videoBtn.Active = m_needtryondata != null;
        m_sureBtn.Active = !m_videoBtn.Active;
    }

    // The copy keeps what it wears elsewhere; the cloth panel puts back the real cloth of a locked choice.
    private void CloseTryOnTip()
    {
        m_clothtryonTip.Node.Active = false;
        if (m_needtryondata == null)
            return;

        m_needtryondata = null;
        Global.eventcenterMgr.disPatch(PET_CLOTH_TRYON_CHOOSE_CHANGE);
        OnInitSureBtn();
    }

    private void OnVideoUnlocked(object[] args)
    {
        if (m_needtryondata is { p_tryontype: AdOpenType.PET_CLOTH } record && Convert.ToInt64(args[0]) == PetId
            && Convert.ToInt32(args[1]) == Convert.ToInt32(record.p_parameter[1]))
        {
            CloseTryOnTip();
        }
    }

    private void OnTipClosed(AdOpenData record)
    {
        if (m_needtryondata?.GetIsSameTo(record) == true)
            CloseTryOnTip();
    }

    private static int Worn(BaseData pet, PetClothType slot) => PetFaceAndClothUtils.GetClothPartValueByType(pet, slot);

    private void SetBack(PetClothType slot) => PetFaceAndClothUtils.SetClothPartValueByType(m_peteditordata, slot, Worn(m_petdata, slot));
}
