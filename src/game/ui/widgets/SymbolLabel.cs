/// <summary>A label with currency icons in its text.</summary>
public class SymbolLabel : OskBehaviour // TODO(ui)
{
    public Label labelText;

    public string text
    {
        get => labelText.Text;
        set => labelText.Text = value;
    }

    public int height => labelText.Height;

    /// <summary>
    /// Makes the given label the one that text and height work on, so it must run before them
    /// unless labelText is set directly.
    /// </summary>
    public void setLabelAndSprite(Label label, SceneObject resgo)
    {
        labelText = label;
        label.Node.SetParent(Node);
        label.Node.ResetLocalPose();
        resgo.Active = false;
    }
}
