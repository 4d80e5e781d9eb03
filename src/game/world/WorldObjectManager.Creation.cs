/*
 * Builds world objects from attribute sets and hands them to the manager's registry. The player,
 * NPC, pet and car paths each fill or fetch a BaseData, then meet in createObjectWithType, which
 * picks the class and passes the new object to addObjectToCreating. The object counts as loading
 * until onCreateFinish moves it into the world, so a returned object may not have joined yet. A
 * null result means that its id was already taken or that there was nothing to build.
 */
using static AttrKeyDefine;

namespace World;

// Building each kind of object from its attributes.
public partial class WorldObjectManager
{
    private const long TempCarId = 6_000_001;
    private const int TempCarProtoId = 600_001;
    private const int TempCarModelId = 10_000_001;

    /// <summary>
    /// The object is constructed before its id is checked; on a duplicate, addObjectToCreating
    /// calls OnRemoveModel on the new one and returns null.
    /// </summary>
    public WorldBaseObject? createObjectWithType(BaseData data, WorldCreatureType type) => addObjectToCreating(type switch
    {
        WorldCreatureType.MAIN_PLAYER => new WorldMainPlayerCreature(data),
        WorldCreatureType.OHTER_PLAYER => new WorldOtherPlayerCreature(data),
        WorldCreatureType.MAIN_PET => new WorldMainPetCreature(data),
        WorldCreatureType.OTHER_PET => new WorldOtherPetCreature(data),
        WorldCreatureType.NPC => new WorldNpcCreature(data),
        WorldCreatureType.CARRIER => NewCarrier(data),
        _ => new WorldBaseCreature(data, type),
    });

    public WorldBaseObject? createObjectFromServer(BaseData data) => createObjectWithType(
        data, data.getValueInt32(ATTR_TYPE) == CreatureDefine.TYPE_CARRIER ? WorldCreatureType.CARRIER : WorldCreatureType.OHTER_PLAYER);

    public void CreateMainPlayer() => createObjectWithType(MainCharManager.Instance.getMainCharData(), WorldCreatureType.MAIN_PLAYER);

    public void CreateAllWorldNpc() => npc_site_proto.Instance.ListItem(site =>
    {
        if (site.own_mapId == SceneManager.Instance.SceneId)
            CreateNpc(int.Parse(site.id));
    });

    public void CreateNpc(int npcid)
    {
        var data = new BaseData();
        // Shifts the site number into the NPC range: site 12 becomes 20,000,012, and
        // GetNPCSiteById turns it back.
        data.init(ATTR_ID, GetNPCId(npcid));
        data.init(ATTR_MAIN_MODEL, npc_site_proto.Instance.Get(npcid).model_id);
        createObjectWithType(data, WorldCreatureType.NPC);
    }

    /// <summary>None when no pet follows the player.</summary>
    public WorldPetCreature? CreatePetByPlayer(WorldPlayerCreature player, bool ischange)
    {
        var isOwn = player.P_type == WorldCreatureType.MAIN_PLAYER;
        if ((isOwn ? PetManager.Instance.GetFollowPet() : DescribePetOf(player.p_Data)) is not { } data)
            return null;

        var pet = createObjectWithType(data, isOwn ? WorldCreatureType.MAIN_PET : WorldCreatureType.OTHER_PET) as WorldPetCreature;
        // Null when an object with this id is already registered; that object's follow target then
        // stays as it was.
        pet?.SetFollowTarget(player, ischange);
        return pet;
    }

    public void CreateOrDestroyTempCar()
    {
        // Looks among loading objects too, so a second call while the car still loads removes it
        // instead of making a duplicate.
        if (getObjectInWorldOrCreating(TempCarId) != null)
            DestroyTempCar();
        else
            CreateTempCar();
    }

    public void DestroyTempCar() => procDestoryObject(TempCarId);

    /// <summary>A car that only this client knows of, with the player at its wheel.</summary>
    public WorldBaseCarrier? CreateTempCar()
    {
        if (MainPlayer == null)
            return null;

        // Position attributes hold thousandths, so 12.5 metres becomes 12,500.
        var (data, place) = (new BaseData(), MainPlayer.GetLocation() * WorldUnits.PerUnit);
        data.init(ATTR_ID, TempCarId);
        data.init(ATTR_PROTOID, TempCarProtoId);
        data.init(ATTR_MAIN_MODEL, TempCarModelId);
        data.init(ATTR_POSX, place.X);
        data.init(ATTR_POSY, place.Y);
        data.init(ATTR_POSZ, place.Z);
        // Seat 0 first, then the rider's id: InitControllerId takes the rider of seat 0 as the
        // driver, and the driver's client sends the carrier's movement.
        data.init(ATTR_HANDHOLDS, new[] { new Ternary<long>(0, MainPlayer.Id, CreatureDefine.TYPE_PLAYER) });
        return createObjectWithType(data, WorldCreatureType.CARRIER) as WorldBaseCarrier;
    }

    private static WorldBaseCarrier NewCarrier(BaseData data)
    {
        var kind = item_proto.Instance.Get(data.getValueInt32(ATTR_PROTOID)).detailtype;
        return kind == WorldBaseCarrier.LikeCreature ? new WorldBaseCarrierLikeCreature(data, kind) : new WorldBaseVehicle(data, kind);
    }

    private static BaseData? DescribePetOf(BaseData owner)
    {
        var id = owner.getValueInt64(ATTR_FOLLOW_PET_ID);
        if (id == 0)
            return null;

        var pet = new BaseData();
        pet.init(ATTR_TYPE, (byte)CreatureDefine.TYPE_PET);
        pet.init(ATTR_ID, id);
        pet.init(ATTR_PROTOID, owner.getValueInt32(ATTR_PET_PROTOID));
        pet.init(ATTR_CLOTH_DISPLAYID, owner.get(ATTR_PET_FOLLOW_CLOTH));
        pet.init(ATTR_PET_BONE, owner.get(ATTR_PET_FOLLOW_BONE));
        pet._initonlyProto(owner.getValueInt32(ATTR_PET_PROTOID));
        // Nothing above sets a main model directly, so a pet for which _initonlyProto leaves none
        // counts as no pet at all.
        return pet.get(ATTR_MAIN_MODEL) == null ? null : pet;
    }
}
