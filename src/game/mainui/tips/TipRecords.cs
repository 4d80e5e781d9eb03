namespace Module;

/// <summary>Where a script's tip belongs, and its arguments.</summary>
public class TipDate(Vector3 tipBtnPos, List<object[]> dirTip)
{
    public Vector3 m_TipBtnPos = tipBtnPos;
    public List<object[]> m_DirTip = dirTip;
}

/// <summary>The words of a script's tip.</summary>
public class TipVo
{
    public string? title, content;
    public List<TipVO_Star>? starArr;
}

/// <summary>What one star means in a <see cref="TipVo"/>.</summary>
public class TipVO_Star
{
    public int index;
    public string? des;
}
