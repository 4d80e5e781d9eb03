namespace World;

/// <summary>Something that a state machine is told to do.</summary>
public class BaseFsmOrder(int orderType = 0)
{
    public int OrderType = orderType;
}

public static class WorldBaseOrderDefine
{
    public const int MOVE = 1;
    public const int MOVE_INPUT = 2;
    public const int MOVE_STOP = 3;
    public const int JUMP = 4;
    public const int JUMP_STOP = 5;
}

/// <summary>Walk to a point; the callback hears whether it was reached.</summary>
public class WorldBaseMoveOrder(Vector3 targetpos, float speed, Action<bool>? moveendCall) : BaseFsmOrder(WorldBaseOrderDefine.MOVE)
{
    public Vector3 p_targetpos = targetpos;
    public float p_speed = speed;
    public Action<bool>? p_moveendCall = moveendCall;
}

/// <summary>Follow the joystick's direction and deflection.</summary>
public class WorldBaseMoveInputOrder(Vector2 direct, float distance) : BaseFsmOrder(WorldBaseOrderDefine.MOVE_INPUT)
{
    public Vector2 p_direct = direct;
    public float p_distance = distance;
}

public class WorldBaseMoveStopOrder(bool isArrive, float stopSpeed) : BaseFsmOrder(WorldBaseOrderDefine.MOVE_STOP)
{
    public bool IsArrive = isArrive;
    public float p_stopSpeed = stopSpeed;
}

/// <summary>Jump by one's own strength, or because of a launch.</summary>
public class WorldBaseJumpOrder(bool isselfjump) : BaseFsmOrder(WorldBaseOrderDefine.JUMP)
{
    public bool Isselfjump = isselfjump;
}

public class WorldBaseJumpStopOrder() : BaseFsmOrder(WorldBaseOrderDefine.JUMP_STOP);
