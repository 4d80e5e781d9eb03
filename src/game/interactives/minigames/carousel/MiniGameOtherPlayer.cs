namespace Module;

/// <summary>Another member's pet on the carousel, moved by the server's snapshots.</summary>
public class MiniGameOtherPlayer(MiniGameMemberVo data) : MiniGamePlayer(data, MiniGamePlayerType.OHTER_PLAYER)
{
    public override void InitMoveAgent()
    {
        base.InitMoveAgent();
        if (Root is not { } root)
            return;

        AddKinematicBody(root);
        SetUpCapsule(root);
    }
}
