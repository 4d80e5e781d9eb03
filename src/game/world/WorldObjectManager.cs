namespace World;

/// <summary>The registry of the current map's objects: it holds them while they load, then ticks, finds and removes them.</summary>
public partial class WorldObjectManager : BaseManager<WorldObjectManager>
{
    public const long PET_ID_ADD = 10_000_000;
    public const long NPC_ID_START = 20_000_000;

    /// <summary>The most objects a map holds, loaded or loading: far more than a crowded town shows, and a bound on what a server can make the game build.</summary>
    public const int MostObjects = 1_000;

    private readonly WorldObjectPacket m_packet;
    private readonly WorldObjectStatuSynManager m_synMgr = new();
    private readonly Dictionary<long, WorldBaseObject> m_objectsDict = [];
    private readonly Dictionary<long, WorldBaseObject> m_objectsCreatingDict = [];

    /// <summary>The attribute changes that arrived for objects that are still loading.</summary>
    private readonly Dictionary<long, List<kvobject>> m_earlyChanges = [];

    private readonly List<long> m_waitRemoveList = [];

    /// <summary>The world is being walked, so removals wait and nothing can join.</summary>
    private bool m_isInLoop;

    public WorldObjectManager() => m_packet = new(this);

    public WorldMainPlayerCreature? MainPlayer { get; private set; }

    public long GetNPCId(int siteId) => NPC_ID_START + siteId;

    public int GetNPCSiteById(long Id) => (int)(Id - NPC_ID_START);

    public long GetPetId(long roleId) => roleId + PET_ID_ADD;

    public WorldBaseObject? getObjectInWorld(long id) => m_objectsDict.GetValueOrDefault(id);

    public WorldBaseObject? getWorldObjectById(long id) => getObjectInWorld(id);

    public WorldBaseObject? getObjectInWorldOrCreating(long id) =>
        getObjectInWorld(id) ?? m_objectsCreatingDict.GetValueOrDefault(id);

    public WorldNpcCreature? GetNpcCreatureByNpcId(int npcid) => getObjectInWorld(GetNPCId(npcid)) as WorldNpcCreature;

    public WorldBaseObject? getObjectByClickGo(SceneObject go) =>
        m_objectsDict.Values.FirstOrDefault(candidate => candidate.IsBody(go));

    public List<WorldOtherPlayerCreature> GetAllOtherPlayers() => [.. m_objectsDict.Values.OfType<WorldOtherPlayerCreature>()];

    public List<long> getAllCreatureIds() => [.. m_objectsDict.Keys];

    public WorldBaseObject? GetRandomNpc()
    {
        var npcs = m_objectsDict.Values.OfType<WorldNpcCreature>().ToList();
        return npcs.Count == 0 ? null : npcs[GameUtils.getRandom(npcs.Count - 1)];
    }

    public void foreachObjectsInWorld(Action<WorldBaseObject> tmpAction)
    {
        var wasInLoop = m_isInLoop;
        m_isInLoop = true;
        try
        {
            foreach (var worldObject in m_objectsDict.Values)
                tmpAction(worldObject);
        }
        finally
        {
            m_isInLoop = wasInLoop;
        }
    }

    public void recv_object_update_s2c(object_update_s2c msg)
    {
        foreach (var id in msg.deleteids)
            destroyObject(id);
        foreach (var created in msg.create_attrs)
            CreateOneFromServer(created);
        foreach (var change in msg.change_attrs)
            ApplyChange(change.objectid, change.attrs);
    }

    /// <summary>Starts loading an object; none when its id is taken.</summary>
    public WorldBaseObject? addObjectToCreating(WorldBaseObject objectTmp)
    {
        if (getObjectInWorldOrCreating(objectTmp.Id) != null)
        {
            LoggerHelper.Limited(LogLevel.ERROR, "duplicate object", () => $"addObjectToCreating duplicate:{objectTmp.Id}");
            objectTmp.OnRemoveModel();
            return null;
        }

        m_objectsCreatingDict.Add(objectTmp.Id, objectTmp);
        objectTmp.create(onCreateFinish, true);
        return objectTmp;
    }

    public void onCreateFinish(WorldBaseObject objectTmp)
    {
        m_objectsCreatingDict.Remove(objectTmp.Id);
        m_earlyChanges.Remove(objectTmp.Id, out var changes);
        if (!addObjectToWorld(objectTmp))
            return;

        if (objectTmp is WorldMainPlayerCreature player)
            MainPlayer = player;
        EventCenterManager.Instance.disPatch(EventCenterType.ONCREATURE_CREATEFIN, objectTmp.Id);
        if (changes != null && !objectTmp.isDesTroyed)
            objectTmp.p_Data.updateKvs([.. changes]);
    }

    public bool addObjectToWorld(WorldBaseObject objectTmp)
    {
        if (m_isInLoop || !m_objectsDict.TryAdd(objectTmp.Id, objectTmp))
        {
            LoggerHelper.Limited(LogLevel.ERROR, "duplicate object", () => $"addObjectToWorld duplicate or Loop:{objectTmp.Id}loop:{m_isInLoop}");
            objectTmp.onDestroy();
            return false;
        }

        objectTmp.onJoinWorld();
        return true;
    }

    /// <summary>Removes an object now, or at the end of the tick while the world is being walked.</summary>
    public void destroyObject(long id)
    {
        if (!m_isInLoop)
            procDestoryObject(id);
        else if (!m_waitRemoveList.Contains(id))
            m_waitRemoveList.Add(id);
    }

    public void procDestoryObject(long id)
    {
        if (removeObjectFromWorld(id, true))
            EventCenterManager.Instance.disPatch(EventCenterType.ONCREATURE_DELETE, id);
        // The server may take away one that this side has let go of already, when its word crosses a change of
        // scene: there is nothing left to remove, so it is only worth a warning.
        else if (!removeObjectFromCreating(id, true))
            LoggerHelper.Limited(LogLevel.WARNING, "unknown object", () => $"destroyObject but not exist! {id}");
    }

    public bool removeObjectFromWorld(long id, bool isRemoveDict)
    {
        if (MainPlayer?.Id == id)
            MainPlayer = null;
        return RemoveFrom(m_objectsDict, id, isRemoveDict);
    }

    public bool removeObjectFromCreating(long id, bool isRemoveDict)
    {
        m_earlyChanges.Remove(id);
        return RemoveFrom(m_objectsCreatingDict, id, isRemoveDict);
    }

    public void ClearAllObjects()
    {
        foreach (var id in getAllCreatureIds())
            removeObjectFromWorld(id, true);
        foreach (var id in m_objectsCreatingDict.Keys.ToList())
            removeObjectFromCreating(id, true);
        m_waitRemoveList.Clear();
    }

    private bool RemoveFrom(Dictionary<long, WorldBaseObject> objects, long id, bool isRemoveDict)
    {
        if (!objects.TryGetValue(id, out var leaving))
            return false;

        leaving.onDestroy();
        if (isRemoveDict)
            objects.Remove(id);
        m_synMgr.OnClearSynOneCreature(id);
        return true;
    }

    // One object the game cannot make must not cost the others in the same message.
    private void CreateOneFromServer(o created)
    {
        // An object announced again is news about the one that is there; past the bound, objects are not made at all.
        if (getObjectInWorldOrCreating(created.objectid) != null)
        {
            ApplyChange(created.objectid, created.attrs);
            return;
        }

        if (m_objectsDict.Count + m_objectsCreatingDict.Count >= MostObjects)
        {
            LoggerHelper.Limited(LogLevel.WARNING, "too many objects", () => $"Passed over object {created.objectid}: the map holds {MostObjects} objects already");
            return;
        }

        try
        {
            createObjectFromServer(new BaseData(created.objectid, created.attrs));
        }
        catch (Exception e)
        {
            LoggerHelper.Limited(LogLevel.ERROR, "unmade object", () => $"Skipped object {created.objectid}, which could not be made: {e.Message}");
            if (m_objectsCreatingDict.Remove(created.objectid, out var failed))
                ForgetFailed(failed);
        }
    }

    private void ForgetFailed(WorldBaseObject failed)
    {
        m_earlyChanges.Remove(failed.Id);
        m_synMgr.OnClearSynOneCreature(failed.Id);
        try
        {
            failed.onDestroy();
        }
        catch (Exception e)
        {
            LoggerHelper.Warning($"Object {failed.Id} left something behind: {e.Message}");
        }
    }

    private void ApplyChange(long id, kvobject[] attrs)
    {
        if (MainCharManager.Instance.getIsSelf(id))
            MainCharManager.Instance.UpdateBaseData(attrs);
        else if (getObjectInWorld(id) is { } changed)
            changed.p_Data.updateKvs(attrs);
        else if (m_objectsCreatingDict.ContainsKey(id) && !m_earlyChanges.TryAdd(id, [.. attrs]))
            m_earlyChanges[id].AddRange(attrs);
    }
}
