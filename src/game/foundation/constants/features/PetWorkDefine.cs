/// <summary>Table rows and reward flags of pet work.</summary>
public static class PetWorkDefine
{
    /// <summary>
    /// Key "3" has no name here, so the keys are not a full run.
    /// </summary>
    public const string PET_WORK_CHOOSE_TIME_KEY = "1";
    public const string PET_WORK_POINT_VIDEO_SPEEDUP_TIME_KEY = "2";
    public const string PET_WORK_REST_ITEM_SPEEDUP_TIME_KEY = "4";
    public const string PET_WORK_REST_VIDEO_SPEEDUP_TIME_KEY = "5";
    public const string PET_WORK_PEET_WORK_AGE_KEY = "6";
    /// <summary>
    /// Has no constant for the undoubled case, whereas the video flag below names both 1 and 0.
    /// </summary>
    public const int PET_WORK_REWARD_DOUBLE = 1;
    public const int PET_WORK_VIDEO_REWARD_DOUBLE = 1;
    public const int PET_WORK_VIDEO_REWARD_NODMAL = 0;
}
