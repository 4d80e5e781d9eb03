namespace Module;

/// <summary>What a script passes to the pass-success window; the built-in window does not read it.</summary>
public class CommonPassSuccessWndData(int type, int typeparam)
{
    public int p_type = type;
    public int p_typeparam = typeparam;
}
