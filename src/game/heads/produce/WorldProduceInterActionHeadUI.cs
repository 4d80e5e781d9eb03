/*
 * Lays out one cell for each table row whose own_protoid matches the held item, and keeps the
 * marked ids in a list that the cells read and change through callbacks. The confirm button sends
 * a copy of that list to ProcessingManager. From _init on, the head listens to Pointer.AnyPress
 * and holds the focus flag in UICenterManager; _OnDestroy gives both back.
 */
using System.Globalization;

namespace Module;

/// <summary>A fan of the toppings that fit the held item: the player marks any of them and confirms; a press elsewhere closes it.</summary>
public class WorldProduceInterActionHeadUI : OskBehaviour
{
    private const float Spread = 35, Radius = 100;

    private SceneObject m_sureBtn;
    private SceneObject m_actionCellGo;
    private SceneObject m_actionPos;
    private List<WorldProduceInterActionHeadCell> m_allaction;
    private WorldProduceInterActionHeadData m_data;
    private List<int> m_selectedprocessids;
    private bool is_init;

    public void setData(WorldProduceInterActionHeadData data)
    {
        m_data = data;
        if (!is_init)
            _init();
        initUI();
    }

    protected override void _OnDestroy()
    {
        Pointer.AnyPress -= OnClickDispatch;
        UICenterManager.Instance.SetIsFocusChooseInterac(false);
        base._OnDestroy();
    }

    private void _init()
    {
        m_sureBtn = Child("node/sureBtn");
        m_actionCellGo = HideChild("node/actionBtn");
        m_actionPos = Child("node/pos");
        (m_allaction, m_selectedprocessids) = ([], []);
        is_init = true;
        UICenterManager.Instance.SetIsFocusChooseInterac(true);
        Pointer.AnyPress += OnClickDispatch;
        BindClick("node/sureBtn", () => ProcessingManager.Instance.send_processing_toppings_c2s([.. m_selectedprocessids]));
    }

    private void initUI() => InitAllHeadCells();

    private void InitAllHeadCells()
    {
        foreach (var cell in m_allaction)
            cell.Node.Destroy();
        m_allaction.Clear();

        var held = m_data.p_protodata.p_protoId;
        List<int> ids = [.. item_process_proto.Instance._table.Where(row => row.own_protoid == held).Select(row => int.Parse(row.id, CultureInfo.InvariantCulture))];
        for (var i = 0; i < ids.Count; i++)
        {
            var go = m_actionCellGo.Copy(m_actionPos);
            var cell = go.Add<WorldProduceInterActionHeadCell>();
            (cell.OnChooseAction, cell.OnGetIsChoosed) = (OnChooseAction, m_selectedprocessids.Contains);
            go.Active = true;
            // The angle is measured from straight up and spread evenly about the middle: three
            // toppings stand at -35, 0 and 35 degrees, the first at about (-57, 82), and a single
            // one stands at (0, 100).
            var angle = (Spread * i - Spread * (ids.Count - 1) / 2) * MathF.PI / 180;
            go.LocalPosition = new(Radius * MathF.Sin(angle), Radius * MathF.Cos(angle), 0);
            cell.SetData(ids[i]);
            m_allaction.Add(cell);
        }
    }

    private void OnChooseAction(int id)
    {
        // Remove returns false when the id was not marked, so a tap toggles it; the cells then
        // read the list again.
        if (!m_selectedprocessids.Remove(id))
            m_selectedprocessids.Add(id);
        foreach (var cell in m_allaction)
            cell.InitUI();
    }

    private void OnClickDispatch(SceneObject? go, bool isPressed)
    {
        // Releases are ignored, and a press on nothing (null) closes the head like a press
        // elsewhere. The confirm button and the cells are left out, so that pressing them does not
        // close the head before their click is handled.
        if (isPressed && (go == null || (!go.IsWithin(m_sureBtn) && !m_allaction.Exists(cell => cell.GetIsActionBtn(go)))))
            m_data.p_produceBase.TriggerDistroyActionHead();
    }
}
