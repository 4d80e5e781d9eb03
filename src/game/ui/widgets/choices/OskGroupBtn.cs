/// <summary>One button of a choice group, which reports its id and leaves the choosing to its owner.</summary>
public class OskGroupBtn : OskBehaviour
{
    private SceneObject m_choosedtagnode;
    private Label m_tagLb;
    private bool is_init;
    private int m_id;

    public Action<int>? p_chooseFunc { get; set; }

    public void SetData(int Id, string desstr)
    {
        if (!is_init)
        {
            (m_choosedtagnode, m_tagLb, is_init) = (HideChild("tagsp"), Child<Label>("tagLb"), true);
            Node.OnClick(onClickChoose);
        }

        (m_id, m_tagLb.Text) = (Id, desstr);
    }

    public int GetData() => m_id;

    public void SetIsChoosed(bool choosed) => m_choosedtagnode.Active = choosed;

    public void onClickChoose(SceneObject go) => p_chooseFunc?.Invoke(m_id);
}
