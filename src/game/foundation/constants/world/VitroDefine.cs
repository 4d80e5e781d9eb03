/// <summary>Flight and targeting kinds of missiles.</summary>
public static class VitroDefine
{
    public const int VITRO_TYPE_FIX = 1;
    public const int VITRO_TYPE_FLYVITRO = 2;
    public const int VITRO_TYPE_LASER = 3;
    public const int VITRO_TYPE_ARC = 4;
    public const int VITRO_TYPE_PAO = 5;
    public const int VITRO_TYPE_FIX_DIR = 6;
    public const int VITRO_TYPE_GO_AND_BACK = 7;
    /// <summary>
    /// This group and those around it are plain ints that start again at 1, so the compiler accepts
    /// a value of the wrong group.
    /// </summary>
    public const int TARGET_DIR_NORMAL = 1;
    public const int TARGET_DIR_REVERSE = 2;
    public const int TARGET_TYPE_NORMAL = 1;
    public const int TARGET_TYPE_SPINE = 2;
    /// <summary>
    /// The radius kinds are the plain kinds plus 4: 1 becomes 5 and 2 becomes 6. The values 3 and 4
    /// are not defined here.
    /// </summary>
    public const int TARGET_TYPE_RADIUS_NORMAL = 5;
    public const int TARGET_TYPE_RADIUS_SPINE = 6;
    public const int VITRO_POSTYPE_RELATIVE_CASTER = 1;
    public const int VITRO_POSTYPE_RELATIVE_TARGET = 2;
    public const int VITRO_POS_MODELSELF = 1;

    public enum ACC_TYPE
    {
        HAD_ACC = 1,
        UN_ACC = 0,
    }
}
