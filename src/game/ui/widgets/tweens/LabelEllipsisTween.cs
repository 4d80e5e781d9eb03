/// <summary>Shows a text with dots that come and go behind it.</summary>
public class LabelEllipsisTween : OskBehaviour
{
    public void SetLable(Label label) { } // TODO(ui)

    public void PlayForwad(string text, int totalindex, float intertime) { } // TODO(ui)

    public void UpdateContent(string text) { } // TODO(ui)
}
