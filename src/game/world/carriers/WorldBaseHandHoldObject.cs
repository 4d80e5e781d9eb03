/*
 * Represents a held item or a held world object, depending on the constructor used; m_protodata
 * being set is what tells them apart. For an item, UpdateModelState plays the state's animation
 * and starts the holder's use action, whose end clears m_isusing. A throw detaches the models and
 * puts a flying component on the first one; m_throwAwayGo and m_ispickup then tell whether it is
 * thrown or fetched. ToDestroy ends any throw and gives the models back to the cache.
 */
namespace World;

/// <summary>One thing that a world object holds: an item with models of its own, or another world object.</summary>
public class WorldBaseHandHoldObject
{
    /// <summary>The bag slot that stands for whatever is in the hands.</summary>
    public const int HandSlot = 0;

    private const float ThrowReach = 0.5f;

    private readonly long m_ownobjectId;
    private readonly Ternary<long>? m_data;
    private readonly List<BaseModel> m_Models;
    private WorldBaseHandHoldItemData? m_protodata;
    private List<ActionController>? m_actionController;
    private WorldBaseHandHoldObjectThrowAwayComp? m_throwAwayGo;
    private bool m_ispickup;
    private bool m_isusing;

    public WorldBaseHandHoldObject(long ownobjectId, Ternary<long> handholddata, BaseModel handholdmodel) =>
        (m_ownobjectId, m_data, m_Models) = (ownobjectId, handholddata, [handholdmodel]);

    public WorldBaseHandHoldObject(long ownobjectId, WorldBaseHandHoldItemData handholddata, List<BaseModel> handholdmodels) =>
        (m_ownobjectId, m_protodata, m_Models) = (ownobjectId, handholddata, handholdmodels);

    /// <summary>True for an item.</summary>
    public bool P_GetIsProtodata => m_protodata != null;

    /// <summary>
    /// The constructors set either m_protodata or m_data, so m_data is there whenever the item is
    /// not.
    /// </summary>
    public int P_Index => m_protodata?.p_Index ?? (int)m_data!.first;

    public long P_Id => m_protodata?.p_protoId ?? m_data!.second;

    public long p_ownobjectId => m_ownobjectId;

    public List<BaseModel> p_Models => m_Models;

    public BaseModel? p_MainModels => m_Models.FirstOrDefault();

    /// <summary>The world object that is held, while it is in the world; none for an item.</summary>
    public WorldBaseObject? HeldObject => P_GetIsProtodata ? null : WorldObjectManager.Instance.getObjectInWorld(P_Id);

    private WorldBaseObject? Holder => WorldObjectManager.Instance.getObjectInWorld(m_ownobjectId);

    /// <summary>
    /// Also true for an empty model list.
    /// </summary>
    public bool GetIsAllCreateFin() => m_Models.TrueForAll(model => !model.IsLoadingModel);

    public bool GetIsHoldFireExtinguisherStateOpen() => m_protodata?.GetFireExtinguisherStateIsOpen() == true;

    public bool GetIsSameModel(WorldBaseHandHoldItemData handholddata) => m_protodata?.GetIsSameModel(handholddata) == true;

    public bool GetIsCanBeThrow() => m_protodata?.GetIsCanBeThrow() == true;

    public bool GetIsInUseingAction() => m_isusing;

    /// <summary>
    /// An item that works over time names its action as long as its state is open; a throwable one
    /// only while m_isusing is set. Anything else gives an empty string.
    /// </summary>
    public string GetHolderUseIngAction() =>
        m_protodata is { } item && (item.GetDurationSomeTimeStateIsOpen() || (m_isusing && item.GetIsCanBeThrow())) ? item.UseAction : "";

    public void UpdateModelState(WorldBaseHandHoldItemData handholddata)
    {
        m_protodata = handholddata;
        PlayStateAction(true);
    }

    public void PlayStateAction(bool isupdate)
    {
        if (m_protodata == null)
            return;

        // Controllers are collected once, and only after the last model has loaded. Until then the
        // loop below has nothing to go through, so a call made during loading plays no state
        // animation.
        if (GetIsAllCreateFin())
            m_actionController ??= CollectControllers();
        // Only the first controller reports the end, so an item of several models does not send
        // its use once for each of them.
        foreach (var (index, controller) in (m_actionController ?? []).Index())
            controller.SetBaseAction(m_protodata.GetStateAction(), index == 0 ? OnStateActionEnd : null);
        if (isupdate)
            DoItemUse();
    }

    /// <summary>
    /// Only the holder's own client sends the use; otherwise everyone who sees the item would send
    /// it too.
    /// </summary>
    public void OnStateActionEnd(string actionname)
    {
        if (MainCharManager.Instance.getIsSelf(m_ownobjectId) && m_protodata?.GetDurationSomeTimeStateIsOpen() == true)
            ItemManager.Instance.send_use_item_c2s(HandSlot);
    }

    public void DoItemUse()
    {
        if (m_protodata?.UseAction is not { Length: > 0 } action)
            return;

        if (Holder is WorldMainPlayerCreature player)
        {
            // Set before the action starts, so that an end reported during the call is not
            // overwritten afterwards.
            m_isusing = true;
            player.DoAction(action, OnUseItemActionEnd, true, false);
        }
        else if (Holder is { } holder && holder.IsUpperAction(action))
        {
            m_isusing = true;
            holder.SetActionConsiderLayer(action, OnOtherUseActionEnd, true);
        }
    }

    public void OnOtherUseActionEnd(string actionname) => OnUseItemActionEnd();

    public void OnUseItemActionEnd()
    {
        // Cleared first, so that the holder already finds the item idle when told. A holder who
        // has left the world is skipped.
        m_isusing = false;
        (Holder as WorldPlayerCreature)?.OnUseItemActionEnd();
    }

    /// <summary>Throws with a speed and an elevation in degrees, from just in front of the owner.</summary>
    public void PlayThrowItem(WorldPlayerCreature owner, IReadOnlyList<int> args)
    {
        // Lets go of the hand while keeping the pose, then removes what is left of an earlier
        // throw before a new component is added.
        SetHandHoldEnd();
        OnlyRemoveThrow();
        var disc = m_Models[0].p_ModelObject;
        // Only the horizontal place moves to 0.5 ahead of the owner; the height stays that of the
        // hand.
        disc.Position = (owner.GetLocation() + owner.GetForward() * ThrowReach).WithY(disc.Position.Y);
        m_throwAwayGo = disc.Add<WorldBaseHandHoldObjectThrowAwayComp>();
        m_throwAwayGo.DoBeThrowAway(owner, args);
    }

    /// <summary>
    /// Stays true after landing, until the throw is removed.
    /// </summary>
    public bool GetIsBeThrowAway() => m_throwAwayGo != null;

    /// <summary>Whether it has landed and waits to be fetched.</summary>
    public bool GetIsFeifanFall() => !m_ispickup && m_throwAwayGo != null && m_throwAwayGo.GetIsFeifanFall();

    public Vector3 GetFeipanPos() => m_Models[0].p_ModelObject.Position;

    public bool GetIsPickUpObject() => m_ispickup;

    /// <summary>
    /// The flag outlives the flying component, so the item still counts as picked up while
    /// GetIsBeThrowAway is already false.
    /// </summary>
    public void DoPickByPet()
    {
        m_ispickup = true;
        OnlyRemoveThrow();
    }

    public void DoPickByPetBack() => DestroyThrowAway();

    public void DestroyThrowAway()
    {
        m_ispickup = m_isusing = false;
        OnlyRemoveThrow();
    }

    /// <summary>
    /// Does nothing when no throw is under way, so callers need not check first.
    /// </summary>
    public void OnlyRemoveThrow()
    {
        if (m_throwAwayGo != null)
        {
            m_throwAwayGo.ForceStopRigdbod();
            m_throwAwayGo.DestroyNow();
        }

        m_throwAwayGo = null;
    }

    public void SetHandHoldEnd()
    {
        foreach (var model in m_Models)
        {
            // A model whose object is missing has nothing to detach.
            if (model.p_ModelObject != null)
                model.p_ModelObject.SetParent(null, keepWorldPose: true);
        }
    }

    public void ToDestroy()
    {
        // Has to come before the release, or the model would go into the cache with its body and
        // collider still on it. Clearing the list keeps a second call from releasing the models
        // twice.
        DestroyThrowAway();
        m_Models.ForEach(model => ModelCacheManager.Instance.release(model));
        m_Models.Clear();
    }

    private List<ActionController> CollectControllers()
    {
        var controllers = new List<ActionController>();
        foreach (var model in m_Models)
        {
            // Models without a controller are left out, so the first entry belongs to the first
            // model that can be animated, which need not be the main one.
            if (model.FatchActionControllerWithNull() is { } controller)
            {
                controller.initEventProc(null, model);
                controllers.Add(controller);
            }
        }

        return controllers;
    }
}
