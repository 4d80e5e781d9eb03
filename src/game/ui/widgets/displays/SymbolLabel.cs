using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>A label that draws a resource's icon wherever its text has that resource's id in angle brackets.</summary>
public partial class SymbolLabel : Component
{
    private const float OutlineWidth = 1.7f;

    private readonly List<Sprite> m_ressps = [];
    private List<Match> m_realMatchs = [];
    private Label m_TextLabel;
    private SceneObject m_sprite;
    private string m_Text = "";

    public Label labelText => m_TextLabel;

    public int height => labelText.Height;

    public string text
    {
        get => m_Text;
        set
        {
            m_Text = value ?? "";
            m_realMatchs = Tags().Matches(m_Text).ToList();
            labelText.Text = m_Text;
            labelText.MarkChanged();
            ShowIcons();
        }
    }

    public static bool IsNum(string str) => str.All(char.IsNumber);

    public static string TransfromType(string str) => str switch { "a" => "1", "b" => "2", "c" => "3", "d" => "4", _ => "0" };

    /// <summary>Takes over a label, and the node that is copied for each icon.</summary>
    public void setLabelAndSprite(Label label, SceneObject resgo)
    {
        (m_TextLabel, m_sprite, m_realMatchs) = (label, resgo, []);
        label.Node.Active = true;
        label.Node.SetParent(Node);
        label.Node.ResetLocalPose();
        label.GlyphsBuilt = SymbolOffset;
        resgo.Active = false;
    }

    public void setLabelbunding(Color color) => (labelText.Outline, labelText.OutlineColor) = (OutlineWidth, color);

    /// <summary>The glyph at a position of the text.</summary>
    public int GetIndex(int itemIndex) => labelText.GlyphsBefore(itemIndex);

    /// <summary>Blanks the glyphs of each tag, and stands its icon in the gap.</summary>
    public void SymbolOffset(Label label, Quads glyphs)
    {
        foreach (var (tag, icon) in m_realMatchs.Zip(m_ressps))
        {
            var (first, end) = (GetIndex(tag.Index), Math.Min(GetIndex(tag.Index + tag.Length), glyphs.QuadCount));
            icon.Alpha = first < end ? 1 : 0;
            if (first >= end)
                continue;

            for (var corner = first * 4; corner < end * 4; corner++)
                glyphs.Colors[corner] = Color.Clear;

            var (opening, closing) = (CenterOf(glyphs, first), CenterOf(glyphs, end - 1));
            var isOnOneLine = MathF.Abs(opening.Y - closing.Y) < label.ShownFontSize / 2f;
            icon.Node.LocalPosition = (isOnOneLine ? (opening + closing) / 2 : closing) - new Vector3(icon.Width / 2f, 0, 0);
        }
    }

    // Resources 1 to 20, 23 and 31 to 34, and four letters that keep the template's own picture.
    [GeneratedRegex("<([1-9]|1[0-9]|2[03]|3[1-4]|[a-d])>")]
    private static partial Regex Tags();

    private static Vector3 CenterOf(Quads glyphs, int quad) => (glyphs.Positions[quad * 4] + glyphs.Positions[quad * 4 + 2]) / 2;

    private void ShowIcons()
    {
        while (m_ressps.Count < m_realMatchs.Count)
        {
            var icon = labelText.Node.AddChild(m_sprite).Get<Sprite>()!;
            icon.Pivot = Pivot.Left;
            m_ressps.Add(icon);
        }

        foreach (var (i, icon) in m_ressps.Index())
        {
            icon.Node.Active = i < m_realMatchs.Count;
            if (icon.Node.Active)
                ShowIcon(icon, m_realMatchs[i].Groups[1].Value);
        }
    }

    private void ShowIcon(Sprite icon, string word)
    {
        var resource = IsNum(word) ? res_type_proto.Instance.Find(word) : null;
        icon.Image = resource?.smallicon ?? m_sprite.Get<Sprite>()!.Image;
        if (resource != null)
            icon.Node.GetOrAdd<BaseResTips>().setProtoId(int.Parse(word, CultureInfo.InvariantCulture));

        // An icon that stood for a resource in an earlier text must not go on telling of it.
        var hitBox = icon.Node.Get<HitBox>();
        if (hitBox != null)
            hitBox.Enabled = resource != null;
    }
}
