namespace Module;

/// <summary>What a reward pop-up shows.</summary>
public class BoxSuccessWndData
{
    public int p_type;

    public BoxSuccessWndData(int type, rw[] rewards) => p_type = type; // TODO(items)
}
