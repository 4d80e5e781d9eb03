namespace Module;

/// <summary>The name plate over the player's own cat.</summary>
public class PetHead() : NamePlateHead<WorldMainPetCreature, PetHeadUI>("PetHead", isCats: true)
{
    public void OnDoingQuestChange()
    {
        if (m_headUI != null)
            m_headUI.OnDoingQuestChange();
    }

    /// <summary>The plate's button, which the guide points at.</summary>
    public Widget? GetChooseWidget() => m_headUI == null ? null : m_headUI.GetChooseWidget();

    protected override void Fill(PetHeadUI ui, WorldMainPetCreature creature) => ui.SetData(creature);
}
