namespace Module;

/// <summary>The button beside a townsperson, at his chest's height. It stays where it appeared, however the figure sways.</summary>
public class NpcActionHead() : TemplateHead<NpcActionHeadUI>("BuildingInteractive")
{
    private const string ChestBone = "Bip001 Spine1";
    private const float ChestHeight = 1.2f;

    private int m_npcid;
    private WorldBaseCreature? m_npc;
    private Vector3 m_targetPos;

    protected override Vector3? Anchor => m_targetPos;

    internal override WorldBaseObject? Offerer => m_npc;

    public void AddToParent(WorldBaseCreature npccreature)
    {
        (m_npcid, m_npc) = (Global.worldObjectMgr.GetNPCSiteById(npccreature.Id), npccreature);
        var model = npccreature.p_Model?.p_HeroObject;
        var chest = model == null ? null : UtilsGame.GetChild(model, ChestBone);
        m_targetPos = chest != null ? chest.Position : npccreature.GetLocation() + Vector3.Up * ChestHeight;
        loadRes();
    }

    protected override void Fill(NpcActionHeadUI ui) => ui.setData(m_npcid);

    protected override void OnShown(SceneObject head)
    {
        // The guide finds the button by this name.
        head.Name = $"NPCHead{m_npcid}";
        Global.guideMgr.TriggerEvent(GuideDefine.GuideTriggerType.Close_NPC, m_npcid);
    }
}
