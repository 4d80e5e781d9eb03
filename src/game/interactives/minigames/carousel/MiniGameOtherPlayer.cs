namespace Module;

/// <summary>Another member's pet, moved by the server's snapshots; a kinematic body that the own pet bumps into.</summary>
public class MiniGameOtherPlayer(MiniGameMemberVo data) : MiniGamePlayer(data, MiniGamePlayerType.OHTER_PLAYER)
{
    private const float Mass = 40f;

    public override void onCreateFinish()
    {
        MoveToLayer(LayerDefine.OTHER_CHARACTOR);
        base.onCreateFinish();
    }

    public override void InitMoveAgent()
    {
        base.InitMoveAgent();
        if (Root is not { } root)
            return;

        var body = root.GetOrAdd<Body>();
        (body.SpinDrag, body.Mass, body.UsesGravity, body.FrozenRotation, body.IsKinematic) = (0f, Mass, false, true, true);
        SetUpCapsule(root);
    }

    public override void SetMoveAgentEnable(bool moveenable)
    {
        base.SetMoveAgentEnable(moveenable);
        var capsule = Root != null ? Root.Get<CapsuleCollider>() : null;
        if (capsule != null)
            capsule.Enabled = moveenable;
    }
}
