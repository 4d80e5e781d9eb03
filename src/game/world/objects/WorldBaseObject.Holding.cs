/*
 * Keeps m_allHandleModels, the list of what this object holds, in line with its attributes. World
 * objects come from the triples in ATTR_HANDHOLDS and are only borrowed; items come from
 * HeroUtil's entries, and their models are taken and destroyed here. When the model joins the
 * world, InitAllHoldHand fills the list; after that the two listeners apply changes. Both ways end
 * in SetHandHoldPos, which hangs the models on bones, and in UpdateSelfUpperAction, which picks
 * the arms' animation from the list.
 */
using static AttrKeyDefine;

namespace World;

// Holding other world objects and items. A held object is a triple of hand index, id and kind.
public partial class WorldBaseObject
{
    protected readonly List<WorldBaseHandHoldObject> m_allHandleModels = [];

    protected Ternary<long>[] HeldTriples => p_Data.GetList<Ternary<long>>(ATTR_HANDHOLDS);

    // Not virtual: each class of the tree registers its own listeners.
    public void RegistEvent()
    {
        // Reached from onCreateFinish, which a transformation does not call again, so the
        // listeners are not added twice.
        p_Data.addUpdateListener(ATTR_HANDHOLDS, OnHandholdsUpdate);
        p_Data.addUpdateListener(ATTR_HANDHOLDS_PROTO, OnHandholdsProtoUpdate);
    }

    public void UnRegistEvent()
    {
        p_Data.removeUpdateListener(ATTR_HANDHOLDS, OnHandholdsUpdate);
        p_Data.removeUpdateListener(ATTR_HANDHOLDS_PROTO, OnHandholdsProtoUpdate);
    }

    public bool GetIsHoldingEntity() => m_allHandleModels.Exists(held => !held.P_GetIsProtodata);

    public bool GetIsHoldFireExtinguisherStateOpen() => m_allHandleModels.Exists(held => held.GetIsHoldFireExtinguisherStateOpen());

    /// <summary>
    /// Asks the attribute, not the list, so it is true even before the held object has arrived.
    /// </summary>
    public bool GetIsHadHoldObjectAtIndex(int index) => Array.Exists(HeldTriples, triple => triple.first == index);

    public bool GetIsInSameHandHoldsList(Ternary<long>[] lists, Ternary<long> origion) =>
        Array.Exists(lists, triple => (triple.first, triple.second, triple.third) == (origion.first, origion.second, origion.third));

    /// <summary>
    /// Goes by id alone, whatever the hand; items do not count.
    /// </summary>
    public bool GetIsInHandleModels(Ternary<long> handholddata) =>
        m_allHandleModels.Exists(held => !held.P_GetIsProtodata && held.P_Id == handholddata.second);

    /// <summary>Attaches a fresh model to whoever holds it, and to it whatever it holds.</summary>
    public void OnModelJoinWorld()
    {
        // Holder and held may arrive in either order: here a newcomer reports to a holder already
        // present, while InitAllHoldHand picks up objects that came before their holder.
        if (p_Data.getValueInt64(ATTR_BEHOLD_ID) is not 0 and var holderId)
            WorldObjectManager.Instance.getObjectInWorld(holderId)?.SetHoldOnCreateFin(this);
        InitAllHoldHand();
    }

    public void SetHoldOnCreateFin(WorldBaseObject holdobject)
    {
        if (Array.Find(HeldTriples, triple => triple.second == holdobject.Id) is { } found)
            Hold(found, holdobject);
        UpdateSelfUpperAction();
    }

    public void InitAllHoldHand()
    {
        if (m_type is not (WorldCreatureType.MAIN_PLAYER or WorldCreatureType.OHTER_PLAYER or WorldCreatureType.CARRIER))
            return;

        OrigionUpdateHandHold();
        foreach (var triple in HeldTriples)
            HoldIfPresent(triple);
        UpdateSelfUpperAction();
        OnAfterAllHoldHand();
    }

    public virtual void OnAfterAllHoldHand() { }

    public virtual void OnHandholdsUpdate(int key, object? oldValue, object? newValue, object[] parames)
    {
        // Removals must come first. If object 50 moves from hand 1 to hand 2, the triple (1, 50,
        // k) goes and (2, 50, k) comes; adding first would find id 50 still in the list and skip
        // it, and the removal would then leave both hands empty.
        var (before, now) = (oldValue as Ternary<long>[] ?? [], HeldTriples);
        foreach (var triple in before.Where(triple => !GetIsInSameHandHoldsList(now, triple)))
            OnDeleteHandHold(triple);
        foreach (var triple in now.Where(triple => !GetIsInSameHandHoldsList(before, triple)))
            OnAddHandHold(triple);
    }

    public virtual void OnHandholdsProtoUpdate(int key, object? oldValue, object? newValue, object[] parames) => UpdateHandHold();

    public void OnAddHandHold(Ternary<long> triple)
    {
        if (GetIsInHandleModels(triple))
            return;

        HoldIfPresent(triple);
        UpdateSelfUpperAction();
    }

    public void OnDeleteHandHold(Ternary<long> triple)
    {
        if (m_allHandleModels.Find(held => held.P_Index == triple.first) is { } found)
            LetGo(found);
        UpdateSelfUpperAction();
    }

    public void OnAddHandHold(WorldBaseHandHoldItemData entry)
    {
        var models = new List<BaseModel>();
        foreach (var modelId in entry.p_mianModelId)
        {
            models.Add(TakeModel(modelId));
            models[^1].setItemData(modelId, entry.GetAdditiveModelIds());
        }

        var held = new WorldBaseHandHoldObject(Id, entry, models);
        m_allHandleModels.Add(held);
        // The count is complete before any load starts, so even a callback that came at once could
        // not reach zero early. With two models it goes 2, 1, 0, and only the last one hangs them
        // all.
        var loading = models.Count;
        foreach (var model in models)
        {
            model.asyncCreateModel(() =>
            {
                if (!m_isDestroyed && --loading == 0)
                    SetHandHoldPos(held);
            });
        }

        UpdateSelfUpperAction();
    }

    public void OnDeleteAllProtoHandHold()
    {
        // HeldItems returns a new list, so LetGo can remove from m_allHandleModels during the
        // loop.
        var items = HeldItems();
        items.ForEach(LetGo);
        if (items.Count > 0)
            UpdateSelfUpperAction();
    }

    /// <summary>Brings the held items in line with the attribute, keeping the models that are still wanted.</summary>
    public void UpdateHandHold()
    {
        static bool Match(WorldBaseHandHoldObject held, WorldBaseHandHoldItemData entry) =>
            held.P_Index == entry.p_Index && held.GetIsSameModel(entry);

        var entries = HeroUtil.GetHeroHandHoldProtos(p_Data);
        // Items without a matching entry go first, so that First below finds an entry for each one
        // left; entries still without an item are added last.
        HeldItems().FindAll(held => !entries.Exists(entry => Match(held, entry))).ForEach(LetGo);
        foreach (var held in HeldItems())
            held.UpdateModelState(entries.First(entry => Match(held, entry)));
        foreach (var entry in entries.Where(entry => !m_allHandleModels.Exists(held => Match(held, entry))))
            OnAddHandHold(entry);
        UpdateSelfUpperAction();
    }

    public void OrigionUpdateHandHold()
    {
        OnDeleteAllProtoHandHold();
        HeroUtil.GetHeroHandHoldProtos(p_Data).ForEach(OnAddHandHold);
    }

    /// <summary>
    /// An item's models belong to the holder and are destroyed; a world object lives on and is only
    /// told that it is free.
    /// </summary>
    public void SetHandHoldEnd(WorldBaseHandHoldObject holdObject)
    {
        if (holdObject.P_GetIsProtodata)
            DoToDesHoldObject(holdObject);
        else
            holdObject.HeldObject?.SetBeHoldEnd(this, holdObject.P_Index);
    }

    public virtual void DoToDesHoldObject(WorldBaseHandHoldObject holdObject) => holdObject.ToDestroy();

    public void OnDestroyToDestroyHandHold()
    {
        // Runs before the model is released, so that held objects leave its bones in time. It does
        // not use LetGo, which would change the list during ForEach.
        m_allHandleModels.ForEach(SetHandHoldEnd);
        m_allHandleModels.Clear();
    }

    /// <summary>Hangs the held models on the bones that the hold table names.</summary>
    public virtual void SetHandHoldPos(WorldBaseHandHoldObject handobject)
    {
        if (Root is not { } root)
            return;

        string? heldAction = null;
        foreach (var model in handobject.p_Models)
        {
            // Without a row the model goes to the default bone with no offset, and without that
            // bone to the root. Of several models, the last row that names a be_actionname decides
            // the held object's action.
            var row = FindHoldRow(model);
            heldAction = row?.be_actionname ?? heldAction;
            var sceneObject = UtilsGame.GetChild(root, row?.bone_name ?? CreatureDefine.BONE_TAIL_DEFAULT_HOLD_NAME);
            var bone = sceneObject != null ? sceneObject : root;
            Attach(model.p_ModelObject, bone, WorldUnits.ToVector(row?.relative_pos), WorldUnits.ToVector(row?.relative_rot));
            handobject.PlayStateAction(false);
        }

        if (!string.IsNullOrEmpty(heldAction))
            handobject.HeldObject?.SetAction(heldAction);
    }

    /// <summary>Keeps the arms in line with what they hold.</summary>
    public void UpdateSelfUpperAction()
    {
        if (ChooseUpperAction() is { } action && p_actionController != null)
            p_actionController.SetUpperAction(action);
    }

    protected static void Attach(SceneObject? node, SceneObject? parent, Vector3 position = default, Vector3 angles = default)
    {
        if (node == null)
            return;

        // The local pose has to follow SetParent, which changes the local values to keep the world
        // pose.
        node.SetParent(parent, keepWorldPose: true);
        node.LocalPosition = position;
        node.LocalEuler = angles;
    }

    /// <summary>None while an item's use animation has the arms.</summary>
    private string? ChooseUpperAction()
    {
        // The first held object that decides wins. One being thrown away is passed over, so
        // holding nothing else counts as empty hands. One without a use action on the upper layer
        // and without a table row only raises the fallback to the pickup pose, and the search goes
        // on.
        var fallback = ActionNameDefine.ACTION_UPPER_EMPTY;
        foreach (var held in m_allHandleModels)
        {
            if (held.GetIsInUseingAction())
                return null;
            if (held.GetIsBeThrowAway())
                continue;
            if (held.GetHolderUseIngAction() is not "" and var action && IsUpperAction(action))
                return action;

            fallback = ActionNameDefine.ACTION_NORMAL_PICKUP;
            if (held.p_MainModels is { } model && FindHoldRow(model) is { } row)
                return string.IsNullOrEmpty(row.actionname) ? fallback : row.actionname;
        }

        return fallback;
    }

    /// <summary>
    /// The key joins holder and held model: holder 3 with held model 40 looks up "3_40".
    /// </summary>
    private model_hold_protoItem? FindHoldRow(BaseModel held) =>
        model_hold_proto.Instance.Find($"{p_Model.p_modelId}_{held.p_modelId}");

    private List<WorldBaseHandHoldObject> HeldItems() => m_allHandleModels.FindAll(held => held.P_GetIsProtodata);

    // One that is not in the world yet attaches itself when it joins.
    private void HoldIfPresent(Ternary<long> triple)
    {
        if (WorldObjectManager.Instance.getObjectInWorld(triple.second) is { } other)
            Hold(triple, other);
    }

    private void Hold(Ternary<long> triple, WorldBaseObject other)
    {
        other.SetBeHold(this);
        // The new record carries the current model of the other object, so one already in the list
        // is hung again without a second entry.
        var held = new WorldBaseHandHoldObject(Id, triple, other.p_Model);
        if (!GetIsInHandleModels(triple))
            m_allHandleModels.Add(held);
        SetHandHoldPos(held);
    }

    private void LetGo(WorldBaseHandHoldObject held)
    {
        SetHandHoldEnd(held);
        m_allHandleModels.Remove(held);
    }
}
