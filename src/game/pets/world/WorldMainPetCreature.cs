/*
 * Runs the player's own cat from creation to removal: its heads and menus, its meal, its growth
 * messages and its quests. onCreateFinish registers the listeners and shows the quests already
 * held, and onDestroy undoes this. A feeding message lays down food, OnLogicUpdate counts its
 * time, and DestroyCurFood reports the end to the server. The quest half of the class shares the
 * name plate, which it refreshes, and PlayOnModel.
 */
using System.Globalization;
using static AttrKeyDefine;

namespace World;

/// <summary>The player's own cat: it carries the name plate and the menus, eats what it is fed, grows and does its quests.</summary>
public partial class WorldMainPetCreature : WorldPetCreature
{
    private const int GrowthEffect = 10001;
    private const float FoodAhead = 0.2f;

    private PetHead? m_petHead;
    private PetActionHead? m_petActionHead;
    private PetSkillHead? m_petSkillHead;
    private int m_feed_suc_handler;
    /// <summary>
    /// Null whenever the cat is not eating; GetIsHadFoodFeeding relies on this.
    /// </summary>
    private WorldBasePetFoodObject? m_foodObject;
    /// <summary>
    /// True between onCreateFinish and onDestroy, so that a cat destroyed before its creation
    /// finished does not remove listeners it never had.
    /// </summary>
    private bool m_isListening;

    public WorldMainPetCreature(BaseData data) : base(data, WorldCreatureType.MAIN_PET)
    {
        // The base constructor runs before these lines, so nothing it calls may use the quest
        // lists.
        m_enterPetQuests = [];
        m_enterPetQuestTypes = [];
        m_doingQuests = [];
        m_taskstatuEffects = [];
        m_taskdoingEffects = [];
        m_foodObject = null;
    }

    /// <summary>Opens the menu, and a cat running its laps round its owner stops there to wait for the choice.</summary>
    public override void OnBeClick()
    {
        // A second tap while the menu is open keeps the same menu.
        m_petActionHead ??= HeadManager.Instance.createPetActionHead(this);
        if (!GetIsInFirstChangeFollow())
            return;

        SetFinCreateAroundRun();
        if (GetIsInMovingState())
            procStopMove();
    }

    public override bool GetIsWaitedOn() => m_petActionHead != null || m_petSkillHead != null;

    public override void OnLogicUpdate(int FrameTime)
    {
        base.OnLogicUpdate(FrameTime);
        if (m_foodObject == null)
            return;

        // Time is added before the test, so food with no duration goes on the first update after
        // it is laid.
        m_foodObject.UpdateFeedFood();
        if (m_foodObject.GetIsOver())
            DestroyCurFood();
    }

    public override void onJoinWorld()
    {
        base.onJoinWorld();
        OnEnterMap(SceneManager.Instance.SceneId);
    }

    public override void onLeaveWorld()
    {
        base.onLeaveWorld();
        // SceneId must still name the map being left, as the types to drop are looked up by it.
        OnLeaveMap(SceneManager.Instance.SceneId);
    }

    public override void onCreateFinish()
    {
        if (Root != null)
            MoveToLayer(LayerDefine.MAIN_PET);
        base.onCreateFinish();
        m_feed_suc_handler = EventCenterManager.Instance.register(EventCenterType.PET_FEED_SUC, OnFeedSuc);
        RegistQuestListeners();
        p_Data.addUpdateListener(ATTR_SELF_AGE_GROUP, OnAgeGroupChange);
        p_Data.addUpdateListener(ATTR_SELF_GROW_VALUE, OnGrowValueChange);
        m_isListening = true;
        // The listeners tell only of later changes, so what the cat already has is shown here.
        InitEffects();
        InitDoingEffects();
        TriggerCreateHead();
    }

    public override void onDestroy()
    {
        DestroyHead();
        DestroyActionHead();
        DestroySkillHead();
        // Listeners go before the quests are ended and the food is removed, so that answers to
        // those messages no longer reach this cat. The base is destroyed last, as the steps above
        // still use the creature.
        if (m_isListening)
        {
            UnRegistQuestListeners();
            p_Data.removeUpdateListener(ATTR_SELF_AGE_GROUP, OnAgeGroupChange);
            p_Data.removeUpdateListener(ATTR_SELF_GROW_VALUE, OnGrowValueChange);
            EventCenterManager.Instance.unregister(m_feed_suc_handler);
            m_isListening = false;
        }

        EndDoingQuests();
        DestroyCurFood();
        EndAllEffects();
        base.onDestroy();
    }

    public override bool GetIsHadFoodFeeding() => m_foodObject != null;

    /// <summary>
    /// The spot from which the food lies 0.2 ahead of the cat as it now faces. Right after
    /// OnFeedSuc this is where the cat already stands, since the food was laid by the same
    /// distance. Without food it is the cat's own place.
    /// </summary>
    public override Vector3 GetFoodPos() => m_foodObject == null ? GetLocation() : m_foodObject.GetLocation() - GetForward() * FoodAhead;

    public void TriggerCreateHead() => m_petHead ??= HeadManager.Instance.createPetHead(this);

    public void TriggerCreateActionHead() => m_petActionHead ??= HeadManager.Instance.createPetActionHead(this);

    public void TriggerCreateSkillHead() => m_petSkillHead ??= HeadManager.Instance.createPetSkillHead(this);

    public void DestroyHead() => WorldHeads.Dispose(ref m_petHead);

    public void DestroyActionHead() => WorldHeads.Dispose(ref m_petActionHead);

    public void DestroySkillHead() => WorldHeads.Dispose(ref m_petSkillHead);

    public PetHead? GetPetHead() => m_petHead;

    /// <summary>The action menu, while it is open.</summary>
    public PetActionHead? GetPetActionHead() => m_petActionHead;

    /// <summary>The skill menu, while it is open.</summary>
    public PetSkillHead? GetPetSkillHead() => m_petSkillHead;

    /// <summary>Food that was still lying there is taken away first, and the server told so.</summary>
    private void OnFeedSuc(object[] args)
    {
        if (args is not [pet_feed_suc_s2c msg, ..])
            return;

        DestroyCurFood();
        m_foodObject = new WorldBasePetFoodObject(msg.consume_food);
        m_foodObject.Create(GetLocation() + GetForward() * FoodAhead);
        // Told only after the field is set, so that GetIsHadFoodFeeding is already true.
        OnFoodFeedingChagne();
    }

    private void DestroyCurFood()
    {
        if (m_foodObject == null)
            return;

        // Sent whenever food goes, whether eaten up, replaced by a new portion or removed with the
        // cat; without food the method returns before this.
        PetManager.Instance.send_pet_feed_over_c2s();
        m_foodObject.ToDestroy();
        m_foodObject = null;
        // The field is cleared first, so the cat no longer counts as feeding when this runs.
        OnFoodFeedingChagne();
    }

    private void OnAgeGroupChange(int key, object? oldValue, object? newValue, object[] parames)
    {
        var name = p_Data.getValueString(ATTR_NAME);
        // The group is looked up by its id as text. If no row is found, the message still appears,
        // with an empty group name.
        var group = age_group_proto.Instance.Find(Convert.ToString(newValue, CultureInfo.InvariantCulture) ?? "");
        var groupName = group == null ? "" : LanguageManager.Instance.getLanStr(group.name);
        FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("PET_AGE_GROUP_TIP_STR", name, groupName));
        PlayOnModel(GrowthEffect);
    }

    private void OnGrowValueChange(int key, object? oldValue, object? newValue, object[] parames)
    {
        // A missing value counts as 0. A rise from 40 to 55 shows 15, while a fall or an equal
        // value shows nothing.
        var (before, after) = (Convert.ToInt32(oldValue ?? 0, CultureInfo.InvariantCulture), Convert.ToInt32(newValue ?? 0, CultureInfo.InvariantCulture));
        if (after > before)
        {
            var name = p_Data.getValueString(ATTR_NAME);
            FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("PET_AGE_GROUP_VALUE_TIP_STR", name, after - before));
        }
    }

    /// <summary>
    /// Gives null when the model has no root yet or no effect was made; RebuildEffects then stores
    /// nothing, while the one-off effects ignore the result.
    /// </summary>
    private BaseEffect? PlayOnModel(int effectId)
    {
        if (Root == null)
            return null;

        var effect = EffectManager.Instance.createEffectByModel(effectId, p_Model, false);
        effect?.play(null, 1f, 1f, false);
        return effect;
    }
}
