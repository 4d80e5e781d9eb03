/*
 * Leads the player from a tab to something to buy by refilling a grid and switching the visible
 * list. An ordinary kind goes straight to its pieces, while a special kind goes through its style
 * groups first; m_editorisbuilding remembers the route for the way back. A chosen entry is handed
 * to BuildingRoomCityManager, whose editing state in turn decides whether the tabs and lists are
 * shown. SetUp must have run, since it creates the grids and nodes used here.
 */
namespace Module;

// The three lists: kinds of furniture, groups of styles, and the furniture or styles to buy, one shown at a time.
public partial class BuildingEditorUI
{
    private void initBuildingTypeList(bool unfold)
    {
        if (unfold)
            ChangeHideModel(false);
        var place = PlaceTypeOf(m_currentTab);
        ShowOnly(m_choosetypenode);
        // A kind may list several places, and then it appears under each of those tabs.
        List<building_main_type_protoItem> types = [.. building_main_type_proto.Instance._table.Where(row => row.place_type.Contains(place))];
        types.Sort(OnCompareBuildingMainType);
        m_choosetypegrid.SetData([.. types]);
    }

    private void OnChooseBuildingType(building_main_type_protoItem type)
    {
        // A special kind opens the groups of its first place only; with no place listed, the click
        // changes nothing.
        if (type.isspecial != BuildingDefine.BUILDING_MAIN_TYPE_SPECIAL)
            initBuildingConstructList(true, IdOf(type.id));
        else if (type.place_type is [var place, ..])
            InitChooseGroupList(place);
    }

    private void InitChooseGroupList(int place_type)
    {
        m_editorplacetype = place_type;
        ShowOnly(m_choosegroupnode);
        List<building_special_group_protoItem> groups = [.. building_special_group_proto.Instance._table.Where(row => row.place_type == place_type)];
        groups.Sort(OnCompareBuildingSpecialGroup);
        m_choosegroupgrid.SetData([.. groups]);
    }

    private void OnChooseBuildingGroup(building_special_group_protoItem group) => initBuildingConstructList(false, IdOf(group.id));

    private void initBuildingConstructList(bool isbuilding, int id)
    {
        // Kept for onClickConstructBack, which returns to the kinds after pieces and to the groups
        // after styles.
        m_editorisbuilding = isbuilding;
        ShowOnly(m_constructnode);
        if (isbuilding)
        {
            List<building_protoItem> pieces = [.. building_proto.Instance._table.Where(row => row.own_maintype == id && row.can_buy == BuildingDefine.BUILDIG_CANBUY)];
            pieces.Sort(OnCompareBuildingType);
            m_constructgrid.SetData([.. pieces.Select(row => new BuildingEditorConstructCellData(row))]);
        }
        else
        {
            // Styles stay in table order, unlike pieces, which are sorted by their order field.
            m_constructgrid.SetData([.. building_special_proto.Instance._table.Where(row => row.groupid == id).Select(row => new BuildingEditorConstructCellData(row))]);
        }
    }

    /// <summary>
    /// Going back only switches nodes; the grid still holds the rows it was last given.
    /// </summary>
    private void onClickGroupBack() => ShowOnly(m_choosetypenode);

    private void onClickConstructBack() => ShowOnly(m_editorisbuilding ? m_choosetypenode : m_choosegroupnode);

    /// <summary>Starts building the piece, or tries the style in the room the player stands in; unfinished editing asks first.</summary>
    private void OnChooseBuilding(BuildingEditorConstructCellData data)
    {
        var room = BuildingRoomCityManager.Instance;
        // The new choice is dropped while editing is unfinished. The dialog's left button only
        // quits that editing, so the player has to choose again afterwards.
        if (room.GetIsHadUnSureDoEditor())
        {
            DialogManager.Instance.ShowCommonDialog(new DialogArgs { info = TextOf("BUILDING_UNSURE_EDITOR_TIP"), btnLeftFunc = _ => room.OnQuitLastEditor() });
            return;
        }

        m_editordata = data;
        if (data.GetIsBuilding())
            room.CreateNewBuilding(data.GetDataId());
        else
            room.ChangeEditorRoom(data.GetDataId());
    }

    /// <summary>Unfinished editing hides the tabs and lists, so that nothing else is started meanwhile.</summary>
    private void InitTagShow(bool isinit)
    {
        var show = !BuildingRoomCityManager.Instance.GetIsHadUnSureDoEditor();
        m_choosetab.Active = show;
        // The parent is switched instead of m_hidenode itself, so the folded or open state is
        // still there when the lists return.
        m_hidenode.Parent!.Active = show;
    }

    private void OnBuildingEditorChange(object[] list) => InitTagShow(false);

    private void OnBuildingEditorStorageChange(object[] list)
    {
        // The event carries the building's id first and then whether it is stored. The storage bar
        // and the normal panel swap places on that flag.
        var stored = Convert.ToBoolean(list[1]);
        m_storagenode.Active = stored;
        m_normalnode.Active = !stored;
        if (stored && BuildingRoomCityManager.Instance.GetBuilding(Convert.ToInt64(list[0])) is { } building
            && building.GetBuildingData().p_protodata is { } row)
        {
            m_storageSp.Image = row.icon;
        }
    }

    /// <summary>
    /// The callback is assigned, not added, so a cell passed here twice still reports a click once.
    /// </summary>
    private void OnCreateTypeCell(SceneObject cell) => cell.GetOrAdd<BuildingEditorChooseTypeCell>().p_choosecallFunc = OnChooseBuildingType;

    private void OnCreateGroupCell(SceneObject cell) => cell.GetOrAdd<BuildingEditorChooseGroupCell>().p_choosecallFunc = OnChooseBuildingGroup;

    private void OnCreateConstructCell(SceneObject cell) => cell.GetOrAdd<BuildingEditorConstructCell>().p_choosecallFunc = OnChooseBuilding;

    /// <summary>
    /// List.Sort is not stable, so rows with equal order values may come out in any sequence.
    /// </summary>
    private int OnCompareBuildingMainType(building_main_type_protoItem one, building_main_type_protoItem two) =>
        one == two ? 0 : one.order.CompareTo(two.order);

    private int OnCompareBuildingSpecialGroup(building_special_group_protoItem one, building_special_group_protoItem two) =>
        one == two ? 0 : one.order.CompareTo(two.order);

    private int OnCompareBuildingType(building_protoItem one, building_protoItem two) => one == two ? 0 : one.order.CompareTo(two.order);

    private void ShowOnly(SceneObject list)
    {
        foreach (var node in (SceneObject[])[m_choosetypenode, m_choosegroupnode, m_constructnode])
            node.Active = node == list;
    }

    private static int IdOf(string id) => int.Parse(id, System.Globalization.CultureInfo.InvariantCulture);
}
