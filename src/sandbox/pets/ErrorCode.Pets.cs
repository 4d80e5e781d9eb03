/*
 * Numbers the refusals of pet requests: PetFeature.Refuse wraps the 1021 group in pet_error_s2c,
 * PetClothFeature.Refuse the 1451 group in pet_cloth_error_s2c.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int NotYourPet = 102101;
    public const int TooYoung = 102102;
    public const int KnownAlready = 102103;
    public const int NoRenameRight = 102104;
    public const int NoName = 102105;
    public const int StillEating = 102106;
    public const int NotFood = 102107;
    public const int HandsFull = 102108;
    public const int AtWork = 102109;
    /// <summary>
    /// Buy also answers this for clothes that are unknown, open from the start or already owned.
    /// </summary>
    public const int PetClothNotForSale = 145101;
    public const int PetClothLocked = 145102;
    public const int PointBusy = 171101;
    public const int BadTeam = 171102;
    public const int NothingToCollect = 171103;
    public const int RewardNotYours = 171104;
    public const int NotResting = 171105;
}
