/// <summary>One tab of an <see cref="OskIconTab"/>.</summary>
public class OskIconButton(IconButtonVo data)
{
    public IconButtonVo p_data = data;

    public void setIsSelected(bool isselected)
    {
        if (p_data.p_islabelColor && p_data.p_titleLb != null)
            p_data.p_titleLb.Color = isselected ? p_data.p_choseLabelColor : p_data.p_normalLabelColor;
        if (p_data.p_isiconColor && p_data.p_icon != null)
            p_data.p_icon.Color = isselected ? p_data.p_choseIconColor : p_data.p_normalIconColor;

        var images = isselected ? p_data.p_chosestr : p_data.p_unchosestr;
        // The number of chosen names sets the range. The sprites and the plain names must be at
        // least as many, while further sprites keep their picture.
        for (var i = 0; p_data.p_tabsp != null && i < p_data.p_chosestr.Count; i++)
        {
            if (p_data.p_tabsp[i] is { } sprite && sprite != null)
                sprite.Image = images[i];
        }
    }
}
