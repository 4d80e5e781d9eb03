/*
 * Runs the camera manager's moves, shakes and follow modes on one camera and checks where it
 * stands after a number of ticks. The constructor hands the manager a camera at Home that looks at
 * the origin. Tests then start an effect, advance the manager by hand in steps of 100 ms and
 * compare positions. Many also check that the view returns to Home, or stays at a new place, once
 * the effect ends.
 */
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Rendering;
using static Module.BaseCameraEffect;

namespace Purrlieu.Game.Tests;

public class CameraMoveTests : GameTest
{
    private static readonly Vector3 Home = new(0, 4, -8), Away = new(10, 4, -8);

    private readonly CameraManager cameras;
    private readonly SceneObject eye;
    private readonly SceneObject target;

    public CameraMoveTests()
    {
        (cameras, eye, target) = (CameraManager.Instance, new SceneObject("Camera") { Position = Home }, new SceneObject("Target"));
        // The pose is set before the manager takes the camera over, so that Home is the view it
        // settles back to.
        eye.LookAt(Vector3.Zero);
        cameras.setWorldCamera(eye.Add<Camera>(), cullingUI: true);
        cameras.InitCameraAfterSceneLoad();
    }

    [Fact]
    public void A_move_reports_its_arrival_and_one_cut_short_still_arrives()
    {
        List<EffectType> ended = [];
        cameras.setMoveFocusTo(Away, new Vector3(-10, 370, 0), 40, 1, ended.Add);
        Tick(5);
        AssertAt((Home + Away) / 2);
        // A return is refused while the focus move is still running.
        Assert.False(cameras.setMoveReturn(Home));
        // Eleven ticks in all, one past the move's single second. The angles come back wrapped
        // into 0 to 360: -10 as 350 and 370 as 10.
        Tick(6);
        Assert.Equal(new Vector3(350, 10, 0), cameras.getCurCameraData().m_kCameraRot);

        cameras.setMoveTo(Home, Vector3.Zero, 40, 1, ended.Add);
        Tick(1);
        // Stopping places the camera at the end of its move, though only a tenth of the way was
        // done.
        cameras.stopByType(EffectType.MOVE_TO, isCallFin: true);
        AssertAt(Home);
        Assert.Equal([EffectType.FOCUS_MOVE_TO], ended);
    }

    [Fact]
    public void Shakes_and_zooms_leave_the_settled_view_alone()
    {
        cameras.ShakeScreen(CameraShakeEffect.ShakeType.UPANDDOWN, 1000, 100, 200);
        cameras.setPreSkillMove(target);
        Tick(2);
        // The shake may go either way, so only its size is compared.
        Assert.Equal(0.08f, MathF.Abs(eye.Position.Y - Home.Y), 0.001f);
        Assert.InRange(eye.Get<Camera>()!.FieldOfView, 54, 59);
        // Completes ten ticks, by which time shake and zoom are both over and the field of view is
        // 60 again.
        Tick(8);
        AssertAt(Home);
        Assert.Equal((false, EffectType.NULL, 60f), (cameras.hasShakeEffect(), cameras.MainMoveType, eye.Get<Camera>()!.FieldOfView));
    }

    [Fact]
    public void Following_carries_the_look_at_point_and_turning_takes_the_short_way()
    {
        cameras.setMoveFollow(target);
        cameras.StartLeftRightMove();
        target.Position = new Vector3(3, 0, 5);
        Tick(1);
        // Only the target's sideways 3 is taken over, not its 5 in depth.
        AssertAt(Home + Vector3.Right * 3);
        Assert.Equal(3, cameras.getCameraLookAt().X, 0.001f);

        target.Position = Vector3.Right * 3;
        cameras.setMoveFollowWithRot(target);
        cameras.onStartMove();
        target.Euler = new Vector3(0, 270, 0);
        Tick(1);
        // From 0 to 270 the short way is -90, and one tick covers a twentieth of it.
        Assert.Equal(-4.5f, Maths.AngleBetween(0, eye.Euler.Y), 0.01f);
        // Stopping finishes the turn at once. The offset (0, 4, -8) turned by 270 degrees is (8,
        // 4, 0), added to the target's 3.
        cameras.onStopMove();
        AssertAt(new Vector3(11, 4, 0));
    }

    [Fact]
    public void The_orbit_limits_its_pitch_and_a_return_is_written_back()
    {
        cameras.setMoveCircle();
        cameras.setMoveCircleAngle(50, 90);
        Tick(2);
        // The pitch asked for was 50 and is held at 40, while the yaw of 90 is reached in full.
        Assert.True(eye.Euler.IsNear(new Vector3(40, 90, 0), 0.1f));
        Assert.True(cameras.setMoveReturn(Away));
        Tick(1);
        // The reset comes after one tick of the return, yet the camera stands at the return's
        // goal.
        cameras.Reset();
        AssertAt(Away);
    }

    [Fact]
    public void A_clip_drives_the_camera_until_its_end()
    {
        // The function gets the share of the clip played, from 0 to 1, so ten ticks of the two
        // seconds give half of Away.
        AnimationClip clip = new Content.Kits.ClipBuilder("fly", 2, loop: false).Move("seat", t => Away * t);
        cameras.setMoveByAnimationController(target, new SceneObject("seat", target), AnimatorController.Of(clip), clip);
        Tick(10);
        AssertAt(Away / 2);
        // One tick past the clip's end, when the camera goes back to where it was.
        Tick(11);
        AssertAt(Home);
    }

    [Fact]
    public void Fixed_and_sideways_following_keep_their_offsets_and_a_tilt_only_turns()
    {
        target.Position = new Vector3(3, 0, 5);
        // Takes over the target's x alone, whereas the fixed follow below adds its whole position.
        cameras.SetMoveHorizontal(target, Home);
        Tick(1);
        AssertAt(Home + Vector3.Right * 3);
        cameras.SetMoveFixFollow(target, Home);
        Tick(1);

        var angles = eye.Euler;
        Input.Tilt = new Vector3(-0.5f, 0, -1);
        cameras.setCamerGyroEffect();
        // Long enough for the tilt to settle. The position must still be that of the fixed follow.
        Tick(100);
        AssertAt(Home + target.Position);
        AssertNear(angles + new Vector3(3.2f, 4, 0), eye.Euler, 0.01f);
    }

    [Fact]
    public void A_circling_camera_swings_thirty_degrees_at_most_and_settles_when_the_target_stops()
    {
        cameras.setConstentCameraPos(new Vector3(6, 1, 0), new Vector3(0, 270, 0));
        cameras.setMoveFollow(target, isCycle: true, fixRot: true);
        target.Position = Vector3.Forward * 20;
        // Until the start of a move is announced, the camera stays put even though the target is
        // 20 away.
        Tick(1);
        AssertAt(new Vector3(6, 1, 0));

        cameras.onStartMove();
        Tick(1);
        // Facing the target would need a yaw of about 343, some 73 degrees on from 270, but the
        // swing stops at 30.
        Assert.Equal(300, eye.Euler.Y, 0.1f);
        cameras.onStopMove();
        Tick(11);
        // Back at a yaw of 270 the camera stands on the target's right. Its distance is the first
        // one, the root of 6 * 6 + 1 * 1.
        AssertAt(new Vector3(MathF.Sqrt(37), 1, 20));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_animated_rig_rides_on_its_target_and_may_leave_the_camera_where_it_ends(bool writesBack)
    {
        var rig = new SceneObject("rig");
        var lens = new SceneObject("lens", rig).Add(new Camera { FieldOfView = 25 });
        AnimationClip clip = new Content.Kits.ClipBuilder("fly", 2, loop: false).Move("lens", t => Away * t);
        rig.Add<Animator>().Controller = AnimatorController.Of(clip);
        target.Position = Vector3.Up;
        cameras.setCameraAnimTarget(rig, target, "fly", writesBack);
        Tick(10);
        AssertAt(Vector3.Up + Away / 2);
        // The world camera borrows the rig's field of view, and the rig's own camera is switched
        // off.
        Assert.Equal((25, false), (eye.Get<Camera>()!.FieldOfView, lens.Enabled));
        Tick(11);
        AssertAt(writesBack ? Vector3.Up + Away : Home);
    }

    [Fact]
    public void A_twin_camera_sees_what_its_target_sees()
    {
        var twin = new SceneObject("twin").Add<Camera>();
        twin.Node.Add<CameraFollowCamera>().SetTargetCamera(eye.Get<Camera>());
        eye.Get<Camera>()!.FieldOfView = 33;
        // The twin is updated by the engine's frames, not by the manager, so Tick would not move
        // it.
        Frames(1);
        Assert.Equal((Home, 33, true), (twin.Node.Position, twin.FieldOfView, twin.Node.Rotation.IsNear(eye.Rotation, 0.1f)));
    }

    /// <summary>
    /// A driver that was on the camera beforehand must survive the clean-up, and one added by the
    /// effect must not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Free_look_removes_only_a_driver_of_its_own(bool hadDriver)
    {
        if (hadDriver)
            eye.Add<CameraDriver>();
        cameras.setMoveFreeLookEffect(target);
        cameras.clearAllAction();
        Assert.Equal(hadDriver, eye.Get<CameraDriver>() != null);
    }

    [Fact]
    public void Culling_a_hidden_camera_shows_only_once_it_is_back()
    {
        var camera = eye.Get<Camera>()!;
        cameras.setWorldCameraShow(false);
        // The choice is made while the camera sees nothing, so it has to be remembered and applied
        // when the camera returns.
        cameras.SetWorldCameraCullOthers(iscullother: true, iscullselfpet: false, iscullself: false);
        Assert.Equal(0, camera.LayerMask);
        cameras.setWorldCameraShow(true);
        Assert.False(camera.Sees(Layers.Named(LayerDefine.OTHER_PET)));
        Assert.True(camera.Sees(Layers.Named(LayerDefine.CHARACTER)));
    }

    /// <summary>
    /// Calls only the manager's update, with 100 ms a step. Engine components don't advance.
    /// </summary>
    private void Tick(int tenthsOfASecond)
    {
        for (var i = 0; i < tenthsOfASecond; i++)
            cameras.onUpdate(100, 0);
    }

    private void AssertAt(Vector3 place) => Assert.True(eye.Position.IsNear(place, 0.01f), $"The camera is at {eye.Position}, not {place}.");
}
