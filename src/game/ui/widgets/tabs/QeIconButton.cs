/*
 * Gives one tab its chosen or plain look: background, label colours, icon and pulsing marks.
 * setIsSelected is the way in; it stores the state in m_isSelect, which ShowBackground and Scheme
 * then read, so the field must be set before they run. The constructor records the background's
 * width and the label's position as it finds them, and later growth is reckoned from these, so
 * choosing a tab repeatedly does not add up. Pulses and entrances are left to tween components,
 * which are added to the nodes when first needed.
 */
using static ColorDefine;

/// <summary>One tab of a <see cref="QeIconTab"/>, in one of five colour schemes.</summary>
public class QeIconButton : StyledTabButton
{
    private const float EntranceDistance = 200;

    public Sprite? p_tabActionSp, p_repeatActionSp, p_tabIconSp;
    public int p_indexcolor;

    private readonly Sprite? m_bgSp;
    private readonly int m_oriWidth, m_selectOffsetX;
    private readonly float m_oriLbPosX;
    private bool m_isSelect;

    /// <summary>A chosen tab grows wider by <paramref name="selectOffsetX"/>, if its button has a sprite "bg".</summary>
    public QeIconButton(
        Button tabBtn, Label? tabBtnLb, Sprite? tabiconSp, string? selectname, string? normalname, int indexcolor = 0,
        int selectOffsetX = 0) : base(tabBtn, tabBtnLb, selectname, normalname)
    {
        (p_tabIconSp, p_indexcolor, m_selectOffsetX) = (tabiconSp, indexcolor, selectOffsetX);
        var bg = tabBtn.Node.Find("bg");
        m_bgSp = bg != null ? bg.Get<Sprite>() : null;
        m_oriWidth = m_bgSp != null ? m_bgSp.Width : 0;
        m_oriLbPosX = tabBtnLb != null ? tabBtnLb.Node.LocalPosition.X : 0;
    }

    public void setActionSp(Sprite? sprite) => p_tabActionSp = sprite;

    public void setRepeatActionSp(Sprite? sprite) => p_repeatActionSp = sprite;

    public override void setIsSelected(bool isselected)
    {
        // The repeat mark pulses only when a tab that is already chosen is chosen again, so this
        // must look at m_isSelect before it is overwritten. Unchoosing stops the pulse.
        if (!isselected || m_isSelect)
            playRepeatChooseAction(isselected);
        m_isSelect = isselected;
        // This can only make the button usable again. A chosen tab keeps its state, and blocking
        // it is left to the bar.
        p_tabBtn.IsUsable |= !isselected;

        ShowBackground();
        var (text, outline, icon) = Scheme();
        if (p_tabBtnLb != null)
        {
            p_tabBtnLb.Color = text;
            // A scheme without an outline colour keeps the one the label has.
            p_tabBtnLb.OutlineColor = outline ?? p_tabBtnLb.OutlineColor;
        }
        if (icon is { } tint)
        {
            if (p_tabIconSp != null)
                p_tabIconSp.Color = tint;
        }
        else if (p_tabIconSp != null)
        {
            p_tabIconSp.Node.Active = isselected;
        }
    }

    public void playChooseAction(bool isplay) => Pulse(p_tabActionSp, isplay);

    public void playRepeatChooseAction(bool isplay) => Pulse(p_repeatActionSp, isplay);

    public void PlayApperaAction(float delaytime) => p_tabBtn.Node.GetOrAdd<TabApperaTween>().PlayForwad(delaytime, EntranceDistance);

    public void StopApperaAction() => p_tabBtn.Node.GetOrAdd<TabApperaTween>().StopAction();

    private static void Pulse(Sprite? mark, bool isplay)
    {
        if (isplay)
        {
            if (mark != null)
                mark.Node.GetOrAdd<TabTween>().PlayForwad();
        }
        else if (mark != null)
        {
            // Stopping only looks for a tween, so a mark that has never pulsed does not get one.
            var tabTween = mark.Node.Get<TabTween>();
            if (tabTween != null)
                tabTween.StopAction();
        }
    }

    private void ShowBackground()
    {
        // An empty or missing name leaves the picture as it is. Without a "bg" sprite, the button
        // itself takes the picture.
        if ((m_isSelect ? p_selectpath : p_normalpath) is { Length: > 0 } image)
        {
            if (m_bgSp != null)
                m_bgSp.Image = image;
            else
                p_tabBtn.NormalImage = image;
        }

        if (m_selectOffsetX == 0 || m_bgSp == null)
            return;

        // With a width of 180, a label at x 10 and an offset of 20, the chosen tab is 200 wide
        // with its label at 30; unchosen, it returns to 180 and 10.
        var growth = m_isSelect ? m_selectOffsetX : 0;
        m_bgSp.Width = m_oriWidth + growth;
        if (p_tabBtnLb != null)
            p_tabBtnLb.Node.LocalPosition = new Vector3(m_oriLbPosX + growth, p_tabBtnLb.Node.LocalPosition.Y, 0);
    }

    // A scheme without an icon colour shows the icon on the chosen tab only.
    private (Color Text, Color? Outline, Color? Icon) Scheme() => (p_indexcolor, m_isSelect) switch
    {
        (1, true) => (LeftTabSelectColor, LeftTabSelect_OutLineColor, LeftTabSelectIconColor),
        (1, false) => (LeftTabNormalColor, LeftTabNormal_OutLineColor, LeftTabNorMalIconColor),
        (2, true) => (LeftTabNormalColor, null, LeftTabSelectIconColor),
        (2, false) => (LeftTabSelectColor, null, LeftTabNorMalIconColor),
        (3, true) => (Color.White, null, null),
        (3, false) => (Color.Red, null, null),
        (4, true) => (Color.White, null, NORMALWHITE),
        (4, false) => (Color.Black, null, BLACK_COLOR),
        (_, true) => (LeftTab2SelectColor, LeftTab2Select_OutLineColor, LeftTabSelectIconColor),
        (_, false) => (LeftTab2NormalColor, LeftTab2Normal_OutLineColor, LeftTabNorMalIconColor),
    };
}
