namespace Module;

/// <summary>The arguments of a script's dialog for using several of an item at once.</summary>
public class MultiUseVo
{
    public int p_type;
    public int p_currentNum;
    public string? p_titleStr;
    public int p_useLimitNum;
    public string? p_useLimtStr;
    public int p_haveNum;
    public string? p_haveNumStr;
    public bool p_willCloseWnd = true;
}
