namespace Module;

/// <summary>A grid of the shapes or colours that one value of the face can take; a pick is written into the record at once.</summary>
public abstract class FaceChoicePanel(FaceValue value) : OskBehaviour
{
    protected BaseData m_playereditordata;
    protected QeGridList m_grid;
    protected int m_choosedid = -1;

    protected abstract IEnumerable<object> Choices { get; }

    public void SetPlayerData(BaseData playerdata)
    {
        m_playereditordata = playerdata;
        m_choosedid = value.Read(playerdata);
        if (m_grid == null)
            m_grid = init();
        InitPanel();
    }

    public void Choose(int id)
    {
        if (IsChosen(id))
            return;

        m_choosedid = id;
        value.Write(m_playereditordata, id);
        m_grid.RefreshMarks();
        OnChosen(id);
    }

    public bool IsChosen(int id) => id == m_choosedid;

    /// <summary>Runs once, and gives the grid.</summary>
    protected abstract QeGridList init();

    protected virtual void OnChosen(int id) { }

    protected abstract void onCreateCallback(SceneObject go);

    private void InitPanel() => m_grid.SetData([.. Choices]);
}
