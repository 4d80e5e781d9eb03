using static ItemDefine;

namespace World;

// The pet that follows, and the disc that is thrown for it.
public partial class WorldPlayerCreature
{
    private WorldBaseHandHoldObject? m_bethrowObject;
    private int[]? m_heldReadFrom;
    private WorldBaseHandHoldItemData? m_held;

    public WorldPetCreature? GetPetCreature() => m_pet;

    public void TriggerCreatePet(bool ischange) => m_pet ??= WorldObjectManager.Instance.CreatePetByPlayer(this, ischange);

    public void DestroyPet()
    {
        if (m_pet == null)
            return;

        ClearLastBeThrowObject();
        if (!m_pet.isDesTroyed)
            WorldObjectManager.Instance.destroyObject(m_pet.Id);
        m_pet = null;
    }

    /// <summary>
    /// The first item in hand, read once for each list that the attribute is given and kept: it is asked at every look round
    /// while something is held, and reading it makes its entries anew.
    /// </summary>
    public WorldBaseHandHoldItemData? GetHoldProtoId()
    {
        var entries = p_Data.GetList<int>(AttrKeyDefine.ATTR_HANDHOLDS_PROTO);
        if (!ReferenceEquals(entries, m_heldReadFrom))
            (m_heldReadFrom, m_held) = (entries, HeroUtil.GetHeroHandHoldProtos(p_Data).FirstOrDefault());
        return m_held;
    }

    /// <summary>0, or the number of the reason why the held item cannot be used.</summary>
    public int GetIsCanUseHoldItem() => (int)(m_bethrowObject != null
        ? ItemHoldUseReason.NO_INHAND
        : m_pet == null && GetCanBeThrowItem() != null ? ItemHoldUseReason.NO_PET : ItemHoldUseReason.CAN_USE);

    public WorldBaseHandHoldObject? GetCanBeThrowItem() => m_allHandleModels.Find(held => held.GetIsCanBeThrow());

    /// <summary>Throws with a speed and an elevation in degrees.</summary>
    public void PlayThrowItem(IReadOnlyList<int> args)
    {
        if (m_pet == null || m_bethrowObject != null || GetCanBeThrowItem() is not { } disc || !disc.GetIsAllCreateFin())
            return;

        m_bethrowObject = disc;
        disc.PlayThrowItem(this, args);
        UpdateSelfUpperAction();
    }

    public bool GetIsHadFeifanFall() => m_bethrowObject?.GetIsFeifanFall() == true;

    public bool GetIsPickUpObject() => m_bethrowObject?.GetIsPickUpObject() == true;

    public WorldBaseHandHoldObject? GetFeifanObject() => m_bethrowObject;

    public Vector3 GetFeipanPos() => m_bethrowObject?.GetFeipanPos() ?? GetLocation();

    public void PickUpBack() => ClearLastBeThrowObject();

    public void ClearLastBeThrowObject()
    {
        if (m_bethrowObject == null)
            return;

        m_bethrowObject.DestroyThrowAway();
        SetHandHoldPos(m_bethrowObject);
        m_bethrowObject = null;
        UpdateSelfUpperAction();
    }

    public void OnUseItemActionEnd() => UpdateSelfUpperAction();

    public override void DoToDesHoldObject(WorldBaseHandHoldObject holdObject)
    {
        if (holdObject == m_bethrowObject)
            ClearLastBeThrowObject();
        base.DoToDesHoldObject(holdObject);
    }

    public override void OnHandholdsProtoUpdate(int key, object? oldValue, object? newValue, object[] parames)
    {
        base.OnHandholdsProtoUpdate(key, oldValue, newValue, parames);
        m_pet?.UpdateHadFood();
    }

    protected void ReplacePet()
    {
        DestroyPet();
        TriggerCreatePet(true);
    }
}
