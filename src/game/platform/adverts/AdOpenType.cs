/// <summary>What a rewarded video is watched for; the comments list the parameters that go with it.</summary>
public enum AdOpenType
{
    ROLE_CLOTH = 1,               // cloth id
    ROLE_FACE = 2,                // face part type, shape id
    PET_CLOTH = 3,                // cloth type, cloth id, pet id
    ROLE_CHANGE_NAME = 4,
    PET_CHANGE_NAME = 5,
    ROLE_INTERACTIVE_ACTION = 6,  // type, interaction id
    CAT_COIN = 7,
    PLANT_UNLOCK = 8,             // plot index
    PLANT_WATER = 9,              // the plot's record
    GACHA = 10,
    FAMILY_RENAME = 11,
    FAMILY_IDENTITY_CHANGE = 12,
    WORK_POINT_SPEEDUP = 13,      // work point id
    PET_REST_SPEEDUP = 14,        // pet id
    MONTH_SIGN = 15,              // whether it makes up for a missed day, the day
    CAT_COIN_DOUBLE = 16,
    WORK_POINT_DOUBLE = 17,       // work point id
    PET_QUEST_FIN = 18,           // quest id
}
