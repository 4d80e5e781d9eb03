/// <summary>Kinds, targets and screen effects of skills.</summary>
public static class SkillDefine
{
    public const int SKILL_MOVE_TYPE_MOVE = 1;
    /// <summary>
    /// SKILL_TYPE holds two sets that both use 1 to 3: NORMAL, ZHANJI and MAGIC, then SKILL,
    /// BUFFSKILL and CURESKILL. Testing a value of one set against the other compiles and gives
    /// wrong matches.
    /// </summary>
    public const int SKILL_TYPE_NORMAL = 1;
    public const int SKILL_TYPE_ZHANJI = 2;
    public const int SKILL_TYPE_MAGIC = 3;
    public const int SKILL_TYPE_SKILL = 1;
    public const int SKILL_TYPE_BUFFSKILL = 2;
    public const int SKILL_TYPE_CURESKILL = 3;
    /// <summary>
    /// The reverse of BuffDefine, where BUFF is 1 and DEBUFF is 2; do not pass a value from one to
    /// the other.
    /// </summary>
    public const int SKILL_EFFECT_TYPE_DEBUFF = 1;
    public const int SKILL_EFFECT_TYPE_BUFF = 2;
    public const int SKILL_DAMAGE_TYPE_POWER = 1;
    public const int SKILL_DAMAGE_TYPE_MAGIC = 2;
    /// <summary>
    /// This set begins at 2 and has no name for 1.
    /// </summary>
    public const int DEACTIVE_SKILL_TYPE_BATTLE = 2;
    public const int DEACTIVE_SKILL_TYPE_BATTLE_AURA = 3;
    public const int DEACTIVE_SKILL_TYPE_BATTLE_ENEMY_AURA = 4;
    public const int DEACTIVE_SKILL_TYPE_BATTLE_AURA_WITHOUT_CLEAR = 5;
    /// <summary>
    /// Numbers 2, 3 and 7 have no name, so a switch over these needs a default branch.
    /// </summary>
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_UNIT_TYPE = 1;
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_REMOVEBATTLE_TYPE = 4;
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_EXCEPT_BUFF_TYPE = 5;
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_HP_PERCENT_TYPE = 6;
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_BUFFLEVEL_TYPE = 8;
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_BUFFNUM_TYPE = 9;
    /// <summary>
    /// Told apart by number alone; the names do not say which comparison each one makes.
    /// </summary>
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_COMPARE_TYPE_1 = 1;
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_COMPARE_TYPE_2 = 2;
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_COMPARE_TYPE_3 = 3;
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_COMPARE_TYPE_4 = 4;
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_COMPARE_TYPE_5 = 5;
    /// <summary>
    /// SELF is wider than MYSELF, as SELF_EXCEPT_MYSELF shows by taking one out of the other.
    /// </summary>
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_UNIT_SELF = 1;
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_UNIT_ENEMY = 2;
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_UNIT_ALL = 3;
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_UNIT_MYSELF = 4;
    public const int SKILL_TARGET_EFFECT_EFFECTIVE_UNIT_SELF_EXCEPT_MYSELF = 5;
    /// <summary>
    /// An int, so dividing an int by it drops the fraction: 1500 / 1000 gives 1. Use a float
    /// operand where the fraction matters.
    /// </summary>
    public const int SKILL_DISTANCE_RATE = 1000;
    public const int SKILL_VITRO_TYPE_NULL = 0;
    public const int SKILL_VITRO_TYPE_SINGLE = 1;
    public const int SKILL_VITRO_TYPE_MULTIPLE = 2;
    public const int SKILL_VITRO_TYPE_TEAM_SINGLE = 3;
    public const int SKILL_VITRO_TYPE_UNIT = 4;
    /// <summary>
    /// Zero means no shake, as it means no pause in the next set; the two sets run in parallel from
    /// 0 to 3.
    /// </summary>
    public const int SKILL_SHAKE_SCREEN_TYPE_NULL = 0;
    public const int SKILL_SHAKE_SCREEN_TYPE_CRT = 1;
    public const int SKILL_SHAKE_SCREEN_TYPE_SHAKE = 2;
    public const int SKILL_SHAKE_SCREEN_TYPE_HIT_SHAKE = 3;
    public const int SKILL_PAUSE_TYPE_NULL = 0;
    public const int SKILL_PAUSE_TYPE_CRT = 1;
    public const int SKILL_PAUSE_TYPE_PAUSE = 2;
    public const int SKILL_PAUSE_TYPE_HIT_PAUSE = 3;
    /// <summary>
    /// Unlike shake and pause, this set has no NULL, and 0 is CRT. A skill with no slow effect
    /// cannot be told from CRT by this value alone.
    /// </summary>
    public const int SKILL_SLOW_TYPE_CRT = 0;
    public const int SKILL_SLOW_TYPE_HIT = 1;

    public enum SkillBeActiveSkillType
    {
        NORMAL = 1,
    }

    /// <summary>
    /// Zero is a real choice here, and also what an unset field holds.
    /// </summary>
    public enum SkillRangeMoveType
    {
        UN_CONSIDER_MOVE_AND_EQUIP = 0,
        CONSIDER_MOVE = 1,
        CONSIDER_MOVE_AND_EQUIP = 2,
    }

    public enum SkillRangeType
    {
        SINGLE = 1,
        CIRCLE = 2,
        RECT = 3,
        LINE = 4,
    }

    public enum SkillReleaseType
    {
        ACTIVE = 1,
        BEACTIVE = 2,
    }

    /// <summary>
    /// SELF is 4 here, but SKILL_TARGET_EFFECT_EFFECTIVE_UNIT_SELF is 1; only ALL has the same
    /// number, 3, in both.
    /// </summary>
    public enum SkillTargetType
    {
        FOCUS_TARGET = 1,
        FOCUS_POS = 2,
        ALL = 3,
        SELF = 4,
    }
}
