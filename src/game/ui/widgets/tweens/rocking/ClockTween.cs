/// <summary>Swings its node like a pendulum, with rests between.</summary>
public class ClockTween : RestingRockTween
{
    protected override int SwingCount => 5;

    protected override float SwingSeconds => m_index == 0 ? MOVE_TIME / 2 : base.SwingSeconds;

    protected override float Angle()
    {
        if (IsLastSwing)
            return EaseFuntion.QuadEaseIn(m_movetime, Side, -Side, SwingSeconds);

        // Side runs 5, -5, 5, -5, 5, so the node goes from 0 to -5, 5, -5, 5 and back to 0, each
        // swing starting where the last one ended.
        return m_index == 0
            ? EaseFuntion.QuadEaseOut(m_movetime, 0, -Side, SwingSeconds)
            : EaseFuntion.QuadEaseInOut(m_movetime, Side, -2 * Side, SwingSeconds);
    }
}
