/*
 * Builds a tip from copied label and icon pieces set side by side, fits the backdrop to them and
 * starts the animation. setString looks up the nodes on first use, then initStr has initStringUI
 * split the text and append its pieces from left to right. Each piece is placed at m_posX and
 * moves it on by its width, so that at the end m_posX is the width of the row, which centring and
 * backdrop rely on.
 */
using System.Globalization;

namespace Module;

/// <summary>Lays out one tip as a centred row, in which "&lt;2&gt;" stands for the icon of resource 2, and plays it.</summary>
public class FlyWordLabel : OskBehaviour
{
    private const string AnimationState = "SysgoNewTips";
    private const int BackPadding = 72, LinesPadding = 20;

    private readonly int m_startposX = 0, m_startposY = 0;
    private readonly int m_maxWidth = 1120;
    private QePlayAnimtion m_animator;
    private SceneObject m_infoform;
    private SceneObject m_posform;
    private SceneObject m_labelgo;
    private SceneObject m_resspgo;
    /// <summary>
    /// m_tallest follows the labels only, not the icons; m_pillHeight is the backdrop's least
    /// height.
    /// </summary>
    private int m_posX, m_posY, m_tallest, m_pillHeight;
    private bool is_init;
    private string m_content = "";
    private Action? m_finishCall;

    public void SetOnFinished(Action? finishcall) => m_finishCall = finishcall;

    /// <summary>The text that the tip was given, markup and all.</summary>
    public string Content => m_content;

    public void setString(string textinfo)
    {
        m_content = textinfo;
        if (!is_init)
            _init();
        initStr();
    }

    public void initStr()
    {
        (m_posX, m_posY, m_tallest) = (m_startposX, m_startposY, 0);
        initStringUI();
        // The row runs from 0 to m_posX, so a row 300 wide moves left by 150 to stand centred.
        m_posform.LocalPosition = new Vector3(-m_posX * 0.5f, 0, 0);
        var bg = m_infoform.Find("bg");
        if (bg != null)
        {
            // A text of two lines, as a long list of what to bring, stands in a pill as tall as both.
            var widget = bg.Get<Widget>();
            // With a pill height of 60, a label 30 high keeps 60, while one 50 high gives 50 + 20
            // = 70.
            if (widget != null)
                (widget.Width, widget.Height) = (m_posX + BackPadding, Math.Max(m_pillHeight, m_tallest + LinesPadding));
        }
        m_animator.Play(AnimationState, onPlayEnd);
    }

    public void initStringUI()
    {
        // "Get <2>50" splits into "Get " and "2>50"; the second becomes the icon of resource 2 and
        // the label "50".
        foreach (var piece in m_content.Split('<'))
        {
            // A piece without a known resource number falls through to plain text, shown without
            // its "<". The lookup here also lets createResSp rely on the resource being there.
            if (piece.Split('>') is [var id, var text, ..]
                && int.TryParse(id, CultureInfo.InvariantCulture, out var resId) && res_type_proto.Instance.Find(resId) != null)
            {
                createResSp(resId);
                createLabel(text, false);
            }
            else
            {
                createLabel(piece, true);
            }
        }
    }

    public void createLabel(string contents, bool onlylable)
    {
        var label = Append<Label>(m_labelgo);
        (label.Text, label.Align) = (contents, Alignment.Center);
        // Only plain pieces are held to the greatest width. The text must be set before, since the
        // label's width is measured from it.
        if (onlylable && label.Width > m_maxWidth)
        {
            var oneLine = new Vector2(m_maxWidth, label.Height);
            (label.Overflow, label.Align, label.Size) = (Overflow.Shrink, Alignment.Center, oneLine);
        }

        m_tallest = Math.Max(m_tallest, label.Height);
        AddCurPosX(label.Width);
    }

    public void createResSp(int resId)
    {
        var icon = Append<Sprite>(m_resspgo);
        icon.Image = res_type_proto.Instance.Get(resId).smallicon;
        AddCurPosX(icon.Width);
    }

    public void AddCurPosX(int addwidht) => m_posX += addwidht;

    public void onPlayEnd() => m_finishCall?.Invoke();

    private void _init()
    {
        m_animator = Node.Add<QePlayAnimtion>();
        m_infoform = Child("actionnode/infonode");
        m_posform = m_infoform.Child("pos");
        m_labelgo = m_infoform.Child("infoLb");
        m_resspgo = m_infoform.Child("ressp");
        // Read before initStr first resizes the backdrop; a later reading could take a grown
        // height for the least one.
        m_pillHeight = m_infoform.Child<Widget>("bg").Height;
        is_init = true;
    }

    private T Append<T>(SceneObject model) where T : Widget
    {
        var piece = Flyer.Spawn(model, m_posform);
        piece.Active = true;
        var widget = piece.Get<T>()!;
        widget.Pivot = Pivot.Left;
        // Spawn leaves the copy at its parent's origin, so it is placed afterwards; the left pivot
        // makes m_posX its left edge.
        piece.LocalPosition = new Vector3(m_posX, m_posY, 0);
        return widget;
    }
}
