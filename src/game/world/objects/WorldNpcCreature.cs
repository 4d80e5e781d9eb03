namespace World;

/// <summary>A townsperson who stands at a marker of the map, and shows a tip and a button while the player is near.</summary>
public class WorldNpcCreature(BaseData data) : WorldBaseCreature(data, WorldCreatureType.NPC)
{
    private const int TeachesSkills = 1001;
    private const int ChangesClothes = 1003;
    private const float TownspersonRadius = 0.5f;

    private NpcTipHead? m_tipHead;
    private NpcNameHead? m_nameHead;
    private NpcActionHead? m_actionHead;

    /// <summary>Turns the head toward the player, where something has attached one.</summary>
    public NpcHeadBoneFaceAnim? m_headface;

    public float m_origionRotY;

    public int SiteId => WorldObjectManager.Instance.GetNPCSiteById(Id);

    private npc_site_protoItem? Site => npc_site_proto.Instance.Find(SiteId);

    private SceneObject? m_chin, m_chinOf;

    /// <summary>The joint under the head, where the chin ends, once the model is there; looked up again for a new model.</summary>
    public SceneObject? Chin
    {
        get
        {
            if (p_Model?.p_HeroObject is not { } model)
                return null;

            if (!ReferenceEquals(m_chinOf, model) || m_chin is { IsDestroyed: true })
                (m_chinOf, m_chin) = (model, UtilsGame.GetChild(model, CreatureDefine.BONE_HEAD_NAME));
            return m_chin;
        }
    }

    public override void onCreateFinish()
    {
        MoveToLayer(LayerDefine.NPC);
        // Wider than a body, as her head and arms are, so that one who walks up to her stops with his head beside hers, not in it.
        AddBodyCapsule(TownspersonRadius);
        var markerPath = $"GameDesigner/NPC/id_{SiteId}";
        if (SceneManager.Instance.p_templateRoot != null && SceneManager.Instance.p_templateRoot.Find(markerPath) is { } marker)
            SetInitPosition(marker.Position, marker.Euler.Y, false);
        else
            LoggerHelper.Error($"The map has no marker {markerPath}");

        base.onCreateFinish();
        m_origionRotY = GetRoationY();
        ShowNameHead();
    }

    /// <summary>One who offers something wears a name plate, as players do, but for while his word shows where it would lie.</summary>
    private void ShowNameHead()
    {
        if (m_tipHead == null && NpcNameHead.NameOf(SiteId) != null)
            m_nameHead ??= HeadManager.Instance.createNPCNameHead(this);
    }

    public override void onDestroy()
    {
        DestroyActionHead();
        WorldHeads.Dispose(ref m_nameHead);
        WorldHeads.Dispose(ref m_tipHead);
        if (m_headface != null)
            m_headface.StopLookPos();
        base.onDestroy();
    }

    /// <summary>
    /// A tap on a townsperson from afar walks the player up to him, where his word and his button show; close by it opens
    /// what he offers, and the trainer tells one who has no cat along to bring it.
    /// </summary>
    public override void OnBeClick()
    {
        if (WorldObjectManager.Instance.MainPlayer is { } player && !player.GetIsInNpcArea(SiteId))
        {
            MainCharManager.Instance.SetNavNpc(SiteId);
            return;
        }

        switch (Site?.func_Id)
        {
            case [ChangesClothes, ..]:
                PopWindowManager.Instance.open("ClothChangeClothAndFaceWnd");
                break;
            case [TeachesSkills, ..] when PetManager.Instance.GetFollowPet() is { } pet:
                PopWindowManager.Instance.open("PetLearnSkillWnd", pet);
                break;
            case [TeachesSkills, ..]:
                FlyWordManager.Instance.showSystemTipsWithLanguageKey("PET_LEARN_NEED_FOLLOW_TIP");
                break;
        }
    }

    // His word goes once it has been read, and his name shows again, while the player still stands by.
    public override void OnLogicUpdate(int FrameTime)
    {
        base.OnLogicUpdate(FrameTime);
        if (m_tipHead is { HasBeenRead: true })
        {
            WorldHeads.Dispose(ref m_tipHead);
            ShowNameHead();
        }
    }

    public void TryShowTip()
    {
        if (!string.IsNullOrEmpty(Site?.dialogstr))
            ShowTipHead();
    }

    public void ShowTipHead()
    {
        WorldHeads.Dispose(ref m_nameHead);
        m_tipHead ??= HeadManager.Instance.createNPCTipHead(this);
    }

    public void DestroyTipHead()
    {
        WorldHeads.Dispose(ref m_tipHead);
        ShowNameHead();
        if (m_headface != null)
            m_headface.StopLookPos();
    }

    public void ShowActionHead()
    {
        if (Site?.func_Id is [_, ..])
            m_actionHead ??= HeadManager.Instance.createNPCActionHead(this);
    }

    public void DestroyActionHead() => WorldHeads.Dispose(ref m_actionHead);

    public void LookAtMainChar()
    {
        if (m_headface == null || WorldObjectManager.Instance.MainPlayer is not { isCreating: false, p_Model: var model })
            return;

        var touch = UtilsGame.GetChild(model.p_ModelObject, CreatureDefine.BONE_HEAD_TOUCH_NAME);
        if ((touch != null ? touch : model.p_HeadTop) is { } face)
            m_headface.SetLookPos(face.Position);
    }
}
