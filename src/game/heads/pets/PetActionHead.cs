namespace Module;

/// <summary>The menu that a tap on one's own cat opens.</summary>
public class PetActionHead() : HeadOverCreature<WorldMainPetCreature, PetActionHeadUI>("PetActionHead")
{
    protected override bool IsMenu => true;

    // The cat stands at its owner's feet, so its buttons would float over his face.
    internal override bool KeptClearOfOwnPlayer => true;

    private const string GuideName = "PetActionHead";

    protected override void Fill(PetActionHeadUI ui, WorldMainPetCreature creature) => ui.SetData(creature);

    // The guide treats the menu as a window that opened.
    protected override void OnShown(SceneObject head)
    {
        GuideManager.Instance.execuitNextGuideOnOpenWnd(GuideName);
        GuideManager.Instance.TriggerEvent(GuideDefine.GuideTriggerType.OpenWnd, GuideName);
    }
}
