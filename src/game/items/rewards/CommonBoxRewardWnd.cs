namespace Module;

/// <summary>Shows what a reward box holds.</summary>
public class CommonBoxRewardWnd : BaseWnd
{
    public void SetCommonGo(SceneObject template) { } // TODO(items)
}
