namespace Module;

/// <summary>Where a reward for signing often in a month stands.</summary>
public enum AccRewardsType
{
    CAN_RECV = 0,
    RECVED = 1,
    NOT_YET = 2,
}
