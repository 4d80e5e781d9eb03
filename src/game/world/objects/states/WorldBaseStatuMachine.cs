using static World.WorldBaseStatu;

namespace World;

public static class WorldBaseStatu
{
    public const int STATU_INIT = 0;
    public const int STATU_IDLE = 1;
    public const int STATU_MOVE = 2;
    public const int STATU_JUMP = 3;
}

/// <summary>Whether a creature stands, moves or jumps. An order runs at once, or is ignored when it does not fit.</summary>
public class WorldBaseStatuMachine(WorldBaseCreature creature)
{
    private readonly WorldBaseCreature m_creature = creature;
    private int m_statu = STATU_INIT;

    public int getStatu() => m_statu;

    // The state changes first, so that the creature's reaction already sees it.
    public void proc(BaseFsmOrder Order)
    {
        var last = m_statu;
        switch (Order)
        {
            case WorldBaseMoveOrder or WorldBaseMoveInputOrder when m_creature.GetIsCanMove():
                m_statu = STATU_MOVE;
                m_creature.setStatuMove(Order, last);
                break;
            case WorldBaseMoveInputOrder input:
                m_creature.setStatuInput(input);
                break;
            case WorldBaseMoveStopOrder stop when last == STATU_MOVE:
                m_statu = STATU_IDLE;
                m_creature.setStatuStopMove(stop.IsArrive, stop.p_stopSpeed);
                break;
            case WorldBaseJumpOrder jump when jump.Isselfjump || m_creature.GetIsCanJump():
                m_statu = STATU_JUMP;
                m_creature.setStatuJump(last, jump.Isselfjump);
                break;
            case WorldBaseJumpStopOrder when last == STATU_JUMP:
                m_statu = STATU_IDLE;
                m_creature.setStatuStopJump();
                break;
        }
    }
}
