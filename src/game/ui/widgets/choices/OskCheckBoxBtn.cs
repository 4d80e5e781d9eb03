/// <summary>One box of an <see cref="OskCheckBox"/>: it reports clicks, and shows the tick when told to.</summary>
public class OskCheckBoxBtn
{
    private SceneObject m_chooseGo, m_chooseTagGo;
    private Label m_tagLb;
    private OskCheckBoxBtnData m_data;
    private bool m_ischoosed;

    public event Action<OskCheckBoxBtnData>? OnChooseCheckBox;

    /// <summary>
    /// Comes before SetData and SetIsChoosed, which write to the label and tick node stored here.
    /// </summary>
    public void InitUI(SceneObject chooseGo, SceneObject chooseTagGo, Label tagLb)
    {
        (m_chooseTagGo, m_tagLb) = (chooseTagGo, tagLb);
        SetIsChoosed(false);
        m_chooseGo = chooseGo.OnClick(OnClickBtn);
    }

    public void SetData(OskCheckBoxBtnData data) => (m_data, m_tagLb.Text) = (data, data.p_tagStr);

    public OskCheckBoxBtnData GetData() => m_data;

    /// <summary>
    /// Needs SetData first; the group finds the clicked box by this id.
    /// </summary>
    public byte GetDataId() => m_data.p_id;

    public void SetIsChoosed(bool choosed) => m_chooseTagGo.Active = m_ischoosed = choosed;

    public bool GetIsChoosed() => m_ischoosed;

    /// <summary>
    /// Leaves the tick as it is: the subscriber decides and answers through SetIsChoosed, so a
    /// group can refuse to clear its last tick.
    /// </summary>
    public void OnClickBtn(SceneObject go) => OnChooseCheckBox?.Invoke(m_data);
}
