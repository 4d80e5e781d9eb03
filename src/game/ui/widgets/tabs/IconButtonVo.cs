/// <summary>The parts of one tab of an <see cref="OskIconTab"/>, and how they look when chosen and when not.</summary>
public class IconButtonVo(SceneObject obj)
{
    public bool p_islabelColor = true;
    public bool p_isiconColor;
    public Label? p_titleLb;
    public Color p_choseLabelColor = ColorDefine.TAB_CHOOSE;
    public Color p_normalLabelColor = ColorDefine.TAB_UNCHOOSE;
    public Sprite? p_icon;
    public Color p_choseIconColor = ColorDefine.ICON_CHOSE;
    public Color p_normalIconColor = ColorDefine.ICON_CHOSE;

    /// <summary>Sprites that take their picture from the same place in one of the two lists of names.</summary>
    public List<Sprite?>? p_tabsp;

    public List<Sprite>? p_changesizeSp;
    public List<string> p_unchosestr = [];
    public List<string> p_chosestr = [];

    /// <summary>The node whose click chooses the tab.</summary>
    public SceneObject p_obj = obj;
}
