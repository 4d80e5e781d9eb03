/*
 * Draws one topping and reports clicks on it; whether it is chosen is kept outside and asked for
 * through OnGetIsChoosed at each InitUI, so that callback has to be set before SetData for the
 * mark to show.
 */
namespace Module;

/// <summary>One topping of the choice, marked while chosen.</summary>
public class WorldProduceInterActionHeadCell : OskBehaviour
{
    public Action<int>? OnChooseAction;
    public Func<int, bool>? OnGetIsChoosed;
    private Sprite m_itemSp;
    private SceneObject m_selectNode;
    private bool m_isinit;
    private int m_protoId;

    public void SetData(int id)
    {
        m_protoId = id;
        // The children are looked up and the click bound only once, so a later SetData does not
        // add a second handler.
        if (!m_isinit)
        {
            m_isinit = true;
            m_itemSp = Child<Sprite>("iconsp");
            m_selectNode = Child("selectsp");
            Node.OnClick(() => OnChooseAction?.Invoke(m_protoId));
        }

        InitUI();
    }

    public void InitUI()
    {
        m_itemSp.Image = item_process_proto.Instance.Find(m_protoId)?.icon ?? "";
        m_selectNode.Active = OnGetIsChoosed?.Invoke(m_protoId) == true;
    }

    public bool GetIsActionBtn(SceneObject go) => go.IsWithin(Node);
}
