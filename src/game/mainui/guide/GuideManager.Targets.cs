/*
 * Turns a step's pos_type and widgit_path into the widget that is on screen now. Paths are walked
 * by name from the UI root; for grids and tabs the path first leads to the container, and a number
 * then picks the cell or button. A missing node, an unreadable number or a kind without a case
 * gives null, on which ShowMarker shows nothing. No result is kept, so a caller must ask again
 * when the UI changes.
 */
using static Module.GuideDefine;

namespace Module;

// Finds the widget that a step points at.
public partial class GuideManager
{
    /// <summary>
    /// Rows count places from 1: with COMMON_GRID_INDEX, "bag/list,3,icon" looks for "icon" in the
    /// cell at index 2. The wrong number of comma-separated parts falls through to null.
    /// </summary>
    public Widget? GetSpriteByPath(guide_show_configItem data) => (data.Targeting, data.widgit_path.Split(',')) switch
    {
        (GuideAreaType.FROMWIGIT, _) => GetSpriteByPath(data.widgit_path),
        (GuideAreaType.CUR_PET, _) =>
            (WorldObjectManager.Instance.MainPlayer?.GetPetCreature() as WorldMainPetCreature)?.GetPetHead()?.GetChooseWidget(),
        (GuideAreaType.COMMON_GRID_PROTO, [var list, var id, var inner]) when int.TryParse(id, out var protoId) =>
            InCell(list, grid => grid.GetCellIndexByProtoId(protoId), inner),
        (GuideAreaType.COMMON_GRID_INDEX, [var list, var place, var inner]) when int.TryParse(place, out var number) =>
            InCell(list, _ => number - 1, inner),
        (GuideAreaType.COMMON_TAB_INDEX, [var bar, var place]) when int.TryParse(place, out var number) =>
            InTab(bar, number - 1),
        _ => null,
    };

    private static SceneObject? InUI(string path) => Below(UIManager.Instance.uiRoot, path);

    private static Widget? InTab(string bar, int index)
    {
        var node = InUI(bar);
        var tab = node != null ? node.Get<OskIconTab>() : null;
        return tab != null ? tab.getIconBtn(index)?.p_data.p_obj.Get<Widget>() : null;
    }

    // A path may leave out the ending that a template's copy has.
    private static SceneObject? Below(SceneObject? node, string path)
    {
        // The exact name is tried first, so a copy is taken only where no such child exists.
        foreach (var name in path.Split('/'))
        {
            if (node == null)
                return null;
            var child = node.Find(name);
            node = child != null ? child : node.Find($"{name}(Clone)");
        }

        return node;
    }

    private Widget? GetSpriteByPath(string path) => GetSpriteRelativeByPath(UIManager.Instance.uiRoot, path);

    private Widget? GetSpriteRelativeByPath(SceneObject? parentnode, string path)
    {
        var sceneObject = Below(parentnode, path);
        return sceneObject != null ? sceneObject.Get<Widget>() : null;
    }

    private Widget? InCell(string listPath, Func<QeGridList, int> indexIn, string innerPath)
    {
        var list = InUI(listPath);
        // A negative index ends the search, as when a row gives place 0, which becomes -1.
        if (list == null || list.Get<QeGridList>() is not { } grid || indexIn(grid) is not (>= 0 and var index))
            return null;

        // A cell may not exist until the grid has moved to it, hence the second lookup below.
        if (grid.GetCellByIndex(index) == null)
            grid.DirectToIndex(index);
        var qeBaseCell = grid.GetCellByIndex(index);
        return GetSpriteRelativeByPath(qeBaseCell != null ? qeBaseCell.Node : null, innerPath);
    }
}
