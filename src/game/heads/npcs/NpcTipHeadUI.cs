namespace Module;

/// <summary>Fits a speech bubble around its line.</summary>
public class NpcTipHeadUI : OskBehaviour
{
    private const int Padding = 30;

    public void setData(string showstr)
    {
        var label = Child<Label>("node/tipLb");
        label.Text = showstr;
        Child<Sprite>("node/bgsp").Height = label.Height + Padding;
    }
}
