/// <summary>Detail variants and display sizes of models.</summary>
public static class ModelDefine
{
    public const int MODLE_HAD_DETAIL = 1;
    public const string MODLE_DETAIL_STR = "_Detail";

    public enum ModelShowRateType
    {
        NORMAL = 1,
        BIG = 2,
    }
}
