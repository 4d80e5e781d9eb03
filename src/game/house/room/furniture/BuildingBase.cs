/*
 * Shows one of three states, chosen in UpdateState from flags that the setters store: being moved,
 * in the way of the moved piece, or waiting while the editor moves something. SetData has to come
 * first, as it finds the nodes in the template and sizes them to the record's footprint.
 * UpdateCanPlace then recolours the grid and arrows between state changes, as the piece passes
 * over other tiles.
 */
namespace Module;

/// <summary>
/// What lies under a piece of furniture in the editor: its footprint grid, tinted green or red while it is dragged and
/// grey while another piece is, the four arrows that show it can be dragged, and the plate of its area.
/// </summary>
public class BuildingBase : OskBehaviour
{
    private static readonly ShaderKey Tint = "_TintColor";
    private static readonly Color Fits = new(0, 1, 0, 0.7f), DoesNotFit = new(1, 0, 0, 0.7f), Waiting = new(0.4f, 0.4f, 0.4f, 0.9f);

    private SceneObject? m_gridGo;
    private Material? m_gridMat;
    private SceneObject? m_rimAreaGo;
    private Material? m_rimAreaMat;
    private SceneObject? m_rowRoot;
    private SceneObject? m_leftrowGo;
    private SceneObject? m_rightrowGo;
    private SceneObject? m_uprowGo;
    private SceneObject? m_downrowGo;
    private SceneObject? m_areaGo;
    /// <summary>
    /// Stays empty when the template has no arrow root, so tinting loops over nothing.
    /// </summary>
    private List<Renderer> m_rowRenderers = [];
    private BuildingVo? m_data;
    private bool is_init;
    private bool m_ishadmoveineditor;
    private bool m_isinmoveeditor;
    /// <summary>
    /// Remembered even while this piece is itself moved, when UpdateState doesn't look at it; it
    /// counts again once the move ends.
    /// </summary>
    private bool m_isintheway;

    /// <summary>
    /// The first call finds the nodes and hides grid, arrows and area plate; later calls only take
    /// the new record and size things again.
    /// </summary>
    public void SetData(BuildingVo data)
    {
        m_data = data;
        if (!is_init)
        {
            is_init = true;
            m_gridGo = Node.Find("Grid");
            m_gridMat = OwnMaterialOf(m_gridGo);
            m_rimAreaGo = Node.Find("RimArea");
            m_rimAreaMat = OwnMaterialOf(m_rimAreaGo);
            m_rowRoot = Node.Find("ArrowRoot");
            if (m_rowRoot != null)
            {
                m_leftrowGo = m_rowRoot.Find("ArrowXMinus");
                m_rightrowGo = m_rowRoot.Find("ArrowXPlus");
                m_uprowGo = m_rowRoot.Find("ArrowZPlus");
                m_downrowGo = m_rowRoot.Find("ArrowZMinus");
                m_rowRenderers = m_rowRoot.GetAllBelow<Renderer>(includeInactive: true);
            }
            m_areaGo = Node.Find("Area");
            foreach (var node in (SceneObject?[])[m_gridGo, m_rowRoot, m_areaGo])
            {
                if (node != null)
                    node.Active = false;
            }
        }

        // The size before turning serves the grid, plate and arrows, because the base hangs under
        // the node that already turns; a turned size would be turned twice.
        var (wx, wy, _) = data.P_WithOutDirectsize;
        var (sx, sy, _) = data.P_size;
        const float cell = BuildingRoomCityManager.GRID_SIZE;
        if (m_gridGo != null)
            m_gridGo.LocalScale = new Vector3(wx * cell, 1, wy * cell);
        // Repeats the texture once per cell, so a footprint of 3 by 2 shows 3 by 2 squares instead
        // of one stretched picture.
        if (m_gridMat != null)
            m_gridMat.SetTextureScale("_MainTex", new Vector2(wx, wy));
        if (m_rimAreaGo != null)
            m_rimAreaGo.LocalScale = new Vector3(sx * cell, 1, sy * cell);
        if (m_rimAreaMat != null)
            m_rimAreaMat.SetTextureScale("_MainTex", new Vector2(sx, sy));
        if (m_areaGo != null)
            m_areaGo.LocalScale = new Vector3(wx * cell, 1, wy * cell);
        // Each arrow stands 0.4 beyond an eighth of the footprint's cell count on its axis, just
        // above the base at 0.01. With wx = 4 the side arrows land at x = -0.9 and 0.9; with wy =
        // 2 the others land at z = -0.65 and 0.65.
        Place(m_leftrowGo, new Vector3(-(0.4f + wx * 0.125f), 0.01f, 0));
        Place(m_rightrowGo, new Vector3(0.4f + wx * 0.125f, 0.01f, 0));
        Place(m_downrowGo, new Vector3(0, 0.01f, -(0.4f + wy * 0.125f)));
        Place(m_uprowGo, new Vector3(0, 0.01f, 0.4f + wy * 0.125f));
    }

    public void SetIsHadMoveInEditor(bool hadMove)
    {
        m_ishadmoveineditor = hadMove;
        UpdateState();
    }

    public void SetIsInEditorBuildingMove(bool isInMove)
    {
        m_isinmoveeditor = isInMove;
        UpdateState();
    }

    /// <summary>
    /// Moving outranks the other two flags and returns early. After that, being in the way outranks
    /// waiting, so red wins over grey when both are set.
    /// </summary>
    public void UpdateState()
    {
        if (m_isinmoveeditor)
        {
            SetActive(m_areaGo, true);
            // Gives the first tint from the record's own tile; Building.UpdateCanPlace replaces it
            // with the answer for the tile under the drag.
            if (m_data != null)
                UpdateCanPlace(BuildingRoomCityManager.Instance.GetIsCanPlaceAt(m_data.p_buildingid, m_data.p_posanddir.p_pos));
            SetActive(m_rowRoot, true);
            SetActive(m_gridGo, true);
            SetActive(m_rimAreaGo, false);
            return;
        }

        SetActive(m_areaGo, false);
        SetActive(m_rimAreaGo, false);
        SetActive(m_rowRoot, false);
        if (m_isintheway)
            TintGrid(DoesNotFit);
        else if (m_ishadmoveineditor)
            SetGridNormal();
        // With neither flag set the grid is hidden, so it needs no tint above.
        SetActive(m_gridGo, m_ishadmoveineditor || m_isintheway);
    }

    /// <summary>Shows the footprint in red while it is in the way of the piece being moved.</summary>
    public void SetIsInTheWay(bool inTheWay)
    {
        // An unchanged answer stops here, which spares the walk over the grid's renderers in
        // TintGrid.
        if (inTheWay == m_isintheway)
            return;

        m_isintheway = inTheWay;
        UpdateState();
    }

    public void UpdateCanPlace(bool ok)
    {
        var tint = ok ? Fits : DoesNotFit;
        if (m_gridMat != null)
            m_gridMat.Set(Tint, tint);
        // The arrows take the same tint as the grid, each through its renderer's values.
        foreach (var renderer in m_rowRenderers)
            renderer.Values.Set(Tint, tint);
    }

    public void SetGridNormal() => TintGrid(Waiting);

    /// <summary>
    /// Colours the grid alone, as the arrows are hidden in both states that call for it. Inactive
    /// renderers are included because the tint is set before the grid is switched on.
    /// </summary>
    private void TintGrid(Color tint)
    {
        if (m_gridGo == null)
            return;

        if (m_gridMat != null)
            m_gridMat.Set(Tint, tint);
        foreach (var renderer in m_gridGo.GetAllBelow<Renderer>(includeInactive: true))
            renderer.Values.Set(Tint, tint);
    }

    /// <summary>
    /// The null test matters: an arrow missing from the template is null too, and a null hit would
    /// otherwise equal it and pass for a touch.
    /// </summary>
    public bool GetTouchRow(SceneObject go) => go != null && (go == m_leftrowGo || go == m_rightrowGo || go == m_uprowGo || go == m_downrowGo);

    private static Material? OwnMaterialOf(SceneObject? node) => node != null && node.Get<Renderer>() is { } renderer ? renderer.OwnMaterial : null;

    private static void Place(SceneObject? node, Vector3 position)
    {
        if (node != null)
            node.LocalPosition = position;
    }

    /// <summary>
    /// Takes null so that UpdateState can switch nodes without asking which of them the template
    /// has.
    /// </summary>
    private static void SetActive(SceneObject? node, bool active)
    {
        if (node != null)
            node.Active = active;
    }
}
