/// <summary>Draws a whole number with a picture for each digit. There is no sign, and 0 draws nothing.</summary>
public class CommonPicNumLb : OskBehaviour
{
    // All that were ever made; those past the last digit are hidden.
    private readonly List<Sprite> m_numsps = [];
    private SceneObject? m_numGo;
    private string m_shownums = "";
    private string m_prenamestr = "";
    private float m_numwidth;
    private Pivot m_pivot = Pivot.Center;

    /// <summary>Names the pictures' prefix, the distance between digits and the row's side, for the next number.</summary>
    public void setShowType(string prename, float width, Pivot piovt) => (m_prenamestr, m_numwidth, m_pivot) = (prename, width, piovt);

    public void setData(long shownum)
    {
        m_shownums = shownum.ToString(System.Globalization.CultureInfo.InvariantCulture).TrimStart('-', '0');
        if (m_numGo == null)
            m_numGo = HideChild("numsp");
        while (m_numsps.Count < m_shownums.Length)
            m_numsps.Add(Node.AddChild(m_numGo).Get<Sprite>()!);

        var shareToTheLeft = m_pivot switch { Pivot.Left => 0, Pivot.Right => 1, _ => 0.5f };
        var firstX = -m_numwidth * (m_shownums.Length - 1) * shareToTheLeft;
        foreach (var (i, digit) in m_numsps.Index())
        {
            digit.Node.Active = i < m_shownums.Length;
            if (!digit.Node.Active)
                continue;

            digit.Node.SetLocalPose(new Vector3(firstX + m_numwidth * i, 0, 0), Quaternion.Identity, Vector3.One);
            digit.Image = m_prenamestr + m_shownums[i];
        }
    }

    public float GetWidth() => m_numwidth * m_shownums.Length;
}
