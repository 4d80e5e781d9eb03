/*
 * Checks small UI components, each on a scene node made anew for the test: animation playback,
 * picture digits, widgets that follow a label, and stacked cameras. Tests set up the components,
 * turn frames where the work is done over time, and then read positions, callbacks or lists.
 */
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class SmallWidgetTests : GameTest
{
    private readonly SceneObject node;

    public SmallWidgetTests() => node = new SceneObject("node");

    [Fact]
    public void A_state_in_fixed_steps_starts_once_and_ends_a_frame_after_its_last_pose()
    {
        var animator = node.Add<Animator>();
        animator.Controller = new AnimatorController { Layers = [new() { States = [new("idle"), new("open")] }] };
        var player = node.Add<QePlayAnimtion>();
        var ends = 0;

        player.Play("open", () => ends++, playInFixTime: true, endenable: false);
        // The same state is already playing, so this call must be ignored along with its callback;
        // if it were not, ends would gain 100.
        player.Play("open", () => ends += 100);
        Frames(16);
        Assert.Equal(0, ends);
        Frames(1);
        Assert.Equal((1, false), (ends, animator.Enabled));
    }

    [Fact]
    public void A_missing_state_calls_back_once_for_each_play_and_does_not_recurse()
    {
        var player = node.Add<QePlayAnimtion>();
        var ends = 0;

        // The node has no animator, so the state is missing and the callback runs. Each callback
        // plays again from inside itself, and that nested play must not call back, or the two
        // plays would never end.
        player.Play("gone", Again);
        player.Play("gone", Again);
        player.Stop();
        Assert.Equal(2, ends);

        void Again()
        {
            ends++;
            player.Play("gone", Again);
        }
    }

    [Fact]
    public void A_play_that_locks_the_screen_frees_it_when_it_is_hidden()
    {
        node.Add<Animator>().Controller = new AnimatorController { Layers = [new() { States = [new("open")] }] };
        node.Add<QePlayAnimtion>().Play("open", lockScreen: true);
        Assert.Single(Module.LoadingManager.Instance.getLoading());

        // The animation has not ended here, so hiding the node is what has to release the lock.
        node.Active = false;
        Assert.Empty(Module.LoadingManager.Instance.getLoading());
    }

    /// <summary>
    /// Digits are 30 apart. For -123 three places are filled, as the sign gets none, and centring
    /// puts them at -30, 0 and 30. A zero shows no digits.
    /// </summary>
    [Theory]
    [InlineData(Pivot.Center, -123, new[] { -30f, 0, 30 })]
    [InlineData(Pivot.Right, 120, new[] { -60f, -30, 0 })]
    [InlineData(Pivot.Left, 7, new[] { 0f })]
    [InlineData(Pivot.Left, 0, new float[0])]
    public void Picture_digits_line_up_by_the_pivot_and_are_reused(Pivot pivot, long number, float[] places)
    {
        node.Active = false;
        node.AddChild("numsp").Add<Sprite>();
        var label = node.Add<CommonPicNumLb>();
        label.setShowType("n", 30, pivot);
        // The longer number comes first and creates five digits. With the numsp template that
        // makes six children, and the shorter number must hide the spare ones and add none.
        label.setData(12345);
        label.setData(number);

        Assert.Equal(places, node.Children.Where(digit => digit.Active).Select(digit => digit.LocalPosition.X));
        Assert.Equal(6, node.Children.Count);
    }

    [Fact]
    public void A_widget_follows_the_end_of_a_label_and_grows_with_it()
    {
        var label = node.Add<Label>();
        label.Size = new Vector2(100, 30);
        var follower = new SceneObject("follower") { LocalPosition = new Vector3(120, 0, 0) };
        follower.Add<Widget>().Width = 300;
        follower.Add(new AdjustPosByLableWithOrigion { followLb = label });
        follower.Add(new AdjustSizeByLable { followLb = label });

        // The label grows by 160, from 100 to 260, and the follower moves by the same amount, 120
        // + 160 = 280. Its width rises by 60 only, so the two components follow by different
        // amounts.
        label.Width = 260;
        Frames();
        Assert.Equal((280, 360), (follower.LocalPosition.X, follower.Get<Widget>()!.Width));
    }

    [Fact]
    public void Overlay_cameras_stack_by_layer_and_leave_when_destroyed()
    {
        var stack = node.Add<Camera>();
        node.Add<QeCameraBase>();
        // The layers are added out of order, so the result shows sorting and not the order of
        // creation.
        foreach (var layer in new[] { "UI_0", "WORLD_1", "UI_FINAL", "WORLD_0" })
        {
            var overlay = node.AddChild(layer);
            overlay.Add<Camera>();
            overlay.Add<QeCameraOverlay>().MyCameralayer = Enum.Parse<QeCameraOverlay.CameraLayer>(layer);
        }

        Frames();
        // No frame passes before the check, so a destroyed camera has to leave the stack at once.
        node.Child("WORLD_1").DestroyNow();
        Assert.Equal(["WORLD_0", "UI_0", "UI_FINAL"], stack.Overlays.Select(camera => camera.Node.Name));
    }
}
