/// <summary>Assorted timings, and ids of effects, scenes and models that code refers to.</summary>
public static class GameValueDefine
{
    public const int GAME_RATE = 33;
    public const int HEAD_HURT_SHOW_TIME = 33;
    /// <summary>
    /// Shares id 10001 with the next constant, so both events show one effect until one of the two
    /// is given another id.
    /// </summary>
    public const int EFFECT_ID_PET_TASK_FIN = 10001;
    public const int EFFECT_ID_PET_AGE_GROUP_FIN = 10001;
    public const int ROLE_FIRST_JOIN_GAME = 1;
    public const int ROLE_IS_OPEN = 1;
    public const int MULTI_USE_NUM = 10;
    public const int MIN_FLY_TIMES = 3;
    public const int MAX_FLY_TIMES = 8;
    public const int CHANGE_NAME_ITEM_PROTO = 3001;
    /// <summary>
    /// Close to one fifteenth: fifteen such intervals add up to 0.999.
    /// </summary>
    public const float TWEEN_INTERVAL = 0.0666f;
    public const int BARSINGLE_DRAW_SCENE_ID = 10004;
    public const int PET_INTERACTIVE_SCENE_ID = 10101;
    /// <summary>
    /// Equal to BARSINGLE_DRAW_SCENE_ID only by number. One is an effect id and the other a scene
    /// id, so don't merge them or replace 10004 across the code.
    /// </summary>
    public const int EFFECT_PET_SWIM = 10004;
    public const int EFFECT_PLAYER_SWIM = 40007;
    public const int EFFECT_PLAYER_IDLE_SWIM = 40008;
    public const int EFFECT_GUN_HIT_EFFECT = 30008;
    public const int EFFECT_GUN_HITOTHER_EFFECT = 30010;
    public const int GAME_BOY_MODEL = 10400;
}
