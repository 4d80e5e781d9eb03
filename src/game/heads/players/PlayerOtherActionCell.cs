namespace Module;

/// <summary>A button for one action that two players do together.</summary>
public class PlayerOtherActionCell : OskBehaviour
{
    public Action<role_interactive_other_protoItem>? OnChooseAction;

    private role_interactive_other_protoItem m_interactive_protodata;

    public void SetData(role_interactive_other_protoItem row)
    {
        m_interactive_protodata = row;
        Child<Sprite>("iconsp").Image = row.icon;
        Node.OnClick(onClickAction);
    }

    public bool GetIsActionBtn(SceneObject go) => go == Node;

    private void onClickAction() => OnChooseAction?.Invoke(m_interactive_protodata);
}
