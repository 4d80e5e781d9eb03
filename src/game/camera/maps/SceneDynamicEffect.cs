/// <summary>Makes each of its children pulse in height.</summary>
[NoPatchSlots]
public class SceneDynamicEffect : Component
{
    [NotStored] public List<SceneDynamicScaleAction> m_allChildrens = [];

    protected override void OnCreated() => m_allChildrens = [.. Node.Children.Select(child => child.Add<SceneDynamicScaleAction>())];
}
