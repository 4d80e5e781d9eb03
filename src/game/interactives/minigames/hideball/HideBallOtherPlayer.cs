namespace Module;

/// <summary>Another member's pet on the board, moved by the server's snapshots.</summary>
public class HideBallOtherPlayer(HideBallMemberVo data) : HideBallPlayer(data, HideBallPlayerType.OHTER_PLAYER)
{
    public override void InitMoveAgent()
    {
        base.InitMoveAgent();
        if (Root is not { } root)
            return;

        AddKinematicBody(root);
        var capsule = root.GetOrAdd<CapsuleCollider>();
        (capsule.Center, capsule.Radius, capsule.Height) = (new(0f, 0.3f, 0f), 0.15f, 0.6f);
    }
}
