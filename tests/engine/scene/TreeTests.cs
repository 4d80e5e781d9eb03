/*
 * Checks how positions, turns and scales pass from parent to child in the scene tree, and how a
 * template is copied. The tests change an ancestor or a parent and read world values straight
 * away, with no frame run between, so a read must already reflect the change. The copy test uses
 * Holder and its nested Slot to see which references move to the new nodes and when the creation
 * hook runs.
 */
namespace Purrlieu.Engine.Tests;

public class TreeTests : EngineTest
{
    [Fact]
    public void World_values_follow_an_ancestor_at_once_and_survive_re_parenting()
    {
        var arm = new SceneObject("arm") { LocalScale = new(2f) };
        var hand = new SceneObject("hand", arm) { LocalPosition = Vector3.Forward };
        AssertNear(new(0, 0, 2), hand.Position);

        arm.Euler = new(0, 90, 0);
        AssertNear(new(2, 0, 0), hand.Position);

        // Keeping the world pose gives the hand a local position of ((2 - 5) / -1, 0 - 1, 0) = (3,
        // -1, 0) under the mirror. Dropping the parent without keeping the pose then turns that
        // same value into its world position.
        hand.SetParent(new SceneObject("mirror") { Position = new(5, 1, 0), LocalScale = new(-1, 1, 1) });
        AssertNear(new(2, 0, 0), hand.Position);
        AssertNear(new(2f), hand.WorldScale);

        hand.SetParent(null, keepWorldPose: false);
        AssertNear(new(3, -1, 0), hand.Position);
    }

    [Fact]
    public void A_child_read_before_reads_the_new_world_pose_of_whichever_ancestor_moved_since()
    {
        var town = new SceneObject("town");
        var person = new SceneObject("person", town);
        var arm = new SceneObject("arm", person) { LocalPosition = Vector3.UnitY };
        var hand = new SceneObject("hand", arm) { LocalPosition = Vector3.UnitX };
        AssertNear(new(1, 1, 0), hand.Position);
        var version = hand.PoseVersion;

        new SceneObject("passer-by").Position = Vector3.One;
        Assert.Equal(version, hand.PoseVersion);

        person.Position = new(0, 0, 5);
        AssertNear(new(1, 1, 5), hand.Position);
        Assert.NotEqual(version, hand.PoseVersion);

        town.Euler = new(0, 90, 0);
        AssertNear(new(5, 1, -1), hand.Position);
        AssertNear(Vector3.UnitY, arm.Position - person.Position);

        arm.SetParent(new SceneObject("bench") { Position = new(0, 2, 0) }, keepWorldPose: false);
        town.Position = new(9, 9, 9);
        AssertNear(new(1, 3, 0), hand.Position);
    }

    /// <summary>
    /// Equality is exact here, not AssertNear: the inputs are multiples of an eighth, which floats
    /// hold precisely, so a cosine of 90 degrees left near -4e-8 instead of 0 could show.
    /// </summary>
    [Theory]
    [InlineData(-90, 0, 0)]
    [InlineData(180, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(-90, 270, 0)]
    public void A_frame_turned_by_quarter_turns_carries_quarter_values_there_and_back_exactly(float pitch, float yaw, float roll)
    {
        var frame = new SceneObject("frame", new SceneObject("room") { Position = new(0.5f, 0, -1.25f) }) { Position = new(-3.5f, 0, 3), Euler = new(pitch, yaw, roll) };
        foreach (var local in new Vector3[] { new(1, 0, 1.375f), new(6.75f, 0.25f, 2.5f), new(0.125f, 0, 0.875f) })
        {
            var back = frame.ToLocalPoint(frame.ToWorldPoint(local));
            Assert.Equal(local, back);
        }
    }

    /// <summary>
    /// A scale of 0 on one axis makes the matrix singular, so a plain inverse does not exist; x and
    /// y must still divide by 2 and z must come out as 0.
    /// </summary>
    [Fact]
    public void A_flat_parent_still_converts_points()
    {
        var flat = new SceneObject("flat") { LocalScale = new(2, 2, 0) };
        AssertNear(new(2, 3, 0), flat.ToLocalPoint(new(4, 6, 0)));
        AssertNear(new(2, 3, 0), Vector3.Transform(new Vector3(4, 6, 0), flat.WorldToLocal));
    }

    [Fact]
    public void Adding_to_the_pitch_again_and_again_turns_all_the_way_round()
    {
        var wheel = new SceneObject();
        // Each step reads the angle back before adding to it. Angles derived again from a rotation
        // would fold once the pitch passed 90, and the sum would never reach 200.
        for (var i = 0; i < 20; i++)
            wheel.LocalEuler += new Vector3(10, 0, 0);

        AssertNear(new(200, 0, 0), wheel.LocalEuler);
    }

    [Fact]
    public void A_copy_is_filled_before_it_wakes_and_points_at_its_own_nodes()
    {
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("cell");
        var icon = new SceneObject("icon", template) { Active = false };
        var original = template.Add(new Holder { Targets = [icon, outside], Slot = new() { Probe = icon.Add<Probe>() } });

        var copy = template.Copy();

        var holder = copy.Get<Holder>()!;
        Assert.Equal([copy.Find("icon")!, outside], holder.Targets);
        Assert.Same(copy.GetBelow<Probe>(includeInactive: true), holder.Slot.Probe);
        // Targets was filled before Add, so 0 on the original means its hook has not run, while 2
        // on the copy means the list was in place when the hook did.
        Assert.Equal((2, 0), (holder.TargetsAtCreation, original.TargetsAtCreation));
        Assert.False(copy.Find("icon")!.Active);
    }

    [Stored]
    private sealed class Slot
    {
        public Probe? Probe;
    }

    private sealed class Holder : Component
    {
        public List<SceneObject> Targets = [];
        public Slot Slot = new();

        public int TargetsAtCreation { get; private set; }

        protected override void OnCreated() => TargetsAtCreation = Targets.Count;
    }
}
