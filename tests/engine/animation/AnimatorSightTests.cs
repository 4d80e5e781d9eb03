/*
 * Tests how often an animator poses its skeleton when the figure is near, far away or out of view.
 * The arm carries a one-bone skin and slides along x, so a change in its position shows that a
 * pose was written, while Counter counts the frames that the state reports, posed or not.
 * CountPoses compares the two frame by frame.
 */
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests.Animation;

public class AnimatorSightTests : PictureTest
{
    private readonly SceneObject figure, arm;
    private readonly Animator animator;
    private int frames;

    public AnimatorSightTests()
    {
        figure = new SceneObject("figure");
        arm = new SceneObject("arm", figure);
        var mesh = PlainMeshes.Quad();
        (mesh.BindPoses, mesh.Skin) = ([Matrix4x4.Identity], [.. mesh.Positions.Select(_ => new BoneWeights(0))]);
        new SceneObject("skin", figure).Add(new SkinnedMeshRenderer { Mesh = mesh, Material = Paint(Color.Red), Bones = [arm] });

        // The arm goes from x = 0 to 1 in one second and loops, so its x tells which time was last
        // posed.
        var swing = new AnimationClip("swing", [new("arm", AnimationChannel.Position, [0, 1], [Vector4.Zero, new(1, 0, 0, 0)])], loop: true);
        var state = new AnimatorState("swing", swing) { Behaviours = [new Counter(() => frames++)] };
        animator = figure.Add(new Animator { Controller = new AnimatorController { Layers = [new() { States = [state] }] } });
    }

    [Theory]
    [InlineData(0f, 0f, 8)]
    [InlineData(0f, 40f, 2)]
    [InlineData(500f, 0f, 1)]
    public void A_skeleton_drawn_far_away_or_out_of_view_is_posed_less_often_while_its_time_goes_on(float x, float z, int poses)
    {
        figure.Position = new Vector3(x, 0, z);
        Frames(2);
        var (before, framed) = (animator.GetState().NormalizedTime, frames);

        // Over eight frames, 2 poses are one frame in four and 1 is one in eight; the state still
        // reports all eight.
        Assert.Equal(poses, CountPoses(8));
        Assert.Equal(8, frames - framed);
        // The clip lasts one second, so normalised time grows by the same number as seconds.
        Assert.Equal(before + 8 * Clock.FixedStep, animator.GetState().NormalizedTime, 3);
    }

    [Fact]
    public void Without_pictures_or_after_a_play_the_next_frame_is_posed()
    {
        figure.Position = new Vector3(500, 0, 0);
        Frames(2);
        // Out of view the next pose could be frames away; a play must force it, and at exactly the
        // time asked for.
        animator.Play("swing", 0, 0.5f);
        Frames();
        Assert.Equal(0.5f, arm.LocalPosition.X, 3);

        // With no camera drawing, nothing tells what is in view, so posing must not be skipped.
        Camera.Enabled = false;
        Frames();
        Assert.Equal(8, CountPoses(8));
    }

    [Fact]
    public void A_figure_that_walks_back_into_view_turned_about_is_drawn_where_it_stands_in_its_pose()
    {
        figure.Position = new Vector3(500, 0, 0);
        Frames(21);

        (figure.Position, figure.Euler) = (new Vector3(0.5f, 1, 0), new Vector3(0, 0, 180));
        Frames();
        var arm = this.arm.Position;
        // Turned by 180 degrees about z, the arm stands at 0.5 minus its local x. The bound of
        // 0.49 proves that it has left its starting place.
        Assert.InRange(arm.X, -0.5f, 0.49f);
        AssertNear(Color.Red, Seen(arm.X, 1));
        AssertNear(Color.Black, Seen(arm.X, -1));
    }

    private int CountPoses(int count)
    {
        var poses = 0;
        for (var i = 0; i < count; i++)
        {
            // Works only while the clip moves the arm between any two poses.
            var before = arm.LocalPosition;
            Frames();
            poses += arm.LocalPosition != before ? 1 : 0;
        }

        return poses;
    }

    private sealed class Counter(Action framed) : StateBehaviour
    {
        public override void OnFrame(Animator animator, StateInfo state) => framed();
    }
}
