/*
 * Keeps the surfaces of one room dressed in the styles that should show. A style tried, a trial
 * given up or new server data first changes the stored choices and then runs InitPart, which
 * compares them with the parts loaded and loading for each surface. A style not yet loaded gets a
 * BuildingRoomPart, whose callback puts the material on; a surface left without a style gets back
 * the material it had first. ToDestroy releases the parts, so it has to be called when the room
 * goes.
 */
using static BuildingDefine;

namespace Module;

/// <summary>
/// One room of a player's home: whether someone stands in it, and the floor, walls and ceiling in the styles that the
/// server keeps for it, or in one the owner is trying out in the editor.
/// </summary>
public class BuildingRoomInteractive
{
    private const float StandingHeight = 0.5f;

    private readonly HouseRoom m_houseroom;
    private RoomVo m_roomdata;
    private readonly Dictionary<int, int> m_editordata = [];
    private readonly Dictionary<int, BuildingRoomPart> m_loadRoomPart = [];
    /// <summary>
    /// One load at most for each surface; a finished part is accepted only while it is still the
    /// entry here.
    /// </summary>
    private readonly Dictionary<int, BuildingRoomPart> m_creatingRoomPart = [];
    /// <summary>
    /// The material first found in each renderer slot, so that a surface can be restored after
    /// several styles.
    /// </summary>
    private readonly Dictionary<(Renderer, int), Material?> m_origionMaterials = [];

    public BuildingRoomInteractive(HouseRoom houseroom)
    {
        m_houseroom = houseroom;
        m_roomdata = InitRoomData();
        InitPart();
    }

    public bool GetIsSelf(HouseRoom houseroom) => houseroom == m_houseroom;

    public int GetRoomId() => m_houseroom.roomId;

    /// <summary>
    /// The point tested is half a unit above the player's location, so that feet level with the
    /// floor do not fall on the lower edge of a volume: a player at height 0 is tested at 0.5.
    /// </summary>
    public bool GetIsInRoom() => m_houseroom.triggerInGos != null && WorldObjectManager.Instance.MainPlayer is { } player
        && GetIsPosInRoom(player.GetLocation() + Vector3.UnitY * StandingHeight);

    /// <summary>
    /// One volume that holds the point is enough, and null entries are passed over. The list itself
    /// must be set, which GetIsInRoom checks before it calls.
    /// </summary>
    public bool GetIsPosInRoom(Vector3 worldpos)
    {
        foreach (var trigger in m_houseroom.triggerInGos)
        {
            if (trigger != null && trigger.Bounds.Contains(worldpos))
                return true;
        }

        return false;
    }

    /// <summary>Tries a style on the surface that its group dresses.</summary>
    public void EditorCurRoom(int specialid)
    {
        var group = building_special_proto.Instance.Find(specialid) is { } style ? building_special_group_proto.Instance.Find(style.groupid) : null;
        if (group == null)
        {
            LoggerHelper.Error($"building_special_proto {specialid} or its group is missing");
            return;
        }

        // Kept by surface, so a second style for the walls replaces the first one tried there,
        // while one tried on the ground stays.
        m_editordata[group.place_type] = specialid;
        InitPart();
    }

    public void QuitEditorCurRoom()
    {
        m_editordata.Clear();
        InitPart();
    }

    public void UpdatePart()
    {
        m_roomdata = InitRoomData();
        m_editordata.Clear();
        InitPart();
    }

    /// <summary>What each surface shows: a style being tried first, else the one the server keeps.</summary>
    public Dictionary<int, int> GetCurShowSpecialIds()
    {
        // TryAdd leaves a tried style in place: with 7 tried on surface 1 and the server keeping 5
        // on 1 and 3 on 2, the result is 7 on 1 and 3 on 2.
        var shown = new Dictionary<int, int>(m_editordata);
        foreach (var pair in m_roomdata.GetSpecialIds())
            shown.TryAdd(pair.key, pair.value);
        return shown;
    }

    public List<int> GetAllParts() => [(int)BuildingRoomPlaceType.Ground, (int)BuildingRoomPlaceType.Wall, (int)BuildingRoomPlaceType.Ceiling];

    /// <summary>
    /// A key that is neither ground nor ceiling gives the wall.
    /// </summary>
    public HouseRoom.HouseRoomPart GetRoomPartMesh(int key) => key switch
    {
        (int)BuildingRoomPlaceType.Ground => m_houseroom.GroundPart,
        (int)BuildingRoomPlaceType.Ceiling => m_houseroom.CeilPart,
        _ => m_houseroom.WallPart,
    };

    public void ToDestroy() => ClearRoomPart();

    /// <summary>
    /// Falls back to a new RoomVo, so that m_roomdata is not null for a room without data; the room
    /// id must fit in a byte.
    /// </summary>
    private RoomVo InitRoomData() => BuildingRoomManager.Instance.GetRoomData(GetRoomId()) ?? new RoomVo((byte)GetRoomId());

    private void InitPart()
    {
        var shown = GetCurShowSpecialIds();
        foreach (var (key, specialid) in shown)
        {
            // Say 5 is loaded and 7 is being tried but still loading: when the trial ends, 5 is
            // wanted again, so 7 is dropped and the material of 5 goes back on without a new load.
            if (m_loadRoomPart.TryGetValue(key, out var loaded) && loaded.p_specialId == specialid)
            {
                // A style still loading for this surface would land over the one chosen again.
                DropLoading(key);
                ReplaceMaterial(GetRoomPartMesh(key), loaded.p_material);
            }
            else
            {
                CreateRoomPart(key, specialid);
            }
        }

        foreach (var key in GetAllParts())
        {
            if (shown.ContainsKey(key))
                continue;

            // Nothing is to show here, so no late style may land either.
            DropLoading(key);
            var surface = GetRoomPartMesh(key);
            // A surface that was never dressed has no entry and needs no restoring. Its loaded
            // part, if any, stays held, so the same style can return at once.
            if (surface.PartMeshRender is { } renderer && m_origionMaterials.TryGetValue((renderer, surface.MaterailIndex), out var original))
                Dress(renderer, surface.MaterailIndex, original);
        }
    }

    private void DropLoading(int key)
    {
        if (m_creatingRoomPart.Remove(key, out var loading))
            loading.onDestroy();
    }

    private void CreateRoomPart(int key, int specialid)
    {
        if (m_creatingRoomPart.TryGetValue(key, out var loading))
        {
            if (loading.p_specialId == specialid)
                return;
            DropLoading(key);
        }

        var part = new BuildingRoomPart(specialid);
        // Entered before the load starts, since OnRoomPartCreateEnd ignores a part that it does
        // not find here.
        m_creatingRoomPart[key] = part;
        part.asyncCreateModel(done => OnRoomPartCreateEnd(key, done));
    }

    private void OnRoomPartCreateEnd(int key, BuildingRoomPart part)
    {
        // A part that was dropped or replaced while it loaded no longer matches the entry and must
        // not reach the surface.
        if (!m_creatingRoomPart.TryGetValue(key, out var loading) || loading != part)
            return;

        m_creatingRoomPart.Remove(key);
        if (m_loadRoomPart.TryGetValue(key, out var old) && old != part)
            old.onDestroy();
        m_loadRoomPart[key] = part;
        ReplaceMaterial(GetRoomPartMesh(key), part.p_material);
    }

    private void ReplaceMaterial(HouseRoom.HouseRoomPart surface, Material? material)
    {
        if (surface.PartMeshRender is not { } renderer || surface.MaterailIndex < 0 || surface.MaterailIndex >= renderer.Materials.Length)
            return;

        // TryAdd records only the first material; overwriting it would make an earlier style count
        // as the original.
        m_origionMaterials.TryAdd((renderer, surface.MaterailIndex), renderer.Materials[surface.MaterailIndex]);
        Dress(renderer, surface.MaterailIndex, material);
    }

    /// <summary>Gives a surface a style, and the porch's part of that surface with it, so that the porch looks as the room it leads into.</summary>
    private static void Dress(Renderer renderer, int slot, Material? material)
    {
        SetSlot(renderer, slot, material);
        var (name, shell) = (renderer.Node.Name, renderer.Node.Parent);
        // A renderer named "wall" looks for "porch/porchWall" under its own parent; where there is
        // none, only the surface itself changes.
        if (name.Length == 0 || shell == null || shell.Find($"porch/porch{char.ToUpperInvariant(name[0])}{name[1..]}") is not { } part)
            return;

        if (part.Get<Renderer>() is { } porch)
            SetSlot(porch, slot, material);
    }

    private static void SetSlot(Renderer renderer, int slot, Material? material)
    {
        var materials = renderer.Materials;
        if (slot < 0 || slot >= materials.Length)
            return;

        materials[slot] = material;
        // Assigned back so that the renderer takes the change even if the getter handed out a
        // copy.
        renderer.Materials = materials;
    }

    private void ClearRoomPart()
    {
        foreach (var part in m_creatingRoomPart.Values)
            part.onDestroy();
        m_creatingRoomPart.Clear();
        foreach (var part in m_loadRoomPart.Values)
            part.onDestroy();
        m_loadRoomPart.Clear();
    }
}
