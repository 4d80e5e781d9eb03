namespace Module;

/// <summary>Shows what a reward box holds for certain and by chance.</summary>
public class CommonBoxRewardWithRandomWnd : BaseWnd
{
    public void SetData(SceneObject template, int type, object[] typeparam) { } // TODO(items)
}
