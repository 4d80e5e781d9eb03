/*
 * Lists one slot's clothes and keeps two records of the cat: the original, which tells what is
 * unlocked and worn, and a working copy, which takes the picks. SetPetData comes first, because it
 * builds the grid; SetPetpart then reads the current choice and fills the list. Picks go through
 * OnChooseCloth, and so does the fallback when a try-on ends.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The owned clothes of one slot, with the slot left empty first; a pick is put on the working copy at once.</summary>
public class PetClothChangeClothPanel : OskBehaviour
{
    public Action<PetClothChangeClothCellData>? OnChooseClothCall;

    private QeGridList m_gridList;
    private PetClothChangeClothCellData m_chooseClothdata;
    private bool m_isinit;
    private BaseData? m_petedata;
    private BaseData m_peteditordata;
    private PetClothType m_parttype = PetClothType.HAT;

    public void SetPetData(BaseData origiondata, BaseData petdata)
    {
        // The listener leaves the old record before the field is replaced; otherwise that record
        // would go on calling this panel.
        m_petedata?.removeUpdateListener(AttrKeyDefine.ATTR_SELF_PET_CANUSE_CLOTH, OnUnlockedChange);
        (m_petedata, m_peteditordata) = (origiondata, petdata);
        m_petedata.addUpdateListener(AttrKeyDefine.ATTR_SELF_PET_CANUSE_CLOTH, OnUnlockedChange);
        if (!m_isinit)
            init();
    }

    public void SetPetpart(PetClothType parttype)
    {
        m_parttype = parttype;
        // Read before the grid is filled, because OnGetIsChoosed compares entries with it.
        m_chooseClothdata = GetCurChooseData(m_peteditordata);
        m_gridList.SetData([.. GetAllCanShowClothByType()]);
    }

    public void UpdataPetData(BaseData petdata)
    {
        m_peteditordata = petdata;
        SetPetpart(m_parttype);
    }

    public void OnChooseCloth(PetClothChangeClothCellData record)
    {
        // Records compare by value, so picking the worn entry again does nothing; a cloth comes
        // off by picking the empty entry.
        if (record == m_chooseClothdata)
            return;

        m_chooseClothdata = record;
        PetFaceAndClothUtils.SetClothData(m_peteditordata, record);
        m_gridList.RefreshMarks();
        OnChooseClothCall?.Invoke(record);
    }

    public bool OnGetIsChoosed(PetClothChangeClothCellData record) => record == m_chooseClothdata;

    public bool OnGetIsUnLock(int clothid) => m_petedata != null && PetUtil.GetIsHadUnLockClothId(m_petedata, clothid);

    /// <summary>What a record wears in this panel's slot.</summary>
    public PetClothChangeClothCellData GetCurChooseData(BaseData record) =>
        PetClothChangeClothCellData.Of(m_parttype, PetFaceAndClothUtils.GetClothPartValueByType(record, m_parttype));

    public List<PetClothChangeClothCellData> GetAllCanShowClothByType()
    {
        List<PetClothChangeClothCellData> records = [];
        foreach (var id in Global.petclothMgr.GetAllHadCloth())
        {
            // An owned id without a table row is skipped.
            if (pet_cloth_part_proto.Instance.Find(id) is { } row && row.part_type == (int)m_parttype)
                records.Add(PetClothChangeClothCellData.Of(m_parttype, id));
        }

        records.Sort(CompareClothProto);
        // Inserted after the sort, so it stays first whatever the clothes' orider values are.
        records.Insert(0, PetClothChangeClothCellData.Of(m_parttype, PetClothChangeClothCellData.EMPTY));
        return records;
    }

    /// <summary>The higher <c>orider</c> first.</summary>
    public static int CompareClothProto(PetClothChangeClothCellData a, PetClothChangeClothCellData b) =>
        Order(b).CompareTo(Order(a));

    protected override void _OnDestroy()
    {
        m_petedata?.removeUpdateListener(AttrKeyDefine.ATTR_SELF_PET_CANUSE_CLOTH, OnUnlockedChange);
        base._OnDestroy();
    }

    private static int Order(PetClothChangeClothCellData record) => pet_cloth_part_proto.Instance.Find(record.p_clothpartId)?.orider ?? 0;

    private void init()
    {
        m_isinit = true;
        m_gridList = ChoiceGrid.Create(Node, "ClothCellGo", go =>
        {
            ChoiceGrid.BindCell<PetClothChangeClothCell, PetClothChangeClothCellData>(go, OnChooseCloth, OnGetIsChoosed);
            go.Get<PetClothChangeClothCell>()!.OnGetIsUnLock = OnGetIsUnLock;
        });
        // Registered in the one-time setup, so later SetPetData calls don't add a second listener.
        Listen(PET_CLOTH_TRYON_CHOOSE_CHANGE, OnTryOnChange);
    }

    // A locked cloth stays on only while it is the one being tried on.
    private void OnTryOnChange(object[] args)
    {
        if (m_petedata == null || !m_chooseClothdata.IsCloth || OnGetIsUnLock(m_chooseClothdata.p_clothpartId))
            return;

        // Slot and cloth must both match: with locked cloth 12 chosen, an event for cloth 15 in
        // the same slot, or one without arguments, counts as not tried.
        var tried = args is [AdOpenData { p_tryontype: AdOpenType.PET_CLOTH } record, ..]
            && Convert.ToInt32(record.p_parameter[0]) == (int)m_chooseClothdata.p_clothType
            && Convert.ToInt32(record.p_parameter[1]) == m_chooseClothdata.p_clothpartId;
        // Goes back to what the original record wears in this slot, through the normal pick, so
        // the working copy, marks and callback all follow.
        if (!tried)
            OnChooseCloth(GetCurChooseData(m_petedata));
    }

    private void OnUnlockedChange(int key, object? oldValue, object? newValue, object[] parames)
    {
        foreach (var cell in m_gridList.GetAllCells().OfType<PetClothChangeClothCell>())
            cell.UpdateIsAdLocked();
    }
}
