/// <summary>Names of animator layers, controllers and states.</summary>
public static class ActionNameDefine
{
    /// <summary>
    /// Layer and state names have to equal those in the animator assets, with the space and the
    /// capitals, and the compiler can't check them.
    /// </summary>
    public const string ROLE_BASE_LAYER = "Base Layer";
    public const string ROLE_UPLAYER = "upper";
    public const string ROLE_UPLAYER_RIGHHAND = "upper_righthand";
    public const string PET_FACE = "face";
    public const string ACTION_NORMAL_PICKUP = "act_pick_1_ing";
    /// <summary>
    /// Has the same text as ACTION_FACE_EMPTY. The state name alone doesn't say which layer is
    /// meant, so pass the layer along with it.
    /// </summary>
    public const string ACTION_UPPER_EMPTY = "Empty";
    public const string ACTION_PET_FACE_PULL = "face_pull";
    public const string ACTION_FACE_EMPTY = "Empty";
    /// <summary>
    /// The three controllers are file names with their extension, unlike the state names around
    /// them.
    /// </summary>
    public const string ACTION_CONTROLLER_WORLD = "normal.controller";
    public const string ACTION_CONTROLLER_NORMAL = "touch_normal.controller";
    public const string ACTION_CONTROLLER_SIMPLE = "edit.controller";
    public const string ACTION_WORLD_IDLE = "idle";
    public const string ACTION_WORLD_MOVE = "move";
    public const string ACTION_WROLD_STOP_MOVE = "move_stop";
    public const string ACTION_WORLD_JUMP = "jump_begin";
    public const string ACTION_WORLD_STOP_JUMP = "jump_over";
    public const string ACTION_WORLD_GETUP = "getUp";
    public const string ACTION_HUG = "act_hug";
    public const string ACTION_WORLD_SLIDE = "sit_slide";
    /// <summary>
    /// Same text as ACTION_WORLD_IDLE and ACTION_BUILDING_IDLE, so a comparison by name can't tell
    /// the three apart.
    /// </summary>
    public const string ACTION_SHOW = "idle";
    public const string ACTION_PET_DRAW_START = "start";
    public const string ACTION_PET_EAT = "act_eat";
    public const string ACTION_PET_PICKUP = "back_pull_up";
    public const string ACTION_PET_PICKDOWN = "back_pull_down";
    public const string ACTION_PET_SIT = "sit_common";
    /// <summary>
    /// A transition, as ACTION_PET_SIT_TO_LIE is in the other direction; the poses that are held
    /// are "sit_common" and "act_lie".
    /// </summary>
    public const string ACTION_PET_LIE_TO_SIT = "act_lie_getup";
    public const string ACTION_PET_SIT_BACK_TOUCH = "back_touch";
    public const string ACTION_PET_SIT_BACK_STROKE_START = "back_stroke_start";
    public const string ACTION_PET_SIT_BACK_STROKE_OVER = "back_stroke_over";
    public const string ACTION_PET_SIT_HEAD_TOUCH = "head_touch";
    public const string ACTION_PET_SIT_HEAD_STROKE_START = "head_stroke_start";
    public const string ACTION_PET_SIT_HEAD_STROKE_OVER = "head_stroke_over";
    public const string ACTION_PET_SIT_HEAD_PULL = "head_pull";
    public const string ACTION_PET_SIT_TAIL_TOUCH = "tail_touch";
    public const string ACTION_PET_SIT_TAIL_PULL = "tail_pull";
    public const string ACTION_PET_LIE = "act_lie";
    public const string ACTION_PET_SIT_TO_LIE = "act_lie_down";
    /// <summary>
    /// The belly and tail touches both begin with "lying_back_touch" and differ only in the number
    /// and the ending, so compare the whole name.
    /// </summary>
    public const string ACTION_PET_LIE_BELLY_TOUCH = "lying_back_touch1_fubu";
    /// <summary>
    /// The lying strokes start without a "_start" ending, while the sitting ones have it:
    /// "lying_belly_stroke" against "back_stroke_start". Names for one pose can't be made from the
    /// other by changing the prefix.
    /// </summary>
    public const string ACTION_PET_LIE_BELLY_STROKE_START = "lying_belly_stroke";
    public const string ACTION_PET_LIE_BELLY_STROKE_OVER = "lying_belly_stroke_over";
    public const string ACTION_PET_LIE_HEAD_TOUCH = "lying_head_touch";
    public const string ACTION_PET_LIE_HEAD_STROKE_START = "lying_head_stroke";
    public const string ACTION_PET_LIE_HEAD_STROKE_OVER = "lying_head_stroke_over";
    public const string ACTION_PET_LIE_HEAD_PULL = "lying_head_pull";
    public const string ACTION_PET_LIE_TAIL_TOUCH = "lying_back_touch2_weiba";
    public const string ACTION_PET_LIE_TAIL_PULL = "lying_tail_pull_weiba";
    public const string ACTION_WORLD_FISHING_FINISH = "act_fishing_finish";
    public const string ACTION_WORLD_FISHING_START = "act_fishing_start";
    public const string ACTION_WORLD_FEIPAN = "act_feipan";
    public const string ACTION_WORLD_FAMILY_CREATE = "nahua_idle";
    public const string ACTION_PET_BE_HIT = "act_pa_1";
    public const string ACTION_ZOMBIE_IDLE = "idle_1";
    public const string ACTION_ITEM_PLAY = "play";
    /// <summary>
    /// A template, not a state name: format it with the state's number first, so that 2 gives
    /// "state_2".
    /// </summary>
    public const string ACTION_ITEM_STATE = "state_{0}";
    public const string ACTION_BUILDING_PLAYING = "playing";
    public const string ACTION_BUILDING_IDLE = "idle";
    public const string ACTION_GUN_FIRE = "fire";

    /// <summary>
    /// Repeats the texts of ACTION_WORLD_IDLE, ACTION_WORLD_MOVE and ACTION_WORLD_FAMILY_CREATE as
    /// literals. If one of those constants changes, this list has to change too, or the action
    /// stops counting as a loop.
    /// </summary>
    public static readonly List<string> ACTION_DO_ACTION_LOOP = ["idle", "move", "nahua_idle"];

    /// <summary>
    /// Compares whole names with case: "idle" is a loop, "Idle" and "idle_1" are not. A null name
    /// gives false, since the list holds no null.
    /// </summary>
    public static bool GetIsLoopAction(string actionName) => ACTION_DO_ACTION_LOOP.Contains(actionName);
}
