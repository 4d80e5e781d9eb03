namespace Module;

/// <summary>Another member's pet, moved by the server's snapshots; a kinematic body that the own pet bumps into.</summary>
public class HideBallOtherPlayer(HideBallMemberVo data) : HideBallPlayer(data, HideBallPlayerType.OHTER_PLAYER)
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
        var capsule = root.GetOrAdd<CapsuleCollider>();
        (capsule.Center, capsule.Radius, capsule.Height) = (new(0f, 0.3f, 0f), 0.15f, 0.6f);
    }

    public override void SetMoveAgentEnable(bool moveenable)
    {
        base.SetMoveAgentEnable(moveenable);
        var capsule = Root != null ? Root.Get<CapsuleCollider>() : null;
        if (capsule != null)
            capsule.Enabled = moveenable;
    }
}
