/*
 * Runs a cat in the world: it is tied to an owner, placed near him, and steered by a behaviour
 * tree whose leaves call back into its methods. onCreateFinish places the cat and builds the tree,
 * and from then on each OnLogicUpdate runs the tree and then the movement. The tree's conditions
 * read the owner through m_followtarget, so SetFollowTarget has to supply one before they answer
 * anything but no. The virtual quest and feeding methods give neutral answers that a subclass can
 * replace.
 */
using OskBehaviorTree;
using static AttrKeyDefine;

namespace World;

/// <summary>A cat that follows its owner about and decides for itself, with its own behaviour tree, what to do next.</summary>
public partial class WorldPetCreature : WorldBaseCreature
{
    private const int SwimEffect = 10004;
    private const string NeckBone = "Neck";
    private const string HandBone = "pick_1";
    private const float HeadLookMaxAngle = 30f;

    // Turns a look along +z into the neck bone's own axes.
    private static readonly Quaternion NeckCorrection =
        Quaternion.Between(new Vector3(-1f, -0.4f, -0.4f), Vector3.UnitZ) * Quaternion.Between(Vector3.UnitY, -Vector3.UnitY);

    /// <summary>
    /// Null until SetFollowTarget is called. Code that writes m_followtarget! first passes
    /// GetIshadCanRealFollowModel, directly or through another method, which rules null out.
    /// </summary>
    protected WorldPlayerCreature? m_followtarget;
    /// <summary>
    /// True from a SetFollowTarget call with ischange set until SetFinCreateAroundRun clears it;
    /// the tree's lap condition reads it through GetIsInFirstChangeFollow.
    /// </summary>
    protected bool m_ischangecreate;
    protected float m_overfollowdis = 1.1f;
    protected float m_overfollowdiscar = 2f;
    protected float m_overfollowinwaterdis = 1.6f;
    protected float m_overfollowinExciteddis = 3f;
    protected float m_overInteractivedis = 3.5f;
    protected float m_targetdis = 0.6f;
    protected float m_petfeipantargetdis = 0.3f;
    protected float m_targetdiscar = 1.6f;
    protected float m_targetfollowdis = 0.7f;
    protected float m_targetcarfollowdis = 1.7f;
    protected OskBehaviorNode? m_aiTree;
    protected BlackboardMemory? m_WorkingMemory;
    /// <summary>
    /// Stays null when the model has no root or no neck bone, and UpdateHadFood then does nothing.
    /// </summary>
    protected NpcHeadBoneFaceAnim? m_headface;

    public WorldPetCreature(BaseData data, WorldCreatureType pettype) : base(data, pettype) { }

    public override void SetAction(string actionname, Action<string>? onActionFin = null, float finTime = 1f, bool crossFade = false)
    {
        // Swaps only the plain idle action, and only when the quest idle is neither null nor
        // empty, so callers can ask for idle without knowing about quests.
        if (actionname == ActionNameDefine.ACTION_WORLD_IDLE && GetHadQuestIdIdleAction() is { Length: > 0 } questIdle)
            actionname = questIdle;
        base.SetAction(actionname, onActionFin, finTime, crossFade);
    }

    public override void OnLogicUpdate(int FrameTime)
    {
        base.OnLogicUpdate(FrameTime);
        // The tree runs before onMoveUpdate, so a move that a leaf starts with procMove is already
        // set when movement is updated in the same tick.
        NoteOwnersWay();
        UpdateAi();
        onMoveUpdate();
    }

    public override void onDestroy()
    {
        // Undoes the Add in onCreateFinish; without it the destroyed cat would stay in s_cats.
        s_cats.Remove(this);
        base.onDestroy();
    }

    public override void onJoinWorld()
    {
        base.onJoinWorld();
        if (!GetIshadCanRealFollowModel())
            return;

        // The second value of each hold is the id of what is held. When one equals this cat's Id,
        // the owner is already carrying it, so he is asked to take it up.
        if (Array.Exists(m_followtarget!.p_Data.GetList<Ternary<long>>(ATTR_HANDHOLDS), hold => hold.second == Id))
            m_followtarget.SetHoldOnCreateFin(this);
        UpdateHadFood();
    }

    public override void onCreateFinish()
    {
        base.onCreateFinish();
        s_cats.Add(this);
        // Placed before the tree exists, so the first decision starts from the cat's place by its
        // owner.
        InitPosByFollow();
        InitAI();
        if (Root is { } root && UtilsGame.GetChild(root, NeckBone) is { } neck)
        {
            m_headface = root.Add<NpcHeadBoneFaceAnim>();
            m_headface.Init(neck, NeckCorrection, HeadLookMaxAngle);
        }
    }

    public override void SetBeHoldEnd(WorldBaseObject fromobject, int fromindex)
    {
        // A cat in use of a building keeps its place and action, so the end of a hold is ignored
        // altogether.
        if (GetIsInBuildingInteractive())
            return;

        // Read before the base call ends the hold, since afterwards the answer could no longer
        // tell a real release from a call for a cat that was not held.
        var wasHeld = GetIsBeHoldAndHadObject();
        base.SetBeHoldEnd(fromobject, fromindex);
        if (!wasHeld)
            return;

        SetAction(ActionNameDefine.ACTION_WORLD_IDLE);
        InitPosByFollow();
    }

    public override void SetInInteractive(WorldBuildingBase building, BuildingInteractive.BuildingInteractivePos pos)
    {
        base.SetInInteractive(building, pos);
        // Set after the base call so that the spot's own pet action has the last word; an empty
        // one leaves the action as the base left it.
        if (!string.IsNullOrEmpty(pos.petAction))
            SetAction(pos.petAction);
    }

    public override int GetInWaterSwimEffect() => SwimEffect;

    /// <summary>
    /// An empty string means no special idle, and SetAction then keeps the plain one.
    /// </summary>
    public virtual string GetHadQuestIdIdleAction() => "";

    public virtual bool GetIsInPreQuestArea() => false;

    public virtual bool GetIsHadFoodFeeding() => false;

    public virtual void OnFoodFeedingChagne() => UpdateHadFood();

    // Asked in every tick, so empty hands are told apart without reading the held items.
    public virtual bool GetIsHadFoodInHand() => GetIshadCanRealFollowModel()
        && HeroUtil.GetHeroHandHoldHadProtos(m_followtarget!.p_Data) && HeroUtil.GetHeroHandHoldHadFood(m_followtarget.p_Data);

    /// <summary>
    /// The state of the disc is kept by the owner, so this and GetIsPickUpObject pass the question
    /// on, and answer false when he is not there.
    /// </summary>
    public virtual bool GetIsHadFeifanFall() => GetIshadCanRealFollowModel() && m_followtarget!.GetIsHadFeifanFall();

    public virtual bool GetIsPickUpObject() => GetIshadCanRealFollowModel() && m_followtarget!.GetIsPickUpObject();

    public virtual Vector3 GetFoodPos() => Vector3.Zero;

    public virtual BuildingInteractive? GetPreQuestPos() => null;

    public virtual bool GetIsInQuestArea() => false;

    public virtual BuildingInteractive? GetIsDoingQuestFixPos() => null;

    public virtual void SetPreQuestFinAction() { }

    public virtual bool GetIsInFirstChangeFollow() => m_ischangecreate;

    /// <summary>Whether its owner is choosing from the cat's menu, for which it holds still rather than run about him.</summary>
    public virtual bool GetIsWaitedOn() => false;

    public void SetFollowTarget(WorldPlayerCreature player, bool ischange) => (m_ischangecreate, m_followtarget) = (ischange, player);

    public WorldPlayerCreature? GetFollowTarget() => m_followtarget;

    /// <summary>Whether the owner stands in the world with its model, which every owner-based answer needs.</summary>
    public bool GetIshadCanRealFollowModel() => m_followtarget is { isCreating: false, isDesTroyed: false };

    /// <summary>
    /// Compares the holder's id with the owner's, so a cat held by anyone else gives false.
    /// </summary>
    public bool GetIsBePickUp() => GetIshadCanRealFollowModel() && p_Data.getValueInt64(ATTR_BEHOLD_ID) == m_followtarget!.Id;

    /// <summary>Where the owner is, or whatever carries the owner.</summary>
    public Vector3 GetPetFollowPos()
    {
        // Without an owner the cat's own place is returned, so a distance measured to it comes out
        // as zero.
        if (m_followtarget == null)
            return GetLocation();

        return m_followtarget.GetBeHoldAndHadObject() is { } holder ? holder.GetLocation() : m_followtarget.GetLocation();
    }

    public bool GetFollowIsMoving() => GetIshadCanRealFollowModel() && m_followtarget!.GetIsInMovingState();

    public WorldBaseHandHoldObject? GetFeifanObject() => GetIshadCanRealFollowModel() ? m_followtarget!.GetFeifanObject() : null;

    public void DoPickUpFeifan()
    {
        if (GetFeifanObject() is not { } disc)
            return;

        // The disc is told first that the pet has it, and is then put at the cat's holding
        // position.
        disc.DoPickByPet();
        SetHandHoldPos(disc);
    }

    public void DoPickUpFeifanBack()
    {
        if (GetFeifanObject() is not { } disc)
            return;

        // Both sides must hear of the return, the disc and the owner. The owner is not null here,
        // because GetFeifanObject gives a disc only when he is present.
        disc.DoPickByPetBack();
        m_followtarget!.PickUpBack();
    }

    public void SetFinCreateAroundRun()
    {
        LoggerHelper.Debug(">>>SetFinCreateAroundRun>>>>");
        m_ischangecreate = false;
    }

    /// <summary>Looks at the food in the owner's hand, unless food of its own lies before it.</summary>
    public void UpdateHadFood()
    {
        if (m_headface == null || !GetIshadCanRealFollowModel())
            return;

        // The bone is looked up on each call, and a missing model or bone gives null, which ends
        // in StopLookPos just as empty hands do.
        var hand = m_followtarget!.p_Model?.p_ModelObject is { } owner ? UtilsGame.GetChild(owner, HandBone) : null;
        if (hand != null && GetIsHadFoodInHand() && !GetIsHadFoodFeeding())
            m_headface.SetLookAtTarget(hand);
        else
            m_headface.StopLookPos();
    }

    public void InitAI()
    {
        // Memory and tree are made together, which is why UpdateAi may pass the memory as not null
        // once it has found a tree. A second call replaces both and so drops any pending move
        // target.
        m_WorkingMemory = new BlackboardMemory();
        m_aiTree = new OskBehaviorNode();
        m_aiTree.InitBehaviorTree(CreateRootNode());
    }

    public void UpdateAi()
    {
        if (m_aiTree != null)
            m_aiTree.Execute(this, m_WorkingMemory!);
    }

    /// <summary>The blackboard of the tree, for whoever drives the tree by hand.</summary>
    public BlackboardMemory? Blackboard => m_WorkingMemory;
}
