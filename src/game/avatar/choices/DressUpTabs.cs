/*
 * Turns a list of captions, with or without icons, into a working tab bar. Column, Row and
 * Sections differ only in the step between tabs, the highlight and a function that describes one
 * button. Build does the shared work: it copies the template once per tab, lays the copies out,
 * adds them to the bar and connects the caller's handler. Tabs keep the order of the given
 * sequence, so a tab's position there decides its name and place.
 */
namespace Module;

/// <summary>Builds the tab bars of the dress-up windows from the hidden "tabGo" under their node.</summary>
public static class DressUpTabs
{
    private const int ColumnStep = -106;
    private const int RowStep = 80;
    private const int SectionStep = -144;
    private const string ChosenSuffix = "1";

    /// <summary>A column of round icons. The chosen form of an icon has a 1 after its name.</summary>
    public static OskIconTab Column(SceneObject tabNode, IEnumerable<(string Text, string Icon)> tabs, Action<int> selected) =>
        Build(tabNode, tabs, new(0, ColumnStep, 0), selected, null, (node, tab) =>
        {
            var look = Captioned(node, tab.Text);
            // The arrays match by position: the first entry is the background, the second the
            // icon. An icon "hair" thus changes to "hair1" when chosen, while the background swaps
            // between its two fixed pictures.
            look.p_tabsp = [node.Child<Sprite>("bgsp"), node.Child<Sprite>("iconsp")];
            (look.p_chosestr, look.p_unchosestr) = (["caidan_xuanzhong", tab.Icon + ChosenSuffix], ["gongneng_diban", tab.Icon]);
            return look;
        });

    /// <summary>A row of words.</summary>
    public static OskIconTab Row(SceneObject tabNode, IEnumerable<string> texts, Action<int> selected) =>
        Build(tabNode, texts, new(RowStep, 0, 0), selected, null, (node, text) => new IconButtonVo(node)
        {
            p_titleLb = node.SetText("tabLb", text),
            p_choseLabelColor = ColorDefine.TAB_H_CHOOSE,
            p_normalLabelColor = ColorDefine.TAB_H_UNCHOOSE,
            p_tabsp = [node.Child<Sprite>("bgsp")],
            p_chosestr = ["yeqian1_xuanzhong"],
            p_unchosestr = ["yeqian1"],
        });

    /// <summary>A column of large icons, with the highlight "chooseGo" sliding to the chosen one.</summary>
    public static OskIconTab Sections(SceneObject tabNode, IEnumerable<(string Text, string Icon)> tabs, Action<int> selected) =>
        Build(tabNode, tabs, new(0, SectionStep, 0), selected, tabNode.Child("chooseGo"), (node, tab) =>
        {
            // The icon is set once and no sprites are handed to the button, since the sliding
            // highlight marks the choice here.
            node.Child<Sprite>("iconsp").Image = tab.Icon;
            return Captioned(node, tab.Text);
        });

    /// <summary>
    /// Both label colours are the same, so the caption looks alike whether chosen or not. Column
    /// adds its sprites to the result afterwards.
    /// </summary>
    private static IconButtonVo Captioned(SceneObject node, string text) => new(node)
    {
        p_titleLb = node.SetText("nameLb", text),
        p_choseLabelColor = ColorDefine.NORMALWHITE,
        p_normalLabelColor = ColorDefine.NORMALWHITE,
    };

    /// <summary>
    /// Needs a "tabGo" child under the node. The highlight is null for bars that mark the choice on
    /// the buttons themselves.
    /// </summary>
    private static OskIconTab Build<T>(
        SceneObject tabNode, IEnumerable<T> tabs, Vector3 step, Action<int> selected, SceneObject? highlight,
        Func<SceneObject, T, IconButtonVo> describe)
    {
        var template = tabNode.Hide("tabGo");
        var bar = tabNode.Add<OskIconTab>();
        bar.InitIconGoTab(highlight);
        foreach (var (index, tab) in tabs.Index())
        {
            var node = tabNode.AddChild(template);
            (node.Name, node.LocalPosition, node.Active) = ($"tab{index}", step * index, true);
            bar.addBtn(new OskIconButton(describe(node, tab)));
        }

        // Connected after the loop, so nothing the bar raises while it is being filled reaches the
        // handler.
        bar.OnTabChange += selected;
        return bar;
    }
}
