namespace Module;

/// <summary>The own pet on the carousel: steered by the game screen's stick, carried by the platforms, reporting its moves and its fall.</summary>
public class MiniGameMainPlayer(MiniGameMemberVo data) : MiniGamePlayer(data, MiniGamePlayerType.MAIN_PLAYER)
{
    public const int EFFECT_ID_SELF = 10013;

    /// <summary>A light body without gravity of its own that the platforms carry; it stands on anything but pets and what is marked as no ground.</summary>
    public override void InitMoveAgent()
    {
        base.InitMoveAgent();
        if (Root is not { } root)
            return;

        var scale = ModelScaleX;
        SetUpCapsule(root);
        var controller = AddOwnController(root, 0.15f / scale, 0.6f / scale, 30f, 0.2f);
        controller.Motor.Mask = ~Layers.Mask(LayerDefine.CHARACTER, LayerDefine.UNGROUND);
        if (root.Get<Body>() is { } body)
            (body.SpinDrag, body.UsesGravity, body.Interpolated, body.FrozenRotation) = (0f, false, true, true);
        InitFallTrigger();
    }

    public void InitFallTrigger()
    {
        if (Root is { } root)
            root.GetOrAdd<CollisionOnlyTrigger>().TriggerEnterCall = OnTriggerEnterCall;
    }

    public void OnTriggerEnterCall(SceneObject self, SceneObject other)
    {
        if (MiniGameManager.Instance.GetIsInGame() && other.Get<MiniGameFallTrigger>() is { } trigger)
            OnInFallTrigger(trigger);
    }

    public void OnInFallTrigger(MiniGameFallTrigger trigger) => MiniGameManager.Instance.p_minigameCore?.OnDropInFallTrigger(trigger);

    /// <summary>Out of the round: the stick is let go, as no release would be heard any more, and the camera looks on from the scene's fixed view.</summary>
    public void OnFailed(MiniGameFallTrigger trigger)
    {
        SetFailed();
        ReleaseStick();
        WorldManager.Instance.p_wordCameraController.SetFreeLookEnable(false);
        MiniGameManager.SetFixedCamera();
    }

    public override bool GetIsInSelfControl() =>
        MiniGameManager.Instance.p_minigameCore?.GetIsGaming() == true && !GetIsInvincible() && !GetIsFailed();

    public override bool GetIsCanJump() => GetIsInSelfControl() && base.GetIsCanJump();
}
