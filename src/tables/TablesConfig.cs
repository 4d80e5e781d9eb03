/*
 * Holds the shared settings of table loading: the names to load, three paths and the function
 * through which a table class gets its object. TableFolder.Load makes a table for each name in
 * tableNames and then installs getTable; Table.Obtain calls it with the class's name and keeps the
 * result. Because of that cache, a new getTable takes effect for a table already read only after
 * resetInstance, which Load calls once the function is in place. A name added to the list needs a
 * schema in TableCatalogue and must not repeat, as either mistake makes Load throw.
 */
namespace Proto;

/// <summary>Says which tables the game loads, and where a table class finds its loaded object.</summary>
public static class TablesConfig
{
    /// <summary>
    /// The object returned has to be of the table class that asks, because Obtain casts it with
    /// "as" and a different class would give null. The function that TableFolder installs parses a
    /// table at its first request, and throws KeyNotFoundException for a name that was not in
    /// tableNames at loading.
    /// </summary>
    public delegate Iproto ObtainFunction(string tableName);

    public static string inputPath = "Assets/DataRes";
    public static string outputPath = "Assets/VarnResources/GameData/";
    public static string tempPath = "";

    /// <summary>Installed by whoever loads the tables; every <c>Instance</c> goes through it.</summary>
    public static ObtainFunction? getTable;

    /// <summary>The tables loaded at start, in the order they are asked for.</summary>
    public static List<string> tableNames =
    [
        "scenario_localization", "localization", "noteword", "quest_type_proto", "quest_common_proto", "quest_proto",
        "model_sound_config", "model_config", "model_single_config", "model_interpos_proto", "model_hold_proto",
        "month_sign_acc_proto", "month_sign_proto", "guide_show_config", "guide_smalltalk_config", "talk_show_config",
        "guide_trigger_config", "option_show_config", "item_proto", "item_play_proto", "processing_contrast_proto",
        "item_process_proto", "music_player_proto", "building_main_type_proto", "building_proto", "building_special_proto",
        "building_special_group_proto", "cloth_part_proto", "scenario_role_proto", "dressup_proto", "cloth_preset_proto",
        "pinch_bone_proto", "pinch_face_preset_proto", "pinch_bone_key_frame_proto", "pinch_pet_bone_proto",
        "pet_body_preset_proto", "face_eyebrow_color_proto", "eye_shape_proto", "face_color_proto", "eyeblow_shape_proto",
        "hairshape_proto", "house_proto", "house_color_proto", "gacha_proto", "pet_work_point_quailty_proto",
        "pet_work_level_proto", "pet_work_reward_proto", "pet_work_point_proto", "pet_work_com_proto", "npc_site_proto",
        "func_building_proto", "planting_grid_proto", "planting_proto", "planting_common_proto", "ever_quest_activity_proto",
        "ever_quest_proto", "camera_filter_proto", "map_proto", "map_action_proto", "hide_ball_common_proto",
        "transport_proto", "drop_proto", "common_data_proto", "npc_func_proto", "funcopen_proto", "push_map",
        "battle_ai_proto", "battle_ai_condition_proto", "battle_ai_group_proto", "gashapon_proto", "first_charge_proto",
        "recharge_proto", "role_proto", "role_interactive_proto", "role_interactive_other_proto", "nav_proto",
        "nav_common_proto", "broadcast_proto", "family_pos_proto", "family_com_proto", "seven_checkin_proto",
        "party_com_proto", "party_proto", "party_score_proto", "carousel_common_proto", "mini_game_rank_proto",
        "mini_game_common_proto", "age_group_proto", "pet_proto", "pet_small_type_proto", "face_proto", "servant_hero_proto",
        "activity_proto", "friend_common_proto", "server_language", "pet_cloth_part_proto", "vitro_display_proto",
        "effect_display_proto", "goods_proto", "fish_proto", "fish_common_proto", "material_recycling_proto",
        "mutil_language_setting", "fixed_flash_proto", "instance_proto", "res_type_proto", "skill_proto", "level_proto",
    ];
}
