/*
 * Keeps the id of the main model, the ids of add-ons and, for a player or pet, the role data. Each
 * Init method sets only its own fields and leaves the rest, which is why BaseModel starts a new
 * instance for each change of content.
 */
namespace Module;

/// <summary>Says which single models a composite shows, and whose looks they take.</summary>
public class BaseModelData
{
    private int m_mainModelId;
    private List<int> m_addModelIds = [];
    private BaseData? m_roledata;
    private bool m_consideravatar = true;

    public int P_ModelId => m_mainModelId;

    public void InitOnlyModelId(int modelId) => m_mainModelId = modelId;

    public void InitHeroData(BaseData basedata, bool consideravatar = true)
    {
        m_roledata = basedata;
        m_consideravatar = consideravatar;
        m_mainModelId = basedata.GetShowModelId(consideravatar);
    }

    /// <summary>
    /// The list is kept, not copied; null becomes an empty list, so loading can loop over it.
    /// </summary>
    public void InitItemData(int protoId, List<int>? addprotoIds) => (m_mainModelId, m_addModelIds) = (protoId, addprotoIds ?? []);

    public List<int> GetAdditiveModels() => m_addModelIds;

    public bool GetIsConsiderAvatar() => m_consideravatar;

    public BaseData? GetPlayerData() => m_roledata;

    public bool GetIsPlayerData() => IsOfType(CreatureDefine.TYPE_PLAYER);

    public bool GetIsPetData() => IsOfType(CreatureDefine.TYPE_PET);

    /// <summary>
    /// Without role data the comparison is with null and gives false.
    /// </summary>
    private bool IsOfType(int type) => m_roledata?.getValueInt32(AttrKeyDefine.ATTR_TYPE) == type;
}
