namespace Module;

/// <summary>The own pet: steered by the game screen's stick through real physics, reporting its moves, stone hits and coins.</summary>
public class HideBallMainPlayer(HideBallMemberVo data) : HideBallPlayer(data, HideBallPlayerType.MAIN_PLAYER)
{
    private const float Radius = 0.15f, Height = 0.6f;

    // The cat is longer than it is wide, its head and tail reaching this far from where it stands: walls keep it so far off,
    // so that none of it goes into a wall, whichever way it faces or turns there. Coins and stones still meet its body alone.
    private const float Reach = 0.33f;

    /// <summary>A small, light capsule that the board's own physics carries, without gravity and never swimming.</summary>
    public override void InitMoveAgent()
    {
        base.InitMoveAgent();
        if (Root is not { } root)
            return;

        var scale = ModelScaleX;
        var capsule = root.GetOrAdd<CapsuleCollider>();
        (capsule.Center, capsule.Radius, capsule.Height) = (new Vector3(0f, 0.3f, 0f) / scale, Radius / scale, Height / scale);
        AddOwnController(root, Reach / scale, Height / scale, 45f, 0.45f);
        if (root.Get<Body>() is { } body)
            body.UsesGravity = false;
    }

    public override bool GetIsInSelfControl() =>
        HideBallManager.Instance.p_hideBallCore?.GetIsGaming() == true && !GetIsInvincible();

    /// <summary>Stops, turns dizzy and tells the server once; a stone that meets a dizzy pet goes unreported.</summary>
    public void SetBeStoneHit(HideBallStone stone)
    {
        if (GetIsInvincible())
            return;

        procStopMove(false);
        SetInvincible();
        HideBallManager.Instance.send_hide_ball_stone_collide_c2s();
    }

    public void SetColliderGold(HideBallGold gold) => HideBallManager.Instance.send_hide_ball_pick_gold_c2s(gold.GetGoldId());
}
