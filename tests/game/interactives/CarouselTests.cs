/*
 * Plays the carousel mini game without its real loading sequence and checks platform speed and
 * rotation, loading reports, falls and the way a game ends. Rows sets the platform figures, and
 * must come before Play, which fills the manager's data, puts a new core into it by reflection and
 * waits until the pets are built. From there tests either start the core directly and step it by
 * hand, or send the server's prepare, start and quit messages.
 */
using System.Reflection;
using kq_net;
using Proto;

namespace Purrlieu.Game.Tests;

public class CarouselTests : WorldTest
{
    private const int Cat = 7;

    public CarouselTests()
    {
        // Row 7 is the kind that the Cat constant names, and it borrows the bear's model.
        TestTables.Add(
            new pet_protoItem { id = "7", modelId = Bear },
            new effect_display_protoItem { id = "10013", model_res = "fx10013", pos_type = 1, bone_name = "Bip001", music = "0" });
        TestAssets.AddTemplate("Prefabs/PublishEffects/fx10013.prefab", "ring");
        TestAssets.AddTemplate("Prefabs/Item/Camera/WorldFreeLook.prefab", "freelook");
        _ = MiniGameManager.Instance;
        Enter();
    }

    private static MiniGameManager Manager => MiniGameManager.Instance;

    [Fact]
    public void Each_platform_speeds_up_a_step_per_interval_of_game_time_until_exactly_its_maximum()
    {
        // The top goes 30, 40, 50, 60 in steps of 5 seconds. The bottom starts at 90, above its
        // maximum of 50, and must come down to it.
        Rows(top: (30, 5, 10, 60), bottom: (90, 1, 5, 50));
        var core = (MiniGameCoreCarousel)Play(Me);
        Assert.Equal((30f, 90f), (core.P_curtop_rot_speed, core.P_curbottom_rot_speed));
        core.startGame();

        // Follows game time instead of counting frames. The top needs 15 seconds for its three
        // steps, so 16 takes it past the last one.
        for (var going = 0L; going < 16_000; going = core.GetGameGoingTimeWithDelay())
        {
            Frames(1);
            core.OnBeforePlayerUpdate(MiniGameManager.BattleFrameTime);
            // Whole intervals passed. The range allows the speed to be one step behind: at 7
            // seconds reached is 1, so anything from 30 to 40 is accepted.
            var reached = core.GetGameGoingTimeWithDelay() / 5000;
            Assert.InRange(core.P_curtop_rot_speed, Math.Min(30 + 10 * (reached - 1), 60), Math.Min(30 + 10 * reached, 60));
        }

        Assert.Equal(60f, core.P_curtop_rot_speed);
        Assert.Equal(50f, core.P_curbottom_rot_speed);
    }

    [Fact]
    public void At_a_steady_90_degrees_a_second_a_second_of_play_turns_a_platform_a_quarter_about_its_own_z()
    {
        // The start equals the maximum, so the speed stays at 90 and the angle is simply time
        // times speed.
        Rows(top: (90, 5, 10, 90), bottom: (90, 5, 10, 90));
        var core = (MiniGameCoreCarousel)Play(Me);
        core.startGame();
        while (core.GetGameGoingTimeWithDelay() < 1000)
        {
            Frames(1);
            core.OnBeforePlayerUpdate(MiniGameManager.BattleFrameTime);
        }

        // Turning the x axis shows both angle and axis: after a quarter turn it points along y,
        // and z stays 0 only if the turn is about z.
        var turned = core.P_curtop_rot * Vector3.UnitX;
        // The loop can run a little past 1000 milliseconds, so the angle is taken from the time
        // really played: 0.09 degrees a millisecond, 90 degrees at 1000.
        var expected = core.GetGameGoingTimeWithDelay() * 0.09f * MathF.PI / 180f;
        Assert.Equal(MathF.Cos(expected), turned.X, 3);
        Assert.Equal(MathF.Sin(expected), turned.Y, 3);
        Assert.Equal(0f, turned.Z, 3);
    }

    [Fact]
    public void Loading_reports_once_a_second_until_100_and_shows_the_others_share()
    {
        Rows(top: (30, 5, 10, 60), bottom: (30, 5, 10, 60));
        Play(Me, Ann, 102);
        // Drops the messages sent while the game was set up, so they are not counted as loading
        // reports.
        TakeSent();
        Receive(new mini_game_loading_progress_s2c(Ann, 50));
        Receive(new mini_game_loading_progress_s2c(102, 75));
        // The average of the two others, (50 + 75) / 2 = 62.5, with the fraction dropped. The
        // player's own progress is not in it.
        Assert.Equal(62, Manager.GetOtherProgress());

        // Reports are timed and not sent on each tick, so 62 ticks give a single message. The pets
        // are already built, so it says 100.
        for (var tick = 0; tick < 62; tick++)
            Manager.updateBattleLoading(MiniGameManager.BattleFrameTime);
        Assert.Equal([100], TakeSent().OfType<mini_game_loading_progress_c2s>().Select(report => (int)report.progress));
        // With no members there is nobody to wait for, and the share is 100 instead of a division
        // by zero.
        Progress.Start([]);
        Assert.Equal(100, Manager.GetOtherProgress());
    }

    [Fact]
    public void A_fall_is_reported_once_an_entry_and_takes_the_stick_and_the_control_away()
    {
        Rows(top: (30, 5, 10, 60), bottom: (30, 5, 10, 60));
        var core = Play(Me, Ann);
        Receive(new mini_game_prepare_s2c(3));
        var pet = core.P_MainPlayer!;
        // The game is prepared but not started, so pushing the stick sends no move.
        pet.ProcMoveDirAndDistance(Vector2.UnitY, 1f);
        Assert.Empty(TakeSent().OfType<role_move_c2s>());

        Receive(new mini_game_start_s2c());
        pet.ProcMoveDirAndDistance(Vector2.UnitY, 1f);
        // The direction is unchanged, so no second move goes out, though the pet's own speed still
        // follows the shorter push.
        pet.ProcMoveDirAndDistance(Vector2.UnitY, 0.5f);
        Assert.Single(TakeSent().OfType<role_move_c2s>());
        Assert.Equal(1.5f, pet.GetCurMoveSpeed(), 3);
        Assert.NotNull(((MiniGamePlayer)core.GetMiniGamePlayer(Ann)!).P_head);

        var volume = new SceneObject("fall");
        // The component is what makes this volume a fall; the plain floor object further down has
        // none and sends nothing.
        volume.Add<MiniGameFallTrigger>();
        pet.OnTriggerEnterCall(pet.p_Model!.p_ModelObject!, volume);
        Assert.Single(TakeSent().OfType<mini_game_fall_c2s>());
        // Control is gone as soon as the fall is reported, without waiting for a server reply.
        Assert.False(pet.GetIsInSelfControl());
        Assert.False(pet.P_controller!.m_ishadinput);
        pet.OnTriggerEnterCall(pet.p_Model!.p_ModelObject!, new SceneObject("floor"));
        Assert.Empty(TakeSent().OfType<mini_game_fall_c2s>());
    }

    [Fact]
    public void The_end_stops_the_platforms_and_lets_go_of_the_stick_a_start_without_prepare_counts_down_first_and_leaving_twice_is_harmless()
    {
        Rows(top: (30, 5, 10, 60), bottom: (30, 5, 10, 60));
        var core = Play(Me);
        // No prepare message came before this one, yet both the manager and the core must end up
        // gaming.
        Receive(new mini_game_start_s2c());
        Assert.Equal(MiniGameManager.MiniGameMgrStatu.GAMING, Manager.P_statu);
        Assert.True(core.GetIsGaming());

        var pet = core.P_MainPlayer!;
        pet.ProcMoveDirAndDistance(Vector2.UnitX, 1f);
        Assert.True(pet.P_controller!.m_ishadinput);
        // The stick is still pushed when the game ends, so the end itself has to release it.
        Manager.DoEndGame();
        Assert.False(pet.P_controller.m_ishadinput);
        Assert.False(pet.GetIsInSelfControl());
        Assert.Equal((MiniGameManager.MiniGameMgrStatu.ENDSHOW, MiniGameCore.GameStatu.END), (Manager.P_statu, core.P_statu));

        Receive(new mini_game_quit_s2c());
        // The quit message has already left the game, so this second leave meets a manager without
        // a core.
        Manager.OnLeaveGame();
        Assert.False(Manager.GetIsInGame());
        Assert.Null(Manager.p_minigameCore);
    }

    [Fact]
    public void A_game_that_does_not_name_the_player_is_left_alone()
    {
        // The member list holds only Ann, so the manager must neither change its state nor keep
        // her as a member.
        Receive(new mini_game_loading_s2c((byte)MiniGameDefine.MiniGameType.Carousel, [new(Ann, "Ann", Cat, 1)]));
        Assert.Equal(MiniGameManager.MiniGameMgrStatu.NULL, Manager.P_statu);
        Assert.Empty(Manager.P_data.GetAllMember());
    }

    /// <summary>
    /// Odd ids belong to the top platform and even ids to the bottom one, in pairs: start speed,
    /// interval in seconds, step and maximum.
    /// </summary>
    private static void Rows((int Start, int Every, int Step, int Most) top, (int Start, int Every, int Step, int Most) bottom) =>
        TestTables.Add(
            new carousel_common_protoItem { id = "1", value = top.Start },
            new carousel_common_protoItem { id = "2", value = bottom.Start },
            new carousel_common_protoItem { id = "3", value = top.Every },
            new carousel_common_protoItem { id = "4", value = bottom.Every },
            new carousel_common_protoItem { id = "5", value = top.Step },
            new carousel_common_protoItem { id = "6", value = bottom.Step },
            new carousel_common_protoItem { id = "7", value = top.Most },
            new carousel_common_protoItem { id = "8", value = bottom.Most });

    /// <summary>A carousel game with the members' pets built, as after the scene and the screen have loaded.</summary>
    private static MiniGameCore Play(params long[] roles)
    {
        Manager.P_data.InitMiniGame(new mini_game_loading_s2c(2, [.. roles.Select((id, i) => new mini_game_member(id, $"Player {id}", Cat, (ushort)(i + 1)))]));
        var core = Manager.CreateMiniGameCore();
        // Set through its backing field by name, so renaming the property breaks this at run time
        // and not at build time.
        Set(Manager, "<p_minigameCore>k__BackingField", core);
        Set(Manager, "m_statu", MiniGameManager.MiniGameMgrStatu.LOAD_CREATURE);
        Progress.Start(Manager.P_data.GetAllMember());
        core.prepareBattleScene();
        core.prepareBattle(Manager.P_data.GetAllMember());
        // Pets load over several frames. The check that follows makes sure a test never starts
        // with half-built ones.
        Settle();
        Assert.Equal(100, core.updateInitPercent());
        return core;
    }

    /// <summary>
    /// Read from the manager's private field on each use, so it is the object the manager itself
    /// works with.
    /// </summary>
    private static MiniGameLoadingProgress Progress =>
        (MiniGameLoadingProgress)typeof(MiniGameManager).GetField("m_progress", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(Manager)!;

    /// <summary>
    /// Looks only at private fields declared by the owner's own class; one inherited from a base
    /// class is not found, and the call then throws.
    /// </summary>
    private static void Set(object owner, string field, object? value) =>
        owner.GetType().GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(owner, value);
}
