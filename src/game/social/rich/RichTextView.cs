/*
 * Places the pieces of a RichLine as labels inside one widget, moving a pen (m_posX, m_posY) along
 * the line and down. setRichLine clears the last layout, cuts icon and face runs at their codes,
 * and sends the pieces through addLineItem to setTextLabel or setIconLabel; a text that does not
 * fit keeps what does and passes the rest back to addLineItem. Labels move between m_caches and
 * m_currentLabels instead of being made anew for each line. destory ends the view: it drops the
 * widget that createLabel needs, so no line may be set after it.
 */
using System.Text.Json.Nodes;
using UIPivot = Purrlieu.Engine.UI.Pivot;
using System.Text.RegularExpressions;

namespace Module;

/// <summary>Lays a chat line out inside a widget: a label a piece, left to right, breaking at a fixed width and growing the widget a line at a time.</summary>
public partial class RichTextView
{
    public enum Pivot
    {
        Left,
        Center,
    }

    public const int specialadjust = 10;

    private const string FaceNodeName = "faceGo";
    private const int HouseLink = 5;
    private static readonly Vector3 FaceOffset = new(0, -6, 0);
    private static readonly Dictionary<int, int> SpaceWidths = [];

    // Marks that close what comes before them, and so never begin a line.
    private const string ClosingMarks = ".,!?;:)]}…。，、！？；：）】」』";

    public event Action? onUpdate;

    /// <summary>Kept for windows that listen; names in lines are not clickable, so nothing raises it.</summary>
#pragma warning disable CS0067
    public event Action<RichRoleData>? onClick;
#pragma warning restore CS0067

    /// <summary>
    /// The furthest x that text reached, at most m_cellWidth, and set to m_cellWidth where a text
    /// is split or a word or link moves down. Getheightcount rests on it: at a width of 630, 200
    /// gives 830 / 630 = 1 and 630 gives 2.
    /// </summary>
    public int p_trueWidth;
    public int p_minWidth;
    public bool p_isreverse;
    public Pivot p_pivot = Pivot.Left;

    public bool m_isdestroy;
    public Widget? m_widget;
    /// <summary>
    /// Centring counts from this place as it was at construction, so repeated layouts do not drift.
    /// </summary>
    public Vector3 m_origionpos;
    public int m_cellWidth = 630;
    public int m_cellHeight = 40;
    public int m_iconwidth = 35;
    public int m_origionFontSize = 20;
    public RichLine? m_richline;
    public SceneObject? m_iconItemObj;
    public SceneObject? m_textItemObj;
    /// <summary>
    /// Hidden labels wait here, while those in use stand in m_currentLabels. They are kept by kind
    /// because links gain a hit box and faces a child node, which plain text must not inherit.
    /// </summary>
    public readonly Dictionary<ChatInfoType, List<Label>> m_caches = [];
    public readonly Dictionary<ChatInfoType, List<Label>> m_currentLabels = [];
    public int m_startPosX, m_startPosY;
    public int m_posX, m_posY;

    // The last text piece placed and where, while it is one word that a closing mark after it may take down to the next line.
    private (Label Label, int X, int Y)? m_lastWord;

    public RichTextView(Widget widget, SceneObject textObj, SceneObject? faceObj)
    {
        m_widget = widget;
        m_origionpos = widget.Node.LocalPosition;
        m_textItemObj = textObj;
        m_iconItemObj = faceObj;
        if (textObj.Get<Label>() is { } label)
            m_origionFontSize = label.FontSize;
    }

    public int cellWidth { set => m_cellWidth = value; }

    public int cellHeight { set => m_cellHeight = value; }

    /// <summary>The lines that the last layout took: 2 once it broke a line.</summary>
    public int Getheightcount() => (p_trueWidth + m_cellWidth) / m_cellWidth;

    public void setStartPos(int x, int y) => (m_startPosX, m_startPosY) = (x, y);

    public void setRichLine(RichLine line)
    {
        m_richline = line;
        clear();
        if (m_textItemObj == null)
            return;

        foreach (var item in line.lineItem)
        {
            // These items are runs of text around codes, not single icons, so they are cut before
            // they are placed.
            if (item.type is ChatInfoType.ICON or ChatInfoType.FACE)
                CutAtFaces(item);
            else
                addLineItem(item);
        }

        if (p_pivot == Pivot.Center && m_widget != null)
            m_widget.Node.LocalPosition = m_origionpos with { X = m_origionpos.X - m_posX / 2 };

        onUpdate?.Invoke();
    }

    public void clear()
    {
        (m_posX, m_posY) = (m_startPosX, m_startPosY);
        m_lastWord = null;
        if (m_widget == null)
            return;

        m_widget.Height = m_cellHeight;
        p_trueWidth = 0;
        foreach (var (kind, labels) in m_currentLabels)
        {
            foreach (var label in labels)
                label.Node.Active = false;
            // The labels move to the cache before the list is emptied; otherwise they would be
            // lost to reuse and to destory.
            Cache(kind).AddRange(labels);
            labels.Clear();
        }
    }

    public void destory()
    {
        clear();
        foreach (var label in m_caches.Values.SelectMany(labels => labels))
            label.Node.Destroy();
        m_caches.Clear();
        m_currentLabels.Clear();
        AssetManager.Instance.release(m_textItemObj);
        AssetManager.Instance.release(m_iconItemObj);
        m_widget = null;
        m_isdestroy = true;
    }

    public void addLineItem(LineItem item)
    {
        // An empty piece would break setTextLabel, which looks at the first character. CutAtFaces
        // and ChatLineCutter both hand empty ones in.
        if (item.text.Length == 0)
            return;

        switch (item.type)
        {
            case ChatInfoType.FACE or ChatInfoType.ICON:
                setIconLabel(item);
                break;
            case ChatInfoType.LINK_TEXT:
                setTextLabel(item, true);
                break;
            default:
                setTextLabel(item, false);
                break;
        }
    }

    [GeneratedRegex(@"\{#[0-9]+\}")]
    public static partial Regex FaceCode();

    /// <summary>The labels in use, in the order in which they were placed.</summary>
    public IEnumerable<Label> ShownLabels() => m_currentLabels.Values.SelectMany(labels => labels);

    /// <summary>
    /// "Hi {#12}!" becomes the text "Hi ", the face {#12} and the text "!".
    /// </summary>
    private void CutAtFaces(LineItem item)
    {
        var text = item.text;
        var rest = 0;
        foreach (Match match in FaceCode().Matches(text))
        {
            // Searching from rest lets a repeated code find its next place, not its first.
            var at = text.IndexOf(match.Value, rest, StringComparison.Ordinal);
            if (at < 0)
                continue;

            addLineItem(LineItem.create(ChatInfoType.TEXT, text[rest..at], item.color, null, 0, false));
            addLineItem(LineItem.create(ChatInfoType.FACE, match.Value, item.color, null, 0, false));
            rest = at + match.Length;
        }

        addLineItem(LineItem.create(ChatInfoType.TEXT, text[rest..], item.color, null, 0, false));
    }

    private void NewLine()
    {
        m_posX = m_startPosX;
        // Down is negative y, and the widget grows by the same step so that it covers the new
        // line.
        m_posY -= m_cellHeight;
        if (m_widget != null)
            m_widget.Height += m_cellHeight;
    }

    private Label createLabel(ChatInfoType kind, int fontsize)
    {
        var cache = Cache(kind);
        Label label;
        if (cache.Count > 0)
        {
            label = cache[0];
            cache.RemoveAt(0);
        }
        else
        {
            label = m_textItemObj!.Copy(m_widget!.Node).Get<Label>()!;
        }

        label.Node.Active = true;
        // Set each time, as a pooled label still has the size of its last use.
        label.FontSize = fontsize == 0 ? m_origionFontSize : fontsize;
        InUse(kind).Add(label);
        return label;
    }

    private void setIconLabel(LineItem item)
    {
        var label = createLabel(item.type, item.fontsize);
        if (m_posX > m_cellWidth)
            NewLine();

        Put(label);
        var face = label.Node.Find(FaceNodeName);
        if (face == null && m_iconItemObj != null)
        {
            face = m_iconItemObj.Copy(label.Node);
            face.Name = FaceNodeName;
            face.LocalPosition = FaceOffset;
        }

        // Only the braces go: {#12} is looked up as #12. An unknown id shows its code as plain
        // text and takes that text's width instead of m_iconwidth.
        var id = item.text[1..^1];
        var known = face != null && face_proto.Instance.Find(id) != null;
        if (known)
        {
            face!.Active = true;
            face.Get<Sprite>()!.Image = id;
            label.Text = "";
            label.Width = 0;
        }
        else
        {
            if (face != null)
                face.Active = false;
            label.Text = item.text;
        }

        label.Node.LocalPosition = new Vector3(p_isreverse ? m_cellWidth - m_posX : m_posX, m_posY, 0);
        m_posX += known ? m_iconwidth : label.Width;
        m_lastWord = null;
    }

    private void setTextLabel(LineItem item, bool link)
    {
        if (item.linespecial && item.text.Contains('\n'))
        {
            var pieces = item.text.Split('\n');
            for (var i = 0; i < pieces.Length; i++)
            {
                if (i > 0)
                    NewLine();
                // Passed with linespecial off, as no breaks are left. An empty piece places
                // nothing, but its NewLine has run, so blank lines stay.
                addLineItem(LineItem.create(item.type, pieces[i], item.color, item.data, item.fontsize, false));
            }

            return;
        }

        // The label comes first, with its font size set, because the measurer is taken from it.
        var label = createLabel(item.type, item.fontsize);
        var measurer = label.Measurer();
        // Chinese breaks after any character; languages that part their words with spaces break there, and only a
        // word longer than a line is cut.
        if (!LanguageManager.isEngVer() && GameLanguageManager.Instance.isChineseLan())
            measurer.BreakAtSpaces = false;
        measurer.CarriesColors = !GameLanguageManager.Instance.isArabic();

        // A mark that ends a sentence, as the "!" after a name, never starts a line: the word before it goes down with it.
        if (!link && ClosingMarks.Contains(item.text[0]) && measurer.Measure(item.text[..1]).X > m_cellWidth - m_posX)
            CarryLastWordDown();
        // Checked after the carry, which may have moved the pen; wrapping needs some width left.
        if (m_posX >= m_cellWidth)
            NewLine();
        // Only the first line is cut here; the rest is laid out again at the full width.
        var wrapped = measurer.Wrap(item.text, m_cellWidth - m_posX, breaks: 1);
        var firstBreak = wrapped.IndexOf('\n');
        // A name or word cut in two at the end of a line reads badly: one that fits a whole line starts the next.
        if (!link && measurer.BreakAtSpaces && firstBreak >= 0 && m_posX > m_startPosX && CutsFirstWord(item.text, wrapped[..firstBreak])
            && measurer.Measure(FirstWord(item.text)).X <= m_cellWidth - m_startPosX)
        {
            // With a width of 630 and the pen at 600, a first word of 50 would be cut, so it moves
            // down whole. At a line's start this is skipped, since moving would gain no room.
            NewLine();
            p_trueWidth = m_cellWidth;
            wrapped = measurer.Wrap(item.text, m_cellWidth - m_posX, breaks: 1);
            firstBreak = wrapped.IndexOf('\n');
        }

        string kept;
        var rest = "";
        if (link)
        {
            // A link is never split here, so that one label and one hit box carry it; if it does
            // not fit, it goes down whole.
            kept = item.text;
            if (firstBreak >= 0)
            {
                NewLine();
                p_trueWidth = m_cellWidth;
            }
        }
        else
        {
            kept = firstBreak < 0 ? wrapped : wrapped[..firstBreak];
            rest = firstBreak < 0 ? "" : wrapped[(firstBreak + 1)..];
        }

        label.Text = HtmlUtils.getUiColorText(kept, item.color);
        Put(label);
        if (kept.StartsWith('【'))
            m_posX -= specialadjust;

        // Right-hand pivots stay as they are in Mirrored, so a reused label is not flipped back.
        if (p_isreverse)
            label.Pivot = Mirrored(label.Pivot);
        label.Node.LocalPosition = new Vector3(p_isreverse ? m_cellWidth - m_posX : m_posX, m_posY, 0);
        if (link)
            MakeClickable(label, item);

        // The place is kept for CarryLastWordDown. Text with a space is left out, since moving it
        // would take more than one word down.
        m_lastWord = !link && !kept.Contains(' ') && !kept.StartsWith('【') ? (label, m_posX, m_posY) : null;
        // Read after the text is set. A label 40 wide with two trailing spaces of 5 moves the pen
        // by 50.
        m_posX += label.Width + TrailingSpaces(kept) * SpaceWidth(measurer);
        if (rest.Length == 0)
        {
            p_trueWidth = Math.Max(p_trueWidth, Math.Min(m_cellWidth, m_posX));
            return;
        }

        NewLine();
        p_trueWidth = m_cellWidth;
        // Where words are parted by spaces the break took the place of one.
        rest = measurer.BreakAtSpaces ? TrimOneBlank(rest.Replace('\n', ' ')) : rest.Replace("\n", "", StringComparison.Ordinal);
        addLineItem(LineItem.create(item.type, rest, item.color, item.data, 0, false));
    }

    /// <summary>Starts the next line with the last piece placed, where that is one word that does not begin its line.</summary>
    private void CarryLastWordDown()
    {
        // Take a word at 570, 50 wide, with the pen at 620 of 630: a mark 15 wide does not fit, so
        // the word moves to the start of the next line and the mark follows it. A word that
        // already begins its line stays, as moving it would leave an empty line.
        if (m_lastWord is not var (label, x, y) || y != m_posY || x <= m_startPosX)
            return;

        NewLine();
        p_trueWidth = m_cellWidth;
        label.Node.LocalPosition = new Vector3(p_isreverse ? m_cellWidth - m_posX : m_posX, m_posY, 0);
        m_posX += label.Width;
        m_lastWord = null;
    }

    /// <summary>
    /// For "Hello world", "Hel" cuts the first word; "Hello" does not, because a blank follows.
    /// </summary>
    private static bool CutsFirstWord(string text, string kept) =>
        kept.Length < text.Length && text.StartsWith(kept, StringComparison.Ordinal) && !kept.Contains(' ') && !char.IsWhiteSpace(text[kept.Length]);

    private static string FirstWord(string text) => text.IndexOf(' ') is var space and >= 0 ? text[..space] : text;

    private static int TrailingSpaces(string text) => text.Length - text.TrimEnd(' ').Length;

    // A label's width leaves out its trailing spaces, which must still part it from the next piece.
    private static int SpaceWidth(TextMeasurer measurer)
    {
        // A lone space cannot be measured when trailing ones are left out, so the difference is
        // taken: 26 for "x x" less 20 for "xx" gives 6.
        if (!SpaceWidths.TryGetValue(measurer.FontSize, out var width))
            SpaceWidths[measurer.FontSize] = width = (int)MathF.Round(measurer.Measure("x x").X - measurer.Measure("xx").X);
        return width;
    }

    private static string TrimOneBlank(string text) => text.StartsWith(' ') ? text[1..] : text;

    private void Put(Label label)
    {
        label.Node.LocalScale = Vector3.One;
        label.Node.LocalRotation = Quaternion.Identity;
    }

    private static UIPivot Mirrored(UIPivot pivot) => pivot switch
    {
        UIPivot.Left => UIPivot.Right,
        UIPivot.TopLeft => UIPivot.TopRight,
        UIPivot.BottomLeft => UIPivot.BottomRight,
        _ => pivot,
    };

    private void MakeClickable(Label label, LineItem item)
    {
        var box = label.Node.Get<HitBox>();
        if (box == null)
            box = label.Node.Add<HitBox>();
        // Needs the label's text set already, since the box is the label's size plus 10 in width
        // and height.
        box.Size = new Vector2(label.Width + 10, label.Height + 10);
        if (label.Node.Get<QeDragScrollView>() == null)
            label.Node.Add<QeDragScrollView>();
        label.Node.OnClick(() => OnClickLink(item.Payload));
    }

    private static void OnClickLink(JsonObject? payload)
    {
        // Only a payload whose type is the number 5 acts; a missing payload, a missing type or a
        // type that is no whole number does nothing.
        if (payload?[ChatUtils.JSON_DATE_TYPE] is not JsonValue type || !type.TryGetValue<int>(out var kind) || kind != HouseLink)
            return;

        var index = payload[ChatUtils.JSON_DATA_HOUSEINDEX] is JsonValue value && value.TryGetValue<int>(out var number) ? number : 0;
        DialogManager.Instance.ShowCommonDialog(new DialogArgs
        {
            info = LanguageManager.Instance.getLanStr("PARTY_GOTO_PARTY_TIP_STR"),
            btnLeftFunc = _ => WorldManager.Instance.send_transport_to_nav_c2s(0, (ushort)index),
        });
    }

    /// <summary>
    /// Makes the list on first use, so callers get one to change in place.
    /// </summary>
    private List<Label> Cache(ChatInfoType kind) => m_caches.TryGetValue(kind, out var list) ? list : m_caches[kind] = [];

    private List<Label> InUse(ChatInfoType kind) => m_currentLabels.TryGetValue(kind, out var list) ? list : m_currentLabels[kind] = [];
}
