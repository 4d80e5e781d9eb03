using System.Globalization;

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
        Child<Label>("namelb").Text = AsButtonWord(TextOf(row.name));
        Node.OnClick(onClickAction);
    }

    // The names read inside a sentence ("asks you for a hug!"); under a button a word starts with a capital.
    private static string AsButtonWord(string name) =>
        name.Length > 0 ? char.ToUpper(name[0], CultureInfo.CurrentCulture) + name[1..] : name;

    public bool GetIsActionBtn(SceneObject go) => go == Node;

    private void onClickAction() => OnChooseAction?.Invoke(m_interactive_protodata);
}
