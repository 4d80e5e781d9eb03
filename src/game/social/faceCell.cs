namespace Module;

/// <summary>One expression of the picker: shows its picture, lets a drag on it scroll the grid, and hands its id over when tapped.</summary>
public class faceCell : NewQeBaseCell
{
    public string? m_data;
    public Sprite m_faceSp;
    public Action<string?>? m_ClickAction;

    public void RegistEvent(Action<string?> ClickAction) => m_ClickAction = ClickAction;

    public override void SetData(object? data)
    {
        m_data = data as string;
        base.SetData(data);
    }

    public override object? GetData() => m_data;

    public override object? GetDataId() => m_data;

    public override void init()
    {
        m_faceSp = Node.Get<Sprite>()!;
        m_faceSp.Node.GetOrAdd<QeDragScrollView>();
        base.init();
    }

    public override void initCell()
    {
        m_faceSp.Image = m_data ?? "";
        base.initCell();
    }

    public override void registEvent()
    {
        Node.OnClick(onClickItem);
        base.registEvent();
    }

    public void onClickItem(SceneObject go) => m_ClickAction?.Invoke(m_data);
}
