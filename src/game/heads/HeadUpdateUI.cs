namespace Module;

/// <summary>Places the heads once everything has moved. It sits on the UI root.</summary>
public class HeadUpdateUI : OskBehaviour
{
    protected override void OnLateUpdate() => Global.headMgr?.update();
}
