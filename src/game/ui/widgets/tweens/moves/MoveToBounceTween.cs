/// <summary>Moves its node on by a distance, with a bounce on arrival.</summary>
public class MoveToBounceTween : BounceTween
{
    public void PlayForwad(float distance, float delaytime, float time, float overdistance, float overtime, int direction)
    {
        _init();
        m_origionpos = Node.LocalPosition + Shift(direction, distance);
        BeginBounce(distance, delaytime, time, overdistance, overtime, direction);
    }
}
