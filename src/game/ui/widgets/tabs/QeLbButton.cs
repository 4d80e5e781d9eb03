/// <summary>One tab of a <see cref="QeLbTab"/>; without pictures of its own it is dimmed when not chosen.</summary>
public class QeLbButton(Button tabBtn, Label? tabBtnLb, string? selectname, string? normalname)
    : StyledTabButton(tabBtn, tabBtnLb, selectname, normalname)
{
    private static readonly Color Dimmed = Color.FromRgb(0x727272);

    public override void setIsSelected(bool isselected)
    {
        if ((isselected ? p_selectpath : p_normalpath) is { Length: > 0 } image)
            p_tabBtn.NormalImage = image;
        else
            p_tabBtn.NormalColor = isselected ? Color.White : Dimmed;

        p_tabBtn.IsUsable |= !isselected;
        if (p_tabBtnLb != null)
            p_tabBtnLb.Color = isselected ? ColorDefine.LeftTab2SelectColor : ColorDefine.LeftTab2NormalColor;
    }
}
