/*
 * Builds a line out of separate copied nodes, because words and icons are different widgets. Each
 * setString destroys the previous pieces, splits the text at "<" and adds labels and icons from
 * left to right. Append places each piece at m_posX and moves that on by the piece's width, so the
 * order of the calls is the order on screen. The templates must be set before the first text.
 */
using System.Globalization;

/// <summary>Lays out one line of words and resource icons; "Only &lt;3&gt;20" puts the icon of kind 3 before the 20.</summary>
public class SingleSymbolLabel : OskBehaviour
{
    private const float IconLift = 2;
    private const float BlankEms = 0.28f;

    private readonly List<SceneObject> m_labelGos = [], m_resGos = [];
    private SceneObject m_labelGo, m_resGo;
    private string m_Text = "";
    private float m_posX;

    /// <summary>Takes the nodes that are copied for each text and each icon.</summary>
    public void setLabelAndSprite(SceneObject label, SceneObject resgo)
    {
        (m_labelGo, m_resGo) = (label, resgo);
        // The templates stay hidden, so AddPiece has to switch each copy on.
        label.Active = resgo.Active = false;
    }

    public void setString(string str)
    {
        m_Text = str;
        initStringUI();
    }

    private void initStringUI()
    {
        foreach (var piece in m_labelGos.Concat(m_resGos))
            piece.Destroy();
        m_labelGos.Clear();
        m_resGos.Clear();
        m_posX = 0;
        foreach (var (index, piece) in m_Text.Split('<').Index())
        {
            if (piece.Split('>') is not [var marker, var text, ..])
            {
                createLabel(piece);
            }
            else if (int.TryParse(marker, CultureInfo.InvariantCulture, out var id) && res_type_proto.Instance.Find(id) is { } kind)
            {
                createResSp(id, kind.smallicon);
                createLabel(text);
            }
            else
            {
                // A marker that names no known kind is shown as text. Split took away its "<",
                // which is put back except in the first piece, where none stood before it.
                createLabel(index > 0 ? $"<{piece}" : piece);
            }
        }
    }

    private void createLabel(string contents)
    {
        var label = AddPiece(m_labelGo, m_labelGos).Get<Label>()!;
        label.Text = contents;

        // A label's width leaves out the blanks at its end.
        var words = contents.TrimEnd(' ');
        // Blanks at the end are added by estimate, or the next piece would stand too close: "Only
        // " at font size 20 gets 1 * 20 * 0.28 = 5.6 more. Text that is empty or all blanks counts
        // no label width.
        Append(label, lift: 0, (words.Length > 0 ? label.Width : 0) + (contents.Length - words.Length) * label.FontSize * BlankEms);
    }

    private void createResSp(int resId, string image)
    {
        var icon = AddPiece(m_resGo, m_resGos);
        icon.GetOrAdd<HitBox>();
        icon.GetOrAdd<BaseResTips>().setProtoId(resId);
        var sprite = icon.Get<Sprite>()!;
        sprite.Image = image;
        Append(sprite, IconLift, sprite.Width);
    }

    private SceneObject AddPiece(SceneObject template, List<SceneObject> made)
    {
        var piece = template.Copy(Node);
        (piece.Active, piece.LocalScale) = (true, Vector3.One);
        made.Add(piece);
        return piece;
    }

    private void Append(Widget piece, float lift, float width)
    {
        // With the pivot at the left, m_posX is the piece's left edge, whatever its width.
        piece.Pivot = Pivot.Left;
        piece.Node.LocalPosition = new Vector3(m_posX, lift, 0);
        m_posX += width;
    }
}
