namespace Module;

/// <summary>The button over a spot that opens a feature, named after the feature so that the guide can point at it.</summary>
public class WorldFuncInteractiveHead() : SceneMarkerHead<FuncInteractive, WorldFuncInteractiveHeadUI>("FuncInteractive")
{
    protected override SceneObject? HeadPos(FuncInteractive marker) => marker.actionPosGo;

    protected override void OnShown(SceneObject head)
    {
        var func = m_data!;
        head.Name = $"FuncHead{(int)func.p_functype}_{func.p_funcvalue}";
        GuideManager.Instance.TriggerEvent(GuideDefine.GuideTriggerType.Close_FUNC, func.p_functype, func.p_funcvalue);
    }
}
