/*
 * Drives the hide-ball round's manager and battle core with server messages, direct calls and
 * ticks, and checks the stones, coins, pets and states that result. The constructor fills the
 * tables, enters the world and hands the manager its two board markers. Play then builds a round
 * without the loading messages and returns its core. The manager is a singleton, so whatever
 * Receive delivers acts on the round that Play has set up, and messages that need a board have to
 * come after Play.
 */
using System.Reflection;
using kq_net;
using Proto;

namespace Purrlieu.Game.Tests;

public class HideBallTests : WorldTest
{
    private const int Cat = 7;

    public HideBallTests()
    {
        TestTables.Add(
            new pet_protoItem { id = "7", modelId = Bear },
            new hide_ball_common_protoItem { id = "1", value = 180 },
            new hide_ball_common_protoItem { id = "3", value = 4 },
            new hide_ball_common_protoItem { id = "8", value = 6 },
            new hide_ball_common_protoItem { id = "13", value = 13 },
            new hide_ball_common_protoItem { id = "14", value = 2 },
            new hide_ball_common_protoItem { id = "17", value = 1000 },
            new effect_display_protoItem { id = "10013", model_res = "fx10013", pos_type = 1, bone_name = "Bip001", music = "0" });
        TestAssets.AddTemplate("Prefabs/PublishEffects/fx10013.prefab", "ring");
        _ = HideBallManager.Instance;
        Enter();
        Manager.InitProtoData();
        // These markers take the place of the scene's own. The second is a child, so its local
        // offset puts it at (-7, 0.5, -5) in the world, left of the corner and half a unit up,
        // where the stones' raised points get their height.
        var grid = new SceneObject("gridstartpos") { Position = new(-5, 0, -5) };
        new SceneObject("stoneheightpos", grid).LocalPosition = new(-2, 0.5f, 0);
        Set(Manager, "m_gridStartPos", grid);
        Set(Manager, "m_stoneStartPos", grid.Find("stoneheightpos"));
    }

    private static HideBallManager Manager => HideBallManager.Instance;

    /// <summary>
    /// Cells are numbered from 1, half a unit apart, 26 to a row: cell 26 lies at -5 + 25 * 0.5 =
    /// 7.5, and cell 27 starts the next row at z -4.5. A stone's third number picks its lane, so 3
    /// gives z -5 + 3 * 0.5 = -3.5. A stone whose second number is 5 gets one and the same point as
    /// start and target.
    /// </summary>
    [Fact]
    public void Cells_count_from_the_corner_and_stones_roll_their_lane_from_outside_the_board_to_well_beyond_it()
    {
        Assert.Equal(new Vector3(-5, 0, -5), Manager.GetWorldPosByGrid(1));
        Assert.Equal(new Vector3(7.5f, 0, -5), Manager.GetWorldPosByGrid(26));
        Assert.Equal(new Vector3(-5, 0, -4.5f), Manager.GetWorldPosByGrid(27));

        var path = Manager.GetStoneWorldPosPath(new(new hb_stone(1, 1, 3, 30)));
        Assert.Equal([new(-6.5f, 0.5f, -3.5f), new(-4.5f, 0, -3.5f), new(8, 0, -3.5f), new(10, 0.5f, -3.5f), new(30, 0.5f, -3.5f)], path);
        var odd = new HideBallStoneData(new hb_stone(2, 5, 1, 30));
        Assert.Equal((new Vector3(-4.5f, 0, -4.5f), new Vector3(-4.5f, 0, -4.5f)), (Manager.GetStoneWorldPosStart(odd), Manager.GetStoneTargetWorldPos(odd)));
        Assert.Equal(new Vector3(0, 0.5f, -2), Manager.GetStoneDisPos(new(new hb_stone(3, 4, 1, 30))));
    }

    [Fact]
    public void A_stone_moves_only_in_play_a_fixed_step_a_tick_and_asks_to_go_after_its_last_point()
    {
        var core = Play(Me);
        Receive(new hide_ball_game_prepare_s2c(3));
        // Both stones carry the id 1 and differ in their side, 1 and 3. A single stone with side 1
        // shows that the first one stays and the repeat is ignored.
        Receive(new hide_ball_stone_appear_s2c([new(1, 1, 1, 30), new(1, 3, 1, 30)]));
        var stone = Assert.Single(core.P_stones.Values);
        Assert.Equal(1, stone.P_data.p_side);
        var start = stone.GetLocation();
        // The round is prepared but not started, so this tick must leave the stone where it is.
        Manager.onUpdate(HideBallManager.BattleFrameTime);
        Assert.Equal(start, stone.GetLocation());

        Receive(new hide_ball_game_start_s2c(60));
        Manager.onUpdate(HideBallManager.BattleFrameTime);
        Manager.onUpdate(HideBallManager.BattleFrameTime);
        Assert.Equal(15f / 33f, Vector3.Distance(start, stone.GetLocation()), 3);

        // The limit of 2000 ticks turns a stone that never leaves into a failed check instead of
        // an endless loop.
        for (var tick = 0; tick < 2000 && core.P_stones.Count > 0; tick++)
            Manager.onUpdate(HideBallManager.BattleFrameTime);
        Assert.Empty(core.P_stones);
        Assert.True(stone.P_isdestroy);
        // Stone 1 has already gone and stone 9 never came; deleting either must not throw.
        Receive(new hide_ball_stone_delete_s2c([1, 9]));
    }

    [Fact]
    public void A_stone_on_the_own_pet_makes_it_dizzy_once_and_it_recovers_after_the_dizziness_time()
    {
        var core = Play(Me, Ann);
        core.startReadyGame();
        core.startGame();
        var pet = core.P_MainPlayer!;
        Assert.Null(pet.P_head);
        Assert.NotNull(((HideBallPlayer)core.GetHideBallPlayer(Ann)!).P_head);
        Receive(new hide_ball_stone_appear_s2c([new(1, 1, 1, 30)]));
        // Empties the record of sent messages, so that the count below holds only what the hits
        // send.
        TakeSent();

        var stone = core.P_stones[1];
        // The second hit falls within the dizziness of the first, and must not report another
        // collision to the server.
        pet.SetBeStoneHit(stone);
        pet.SetBeStoneHit(stone);
        Assert.Single(TakeSent().OfType<hide_ball_stone_collide_c2s>());
        Assert.False(pet.GetIsInSelfControl());

        // After thirty ticks the pet still can't be hit; the thirty-first ends that, and by then
        // it obeys the player again.
        for (var tick = 0; tick < 30; tick++)
            core.updateBattle(HideBallManager.BattleFrameTime);
        Assert.True(pet.GetIsInvincible());
        core.updateBattle(HideBallManager.BattleFrameTime);
        Assert.False(pet.GetIsInvincible());
        Assert.True(pet.GetIsInSelfControl());

        // The end of the round takes control away even from a pet that has recovered.
        core.EndGame();
        Assert.False(pet.GetIsInSelfControl());
    }

    [Fact]
    public void Loading_counts_the_others_and_a_round_alone_waits_for_nobody()
    {
        // With no other player reported there is nobody to wait for, which counts as 100. Later
        // the reports are averaged: (40 + 80) / 2 = 60.
        Assert.Equal(100, Manager.GetOtherProgress());
        Receive(new hide_ball_loading_progress_s2c(Ann, 40));
        Receive(new hide_ball_loading_progress_s2c(102, 80));
        Assert.Equal(60, Manager.GetOtherProgress());
    }

    [Fact]
    public void A_repeated_coin_keeps_the_first_and_coins_before_the_board_are_dropped()
    {
        // No board exists yet, so this coin is lost and not kept for later. It has to be sent
        // before Play, which makes the board.
        Receive(new hide_ball_gold_appear_s2c([new(5, 1, 1)], 1));
        var core = Play(Me);
        Receive(new hide_ball_gold_appear_s2c([new(5, 1, 1), new(5, 30, 1), new(6, 2, 1)], 2));
        Assert.Equal([5, 6], core.P_golds.Keys.Order());
        // The second delete finds no coin 5 and must leave coin 6 alone.
        Receive(new hide_ball_gold_delete_s2c(5));
        Receive(new hide_ball_gold_delete_s2c(5));
        Assert.Equal([6], core.P_golds.Keys);
    }

    [Fact]
    public void A_start_whose_prepare_was_lost_runs_the_countdown_step_first_and_leaving_twice_is_harmless()
    {
        Play(Me);
        // No prepare message comes first, yet the core must end up in play and not only the
        // manager's state.
        Receive(new hide_ball_game_start_s2c(60));
        Assert.Equal(HideBallManager.HideBallMgrStatu.GAMING, Manager.P_statu);
        Assert.True(Manager.p_hideBallCore!.GetIsGaming());

        Receive(new hide_ball_quit_s2c());
        // The quit message has already left the round, so this call finds no core to take down.
        Manager.OnLeaveGame();
        Assert.False(Manager.GetIsInGame());
        Assert.Null(Manager.p_hideBallCore);
    }

    [Fact]
    public void A_round_that_breaks_down_on_the_server_is_left_at_once()
    {
        // The core is kept in a local because the manager drops its own reference; the last check
        // can then see that the old core has let go of its players too.
        var core = Play(Me, Ann);
        Receive(new hide_ball_crash_s2c(126102));
        Assert.Equal(HideBallManager.HideBallMgrStatu.NULL, Manager.P_statu);
        Assert.Null(Manager.p_hideBallCore);
        Assert.Null(core.GetHideBallPlayer(Ann));
    }

    [Fact]
    public void A_round_that_does_not_name_the_player_is_left_alone()
    {
        Receive(new hide_ball_game_loading_start_s2c([new(Ann, "Ann", Cat, 1), new(102, "Bo", Cat, 2)]));
        Assert.Equal(HideBallManager.HideBallMgrStatu.NULL, Manager.P_statu);
        Assert.Empty(Manager.P_data.GetAllMember());
    }

    /// <summary>A board with the members' pets built, as after the scene and the screen have loaded.</summary>
    private static HideBallCore Play(params long[] roles)
    {
        // The order matters: prepareBattle takes the members stored here, and the core and state
        // are put in place before it runs. Positions count from 1 in the order of the roles given.
        // The check for 100 percent stops a test from going on with a board whose pets are not
        // ready.
        Manager.P_data.InitHideBallMember([.. roles.Select((id, i) => new hide_ball_member(id, $"Player {id}", Cat, (ushort)(i + 1)))]);
        var core = new HideBallCore();
        Set(Manager, "<p_hideBallCore>k__BackingField", core);
        Set(Manager, "m_statu", HideBallManager.HideBallMgrStatu.LOAD_CREATURE);
        core.prepareBattle(Manager.P_data.GetAllMember());
        Settle();
        Assert.Equal(100, core.updateInitPercent());
        return core;
    }

    /// <summary>
    /// Finds only a non-public instance field declared by the owner's own class, as reflection
    /// leaves out a base class's private ones. Names are plain strings, so renaming a field, or the
    /// property behind the backing field's name, still compiles and fails here with a null
    /// reference.
    /// </summary>
    private static void Set(object owner, string field, object? value) =>
        owner.GetType().GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(owner, value);
}
