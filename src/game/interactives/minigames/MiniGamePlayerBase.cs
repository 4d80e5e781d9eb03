/*
 * Carries a pet from joining the world to its destruction, with m_isMain, fixed at construction,
 * choosing between the own pet and another member's. onJoinWorld places it and makes the name
 * plate, and onCreateFinish sets the layer and starts the own pet's extras once the model is
 * there. OnLogicUpdate then counts the heartbeat timer and the unhurt time that SetInvincible
 * starts. onDestroy takes down what these steps built before the base class finishes.
 */
using static ActionNameDefine;

namespace Module;

/// <summary>A member's pet in a mini game: placed on its start place, with a name plate over the others' pets, and unhurt for a while after a knock.</summary>
public abstract partial class MiniGamePlayerBase<TMember, THead> : WorldBaseSynCreature, IMiniGameOwnPet
    where TMember : MiniGameMemberVo
    where THead : BaseHead
{
    private const float OtherMass = 40f;

    protected readonly TMember m_memberdata;
    private readonly bool m_isMain;
    private THead? m_head;
    private bool m_Invincible;
    /// <summary>
    /// Milliseconds counted since the latest knock, meaningful only while m_Invincible is set.
    /// </summary>
    private int m_InvincibleDurationTime;
    protected readonly float m_maxSpeed;

    protected MiniGamePlayerBase(TMember data, bool isMain, float maxSpeed)
        : base(new BaseData(data), WorldCreatureType.MINIGAME_PLAYER) =>
        (m_memberdata, m_isMain, m_maxSpeed) = (data, isMain, maxSpeed);

    public TMember P_memberdata => m_memberdata;

    public THead? P_head => m_head;

    public string GetPlayerName() => m_memberdata.p_rolename;

    /// <summary>Where the member's start place lies in this game's scene.</summary>
    protected abstract Vector3 GetStartPosition(ushort grid);

    protected abstract THead CreateHead();

    /// <summary>Milliseconds that a knock keeps the pet unhurt and out of control.</summary>
    protected abstract int GetInvincibleDuration();

    public override void onJoinWorld()
    {
        base.onJoinWorld();
        setPosition(GetStartPosition(m_memberdata.p_grid), false);
        TriggerCreateHead();
    }

    public void TriggerCreateHead()
    {
        // Calling this again is harmless while a plate exists; after DisposeHead it makes a new
        // one.
        if (!m_isMain && m_head == null)
            m_head = CreateHead();
    }

    public void DisposeHead()
    {
        if (m_head != null)
            HeadManager.Instance.dispose(m_head);
        m_head = null;
    }

    public override void onCreateFinish()
    {
        MoveToLayer(m_isMain ? LayerDefine.CHARACTER : LayerDefine.OTHER_CHARACTOR);
        base.onCreateFinish();
        if (m_isMain)
            OnOwnPetCreated();
    }

    public override void onDestroy()
    {
        // The marker, controller, plate and hit action are given up first, while the base class
        // still holds the pet they belong to.
        if (m_isMain)
            OnOwnPetDestroyed();
        DisposeHead();
        DisposeEffect();
        base.onDestroy();
    }

    public override void OnLogicUpdate(int FrameTime)
    {
        base.OnLogicUpdate(FrameTime);
        if (m_isMain)
            m_sentheartTime += Clock.Delta;
        if (!m_Invincible)
            return;

        // With a duration of 1000 and ticks of 33, the state ends on the 31st tick, at 1023.
        m_InvincibleDurationTime += FrameTime;
        if (m_InvincibleDurationTime >= GetInvincibleDuration())
            DisableInvincible();
    }

    public bool GetIsInvincible() => m_Invincible;

    /// <summary>A second knock while unhurt starts the count again but plays nothing new.</summary>
    public void SetInvincible()
    {
        if (!m_Invincible)
        {
            m_Invincible = true;
            TryCreateInvincibleEffect();
        }

        m_InvincibleDurationTime = 0;
    }

    public void DisableInvincible()
    {
        // Without this check, a call on a pet that is not unhurt would cut off its current action
        // with the idle one.
        if (!m_Invincible)
            return;

        m_Invincible = false;
        DisposeEffect();
    }

    /// <summary>
    /// The effect is the hit action on the model itself, so DisposeEffect ends it by going back to
    /// idle.
    /// </summary>
    public void TryCreateInvincibleEffect() => SetAction(ACTION_PET_BE_HIT, null, 1f, false);

    public void DisposeEffect()
    {
        if (p_actionController != null)
            SetAction(ACTION_WORLD_IDLE);
    }

    public override void UpdateActionBlend(float speed)
    {
        if (p_actionController != null)
            p_actionController.SetAnimatorFloat(creatureSpeed, getMoveSpeedDisBySpeed(speed));
    }

    /// <summary>
    /// Maps a speed to the range 0 to 1 for the animator. With a maximum of 3, 1.5 gives 0.5, 4
    /// gives 1 and -1 gives 0; the last test avoids dividing zero by a zero maximum.
    /// </summary>
    public float getMoveSpeedDisBySpeed(float speed) =>
        speed < 0f ? 0f : speed > m_maxSpeed ? 1f : m_maxSpeed > 0f ? speed / m_maxSpeed : 0f;

    public override void SetMoveAgentEnable(bool moveenable)
    {
        // The own pet's position control belongs to its controller; another's pet has none, so its
        // capsule is switched instead.
        base.SetMoveAgentEnable(moveenable);
        if (m_isMain)
        {
            if (m_controller != null)
                m_controller.SetIsInControlPos(moveenable);
        }
        else
        {
            var capsule = Root != null ? Root.Get<CapsuleCollider>() : null;
            if (capsule != null)
                capsule.Enabled = moveenable;
        }
    }

    /// <summary>
    /// World sizes are divided by this, so at scale 2 a radius of 0.2 is set as 0.1; the fallback
    /// of 1 keeps that division valid without a root or with a zero scale.
    /// </summary>
    protected float ModelScaleX => Root is { } root && root.LocalScale.X != 0f ? root.LocalScale.X : 1f;

    /// <summary>Another member's pet is a kinematic body that the server's snapshots move and the own pet bumps into.</summary>
    protected static void AddKinematicBody(SceneObject root)
    {
        var body = root.GetOrAdd<Body>();
        (body.SpinDrag, body.Mass, body.UsesGravity, body.FrozenRotation, body.IsKinematic) = (0f, OtherMass, false, true, true);
    }
}
