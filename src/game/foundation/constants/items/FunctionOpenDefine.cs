/// <summary>Ids of the functions that unlock with progress, and the windows tied to them.</summary>
public static class FunctionOpenDefine
{
    public const int FUNC_LEARN_SKILL = 1001;
    public const int FUNC_BUT_GOODS = 1002;
    public const int FUNC_CHANGE_CLOTH = 1003;
    public const int FUNC_DRAW = 3;

    // These three are left for scripts to fill.
    public static readonly Dictionary<string, List<int>> ShowOnWindowFuncIDArr = [];
    public static readonly Dictionary<string, int> WNDNAMETOFUNCTIONID = [];
    public static readonly Dictionary<int, string> NPC_TO_WND = [];

    public static void init()
    {
    }

    public enum FunctionOpenType
    {
        Level = 1,
    }

    public enum IsNeedWndType
    {
        None = 0,
        ShowAny = 1,
        Specified = 2,
    }
}
