/// <summary>Reports when a skill's icon is held and let go, so that its tip can be shown meanwhile.</summary>
public class BaseSkillTips : OskBehaviour
{
    public Action<bool>? p_action;

    public int m_skillId { get; private set; }

    public int m_posydis { get; private set; } = 180;

    public void setSkillId(int skillId, int posydis)
    {
        (m_skillId, m_posydis) = (skillId, posydis);
        PointerListener.Of(Node).Press = OnPressed;
    }

    private void OnPressed(SceneObject go, bool isPressed)
    {
        if (m_skillId != 0)
            p_action?.Invoke(isPressed);
    }
}
