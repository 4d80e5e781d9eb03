namespace Module;

/// <summary>Whether a red envelope can be opened now, later, or no more.</summary>
public enum HongbaoState
{
    CANNOT_RECV = 0,
    CAN_RECV = 1,
    MAX_COUNT = 2,
    ACT_CLOSED = 3,
}
