/*
 * Links a pet's stored data to its scene object. InitBoneAndCloth subscribes to the data, then
 * builds the body and the clothes; from then on a change to the bone attribute reapplies the body,
 * and a change to the cloth attribute works out the whole set of clothes again. Clothes load
 * asynchronously: Load starts one, and its callback, OnPartModelCreateFin, attaches it or, once
 * m_isdestroy is set, releases it.
 */
namespace Module;

/// <summary>Gives a pet its build, hangs its clothes on it, and follows every change of those.</summary>
public class PetBoneAndClothController : PartWearer<PetClothType, BaseSingleModel>
{
    private BodyBoneController m_bodyboneController;
    private BaseData m_petdata;
    private BaseModel.ModelShowType m_modelshowtype;
    private bool m_isdestroy;

    /// <summary>Shows a pet; calling it again shows another from scratch.</summary>
    public void InitBoneAndCloth(BaseData petdata, BaseModel.ModelShowType modelshowtype, Action? endcall)
    {
        // Must come before m_petdata is replaced, otherwise the listeners would stay on the
        // previous pet's data. On the first call there is no data yet and nothing is removed.
        UnRegistEvent();
        (m_petdata, m_modelshowtype, m_endcall) = (petdata, modelshowtype, endcall);
        RegistEvent();
        InitBodyBone();
        ClearModelPart();
        InitBone();
        InitCloth();
        // Needed here too, since a pet without clothes has no arrival that would trigger it.
        TriggerEndCall();
    }

    public void InitBodyBone() => m_bodyboneController = Node.GetOrAdd<BodyBoneController>();

    public void InitBone()
    {
        if (!m_isdestroy)
            m_bodyboneController.InitBodyBone(m_petdata);
    }

    public void InitCloth()
    {
        if (!m_isdestroy)
            WearOnly(PetFaceAndClothUtils.GetAllClothesTypeAndModel(m_petdata).Select(entry => (entry.Key, entry.Value)));
    }

    public void OnPartModelCreateFin(PetClothType parttype, BaseSingleModel part)
    {
        // A load can end after the pet is destroyed; the part is then released without being
        // attached, and no end call is triggered.
        if (m_isdestroy)
        {
            Discard(part);
            return;
        }

        TakeArrival(parttype, part);
        var point = GetPartParentBone(parttype);
        part.p_Object.SetParent(point, keepWorldPose: false);
        part.p_Object.ResetLocalPose();
        UtilsGame.SetObjectLayer(point.Layer, part.p_Object, onlySetObjLayer: true);
        TriggerEndCall();
    }

    /// <summary>
    /// Never returns null: a pet that lacks the named point wears the part at its own node.
    /// ACCESSORIES and any unlisted value use Point_Glasses.
    /// </summary>
    public SceneObject GetPartParentBone(PetClothType parttype)
    {
        var bone = UtilsGame.GetChild(Node, parttype switch
        {
            PetClothType.HAT => "Point_Hat",
            PetClothType.COLLAR => "Point_Necklace",
            _ => "Point_Glasses",
        });
        return bone != null ? bone : Node;
    }

    public void RegistEvent()
    {
        m_petdata.addUpdateListener(AttrKeyDefine.ATTR_PET_BONE, OnPetBoneChange);
        m_petdata.addUpdateListener(AttrKeyDefine.ATTR_CLOTH_DISPLAYID, OnCloseChange);
    }

    public override void UnRegistEvent()
    {
        m_petdata?.removeUpdateListener(AttrKeyDefine.ATTR_PET_BONE, OnPetBoneChange);
        m_petdata?.removeUpdateListener(AttrKeyDefine.ATTR_CLOTH_DISPLAYID, OnCloseChange);
    }

    public void OnPetBoneChange(int key, object? oldValue, object? newValue, object[] parames) => InitBone();

    public void OnCloseChange(int key, object? oldValue, object? newValue, object[] parames) => InitCloth();

    protected override int IdOf(BaseSingleModel part) => part.p_modelId;

    protected override BaseSingleModel? NewPart(PetClothType parttype, int modelid) => model_single_config.Instance.Find(modelid) != null
        ? ModelCacheManager.Instance.loadFromCacheOrCreateSingleModel(modelid, m_modelshowtype)
        : null;

    protected override void Load(PetClothType parttype, BaseSingleModel part) =>
        part.asyncCreateModel(() => OnPartModelCreateFin(parttype, part));

    protected override void Discard(BaseSingleModel part) => ModelCacheManager.Instance.releaseSingleModel(part, needcatch: !m_isdestroy);

    protected override void _OnDestroy()
    {
        // Set before the base runs, so that whatever is discarded from here on is released with
        // needcatch false.
        m_isdestroy = true;
        base._OnDestroy();
    }
}
