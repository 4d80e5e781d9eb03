/*
 * Checks where a list comes to rest after a tween, a drag, a flick or a page turn. Drag plays a
 * press, a move and a release, and its pause argument is what separates a slow drag from a flick.
 * The tests then run frames and read the container position, which grows along Y in a vertical
 * list and falls along X in a horizontal one.
 */
namespace Purrlieu.Game.Tests;

public class ListScrollingTests : ListTest
{
    [Theory]
    [InlineData(false, ScrollDirection.VERTICAL, 640)]
    [InlineData(true, ScrollDirection.VERTICAL, 640)]
    [InlineData(false, ScrollDirection.HORIZONTAL, -700)]
    [InlineData(true, ScrollDirection.HORIZONTAL, -660)]
    public void Each_list_corrects_its_end_in_its_own_way(bool reusing, ScrollDirection direction, float end)
    {
        var list = Make(reusing, 10, list => (list.direction, list.m_startdis, list.m_riskdis) = (direction, 20, 30));

        list.TweentoEnd(0.2f);
        Frames(4);

        // A list moves along one axis and the other stays 0, so the sum gives the position for
        // either direction.
        Assert.Equal(end, list.getContainerPos().X + list.getContainerPos().Y);
        Assert.True(list.GetIsMoveToEnd);
    }

    [Theory]
    [InlineData(0, 40, 0)]
    [InlineData(0, 60, 300)]
    [InlineData(300, -40, 300)]
    [InlineData(300, -60, 0)]
    public void A_drag_of_more_than_half_a_cell_turns_the_page(float from, float by, float to)
    {
        // Three lines of 100 make a page of 300, and the threshold is half a line: 40 falls back,
        // 60 turns the page.
        var list = Make(reusing: false, 15, list => (list.rowNum, list.smoothDrag) = (3, true));
        list.DoMove(from);

        Drag(list, by, pause: 0.2f);
        Frames(5);

        Assert.Equal(to, list.getContainerPos().Y);
    }

    [Fact]
    public void A_flick_coasts_to_a_stop_and_a_press_catches_it()
    {
        var list = Make(reusing: false, 100);
        var rests = 0;
        list.OnPosChangeEndCall += () => rests++;

        Drag(list, 60 / 0.67f, pause: 0);
        // Read after the release, so that the drag itself is left out of the distance coasted.
        var start = list.getContainerPos().Y;
        Frames();
        Assert.Equal(56.07, list.getContainerPos().Y - start, 0.01);
        Frames(30);
        Assert.Equal((false, 1), (list.IsMoving, rests));

        Drag(list, 100, pause: 0);
        // A new press while the list still coasts stops it at once.
        list.Press(true, 0);
        Assert.False(list.IsMoving);
    }

    [Fact]
    public void A_page_tween_overshoots_returns_and_calls_back_once()
    {
        var list = Make(reusing: false, 20);
        List<float> arrivals = [];
        float farthest = 0;
        list.OnDragGrid += position => farthest = MathF.Max(farthest, position.Y);

        list.TweentoPage(4, 0.2f, needback: true, 0.1f, 20, () => arrivals.Add(list.getContainerPos().Y));
        Frames(10);

        Assert.Equal(320, farthest);
        // The callback reads 300, not 320, so it runs after the list has come back from
        // overshooting by 20.
        Assert.Equal([300], arrivals);
    }

    private static void Drag(GridListBase list, float by, float pause)
    {
        list.Press(true, 0);
        list.Drag(new Vector2(0, by), isselfchange: true);
        list.Press(false, pause);
    }
}
