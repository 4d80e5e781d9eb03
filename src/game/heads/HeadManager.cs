namespace Module;

/// <summary>Keeps every shown head over its target. Each kind of head brings its factory in a partial file.</summary>
public partial class HeadManager : BaseManager<HeadManager>
{
    private readonly List<BaseHead> m_showheadList = [];
    private readonly HeadView m_view = new();
    private bool m_viewLooked;

    /// <summary>While the heads are being placed: a head over a point that has not moved, in a view that has not changed, stays.</summary>
    internal bool IsPlacing { get; private set; }

    /// <summary>Looked at once for each placing of the heads, when the first head asks.</summary>
    internal int ViewGeneration
    {
        get
        {
            if (!m_viewLooked)
            {
                m_viewLooked = true;
                m_view.Look();
            }

            return m_view.Generation;
        }
    }

    /// <summary>Placed several times a frame, as the owners, the animation and the camera move.</summary>
    public void update()
    {
        (IsPlacing, m_viewLooked) = (true, false);
        try
        {
            foreach (var head in m_showheadList)
                head.updatePos();
            LayButtonsApart();
            HeadsOnScreen.ButtonsLaid();
            foreach (var head in m_showheadList)
                head.GiveWay();
        }
        finally
        {
            IsPlacing = false;
        }
    }

    // Pixels between the buttons of two heads that were laid apart.
    private const float ButtonsGap = 6;

    private readonly List<Rect> m_buttonsPlaced = [];

    // Times that a head's buttons step out from under the main screen's controls and open menus before they stay where they are.
    private const int ControlsStepsAtMost = 4;

    /// <summary>
    /// Where the buttons of two heads, such as those of a bench and of the oven behind it, or the texts beside them, would lie
    /// over each other, the later one steps aside, to the side that it already leans to, so that each shows whole and a press
    /// takes the one seen.
    /// First, buttons that would lie under a control of the main screen, which would take their presses, or under a button of
    /// an open menu, step out from under it by the shortest way that stays on the screen, as the baker's Shop does up out of
    /// the chat strip and the topping table's out of the cat's ring of skills; only those that find no way out give way. A
    /// speech bubble steps out so too, as the baker's from under Daily.
    /// </summary>
    private void LayButtonsApart()
    {
        m_buttonsPlaced.Clear();

        // Open menus are laid first, so that what else shows beside one, as a townsperson's bubble over the head behind the
        // one whose menu it is, steps off where the menu now stands rather than where it stood before it stepped.
        foreach (var head in m_showheadList)
        {
            if (!head.KeptClearOfMenus)
                Lay(head);
        }

        foreach (var head in m_showheadList)
        {
            if (head.KeptClearOfMenus)
                Lay(head);
        }
    }

    private void Lay(BaseHead head)
    {
        if (head.KeptClearOfControls(out var shown))
            StepOutFromUnderControlsAndMenus(head, shown);
        if (!head.ButtonsInTheWay(out var box))
            return;

        // The texts beside a head's buttons are laid apart with them, so that no button lies over another head's text,
        // as a bed's bin over the time of the crop in the bed beside it.
        if (head.ButtonsInTheWay(out var captioned, withCaptions: true))
            box = captioned;

        foreach (var placed in m_buttonsPlaced)
        {
            if (!placed.Overlaps(box))
                continue;

            // To the side it leans to, unless only the other side is clear of the main screen's controls, open menus,
            // the player and the townspeople's heads, or over or under the placed ones where neither side is.
            var (toRight, toLeft) = (placed.Max.X + ButtonsGap - box.X, placed.X - ButtonsGap - box.Max.X);
            var (leaning, other) = box.Center.X >= placed.Center.X ? (toRight, toLeft) : (toLeft, toRight);
            var keeps = KeepsClearOf(head);
            var shift = new Vector2(leaning, 0);
            if (ObstacleOver(Moved(box, shift), keeps, out _))
                shift = !ObstacleOver(Moved(box, new Vector2(other, 0)), keeps, out _) ? new Vector2(other, 0) : AboveOrBelow(box, placed, keeps) ?? shift;
            head.StepAside(shift);
            box = Moved(box, shift);
        }

        m_buttonsPlaced.Add(box);
    }

    // Where neither side of the buttons placed before is clear, as between a townsperson's head and the player, the shorter
    // step over or under them that is, if one is; the jar of the topping table goes over its cream so, rather than back onto
    // the baker's face.
    private Vector2? AboveOrBelow(Rect box, Rect placed, Keeps keeps)
    {
        var (up, down) = (new Vector2(0, placed.Max.Y + ButtonsGap - box.Y), new Vector2(0, placed.Y - ButtonsGap - box.Max.Y));
        Vector2? best = null;
        foreach (var shift in (ReadOnlySpan<Vector2>)[up, down])
        {
            var moved = Moved(box, shift);
            if (moved.Y >= 0 && moved.Max.Y <= Screen.Height && !ObstacleOver(moved, keeps, out _) && !OverPlaced(moved)
                && (best is not { } shorter || shift.LengthSquared() < shorter.LengthSquared()))
            {
                best = shift;
            }
        }

        return best;
    }

    // What else than the main screen's controls a head keeps clear of, and the screen x of the head that it stays over, if any.
    // A head that gives way to menus keeps clear of the rest without stepping off a menu's buttons.
    private readonly record struct Keeps(bool Buttons, bool Menus, bool OwnPlayer, bool Townspeople, WorldBaseObject? Offerer, bool OwnName = true,
        float Over = float.NaN, bool GivesWayToMenus = false);

    private static Keeps KeepsClearOf(BaseHead head) =>
        new(head.KeptClearOfButtons, head.KeptClearOfMenus, head.KeptClearOfOwnPlayer, head.KeptClearOfTownspeople, head.Offerer,
            Over: head.StandsOverHeadAt(out var over) ? over : float.NaN, GivesWayToMenus: head.GivesWayToMenus);

    // The share of a head's width, about its middle, that stands over the one whom it speaks for wherever it steps, as a menu
    // over a resident or a townsperson's bubble does: her head under its ends would read as another's beside her.
    private const float OverMiddleShare = 2 / 3f;

    // Whether a step from one box to the other keeps the head that it stays over under the middle of it, or brings it no
    // farther out of it than it stood, as at the edge of the screen.
    private static bool StaysOver(Rect from, Rect to, Keeps keeps) => float.IsNaN(keeps.Over) || OffMiddle(to, keeps.Over) <= OffMiddle(from, keeps.Over) + 0.5f;

    private static float OffMiddle(Rect box, float x)
    {
        var inset = box.Width * (1 - OverMiddleShare) / 2;
        return MathF.Max(MathF.Max(box.X + inset - x, x - (box.Max.X - inset)), 0);
    }

    private void StepOutFromUnderControlsAndMenus(BaseHead head, Rect box)
    {
        var keeps = KeepsClearOf(head);
        var way = WayOut(box, keeps, head.StepsSidewaysFirst);

        // A menu over one who stands just beyond the player, her head beside his, is wider than the two of them: to keep off
        // his name it would stand far to one side of her, or climb over his name. Unless a short step aside keeps it off his
        // name, it keeps off his figure alone, by the shortest way, and his name gives way under it while it is open.
        if (head.StepsSidewaysFirst && keeps.OwnPlayer && (way.Y != 0 || MathF.Abs(way.X) > box.Width * StepsAsideOffNameAtMost)
            && WayOut(box, keeps with { OwnName = false }, sidewaysFirst: false) is var offFigure && offFigure.LengthSquared() < way.LengthSquared())
        {
            way = offFigure;
        }

        if (way != Vector2.Zero)
            head.StepAside(way);
        var landed = Moved(box, way);
        head.StaysOverWhatItKeepsClearOf(ObstacleOver(landed, keeps, out _) || (keeps.GivesWayToMenus && HeadsOnScreen.MenuOver(landed, out _)));
    }

    // The share of its width by which a menu over a person steps aside off the own player's name at most, so that her head
    // stays under the middle two thirds of it, as where she stands beside him rather than beyond him.
    private const float StepsAsideOffNameAtMost = 1 / 3f;

    // The steps, one after another, that take the box out from under what it keeps clear of, as far as a way out is found.
    private Vector2 WayOut(Rect box, Keeps keeps, bool sidewaysFirst)
    {
        var way = Vector2.Zero;
        for (var step = 0; step < ControlsStepsAtMost && ObstacleOver(box, keeps, out var obstacle); step++)
        {
            if (ShortestWayOut(box, obstacle, keeps, sidewaysFirst) is not { } shift)
                break;

            way += shift;
            box = Moved(box, shift);
        }

        return way;
    }

    // The shortest move, up, down, left or right, that takes the box clear of the obstacle and leaves it on the screen: one
    // that lands clear of every other control and menu too, and of the heads already placed, if there is one, so that a
    // bed's buttons that step off the player do not land on the time of the bed beside it.
    // A menu over a person steps to the side first, where a way out clear of all is, so that it stays just over the head.
    private Vector2? ShortestWayOut(Rect box, Rect control, Keeps keeps, bool sidewaysFirst)
    {
        ReadOnlySpan<Vector2> sideways = [new(control.Max.X + ButtonsGap - box.X, 0), new(control.X - ButtonsGap - box.Max.X, 0)];
        if (sidewaysFirst)
        {
            ShortestWayOut(box, keeps, sideways, out var clearSideways);
            if (clearSideways is { } aside)
                return aside;
        }

        var best = ShortestWayOut(box, keeps, [
            new(0, control.Max.Y + ButtonsGap - box.Y), new(0, control.Y - ButtonsGap - box.Max.Y), sideways[0], sideways[1]], out var clear);
        return clear ?? best;
    }

    // The shortest of those moves that leaves the box on the screen, and the shortest that lands clear of all.
    private Vector2? ShortestWayOut(Rect box, Keeps keeps, ReadOnlySpan<Vector2> shifts, out Vector2? clear)
    {
        (Vector2? best, clear) = (null, null);
        foreach (var shift in shifts)
        {
            var moved = new Rect(box.X + shift.X, box.Y + shift.Y, box.Width, box.Height);
            if (moved.X < 0 || moved.Y < 0 || moved.Max.X > Screen.Width || moved.Max.Y > Screen.Height || !StaysOver(box, moved, keeps))
                continue;

            if (best is not { } shortest || shift.LengthSquared() < shortest.LengthSquared())
                best = shift;
            var isClear = !ObstacleOver(moved, keeps, out _) && !OverPlaced(moved);
            if (isClear && (clear is not { } shortestClear || shift.LengthSquared() < shortestClear.LengthSquared()))
                clear = shift;
        }

        return best;
    }

    // A control of the main screen is in the way of buttons that come within a gap of it, as wide as a finger, so that they
    // do not crowd the strip of chat lines, and they step out to that gap; a menu only of those that it lies over. Every head
    // keeps off the head of a townsperson near the eye, as the baker's Shop off her chin and the cat's menu off the trainer
    // beyond the cat. A menu itself keeps clear of those alone, as its own buttons are the menu's that the others give way to;
    // the others keep off the own player too, as the oven's button off one who stands at its mouth, and off another within
    // his reach and the name over him, as the sofa's seat off a guest who stands before it. The cat's menu keeps off its
    // owner's face and name. A townsperson's own button stands beside him, off his figure and what is over it, as the baker's
    // Shop off her apron.
    private static bool ObstacleOver(Rect box, Keeps keeps, out Rect obstacle)
    {
        if (HeadsOnScreen.ControlOver(Grown(box, ControlsGap - 1), out var control))
        {
            obstacle = Grown(control, ControlsGap - ButtonsGap);
            return true;
        }

        obstacle = default;
        return (keeps.Menus && ((!keeps.GivesWayToMenus && HeadsOnScreen.MenuOver(box, out obstacle)) || HeadsOnScreen.PlayerOver(box, out obstacle)))
            || (keeps.Buttons && (keeps.GivesWayToMenus ? HeadsOnScreen.ButtonOutsideMenusOver(box, out obstacle) : HeadsOnScreen.ButtonOver(box, out obstacle)))
            || (keeps.OwnPlayer && (keeps.OwnName ? HeadsOnScreen.OwnPlayerAndNameOver(box, out obstacle) : HeadsOnScreen.OwnBodyOver(box, out obstacle)))
            || (keeps.Townspeople && HeadsOnScreen.TownspersonsHeadOver(box, out obstacle))
            || (keeps.Offerer is { } offerer && HeadsOnScreen.FigureOver(offerer, box, out obstacle));
    }

    private const float ControlsGap = 20;

    private static Rect Moved(Rect box, Vector2 by) => new(box.X + by.X, box.Y + by.Y, box.Width, box.Height);

    private bool OverPlaced(Rect box)
    {
        foreach (var placed in m_buttonsPlaced)
        {
            if (placed.Overlaps(box))
                return true;
        }

        return false;
    }

    private static Rect Grown(Rect box, float by) => new(box.X - by, box.Y - by, box.Width + 2 * by, box.Height + 2 * by);

    /// <summary>The speech bubbles that show over townspeople now, which are read whole.</summary>
    internal void GatherBubbles(List<Widget> into)
    {
        into.Clear();
        foreach (var head in m_showheadList)
        {
            if (head is NpcTipHead { Bubble: { FinalAlpha: > 0 } bubble })
                into.Add(bubble);
        }
    }

    public void dispose(BaseHead head)
    {
        m_showheadList.Remove(head);
        head.dispose();
    }

    public void disposeAll()
    {
        foreach (var head in m_showheadList)
            head.dispose();
        m_showheadList.Clear();
    }

    /// <summary>Makes a head, lets <paramref name="attach"/> give it its target, and keeps it placed from then on.</summary>
    private T Show<T>(Action<T> attach) where T : BaseHead, new()
    {
        var head = new T();
        attach(head);
        m_showheadList.Add(head);
        return head;
    }
}
