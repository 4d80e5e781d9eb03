/*
 * Shows presets in a grid and applies the picked one to the role's record. SetPlayerData clears
 * the choice, makes the grid once and lets the subclass fill it through InitPanel. A click goes
 * through OnChoosePresetId to SetChoosePresetId, which moves the mark and calls the subclass's
 * Apply.
 */
namespace Module;

/// <summary>A grid of the presets that fit a role; picking one writes it into the record.</summary>
public abstract class PreSetPanel<TCell>(ChoiceGrid.Layout layout) : OskBehaviour where TCell : QeBaseCell, IChoiceCell<int>, new()
{
    private const int NoPreset = -1;

    protected BaseData m_playerdata;
    protected QeGridList m_Grid;

    private int m_presetid = NoPreset;

    public void SetPlayerData(BaseData playerdata)
    {
        (m_playerdata, m_presetid) = (playerdata, NoPreset);
        if (m_Grid == null)
            m_Grid = ChoiceGrid.Create(Node, "presetCellGo", onCreateCallback, layout);
        InitPanel();
    }

    public void OnChoosePresetId(int presetid)
    {
        // A click on the marked preset does nothing, so edits made since it was applied are not
        // overwritten.
        if (presetid != m_presetid)
            SetChoosePresetId(presetid);
    }

    public bool OnGetIsChoosedPresetId(int presetid) => presetid == m_presetid;

    public void SetChoosePresetId(int presetid)
    {
        // Stored before the marks are refreshed, since the cells compare their ids with this
        // field.
        m_presetid = presetid;
        m_Grid.RefreshMarks();
        Apply(presetid);
    }

    protected abstract void InitPanel();

    protected abstract void Apply(int presetid);

    /// <summary>A preset without an owner fits every role.</summary>
    protected bool Fits(int owner) => owner == 0 || owner == m_playerdata.getValueInt32(AttrKeyDefine.ATTR_PROTOID);

    private void onCreateCallback(SceneObject go) => ChoiceGrid.BindCell<TCell, int>(go, OnChoosePresetId, OnGetIsChoosedPresetId);
}
